namespace Pathway.Ui.Text;

/// <summary>
/// Where fonts come from: explicit files (which win over discovery) and extra folders to search before the
/// system's. Read from the command line with <see cref="FromCommandLine"/>.
/// </summary>
public sealed class FontSettings
{
    /// <summary>Command-line options understood by <see cref="FromCommandLine"/>, with what they set.</summary>
    public static readonly IReadOnlyDictionary<string, string> Options = new Dictionary<string, string>
    {
        ["--font"] = "regular face of the Latin/Vietnamese font (TTF/OTF)",
        ["--font-bold"] = "bold face of the Latin/Vietnamese font",
        ["--font-italic"] = "italic face of the Latin/Vietnamese font",
        ["--font-bold-italic"] = "bold italic face of the Latin/Vietnamese font",
        ["--thai-font"] = "regular face of the Thai font",
        ["--thai-font-bold"] = "bold face of the Thai font",
        ["--font-dir"] = "extra folder to search for fonts (may repeat)",
    };

    /// <summary>Regular Latin/Vietnamese face file.</summary>
    public string? Regular { get; set; }

    /// <summary>Bold Latin/Vietnamese face file.</summary>
    public string? Bold { get; set; }

    /// <summary>Italic Latin/Vietnamese face file.</summary>
    public string? Italic { get; set; }

    /// <summary>Bold italic Latin/Vietnamese face file.</summary>
    public string? BoldItalic { get; set; }

    /// <summary>Regular Thai face file.</summary>
    public string? ThaiRegular { get; set; }

    /// <summary>Bold Thai face file.</summary>
    public string? ThaiBold { get; set; }

    /// <summary>Folders searched before the system's font folders.</summary>
    public List<string> Directories { get; } = new();

    /// <summary>When false only the files and folders given here are used.</summary>
    public bool SearchSystem { get; set; } = true;

    /// <summary>
    /// Reads the font options (<c>--font=PATH</c> or <c>--font PATH</c>, see <see cref="Options"/>) and ignores
    /// every other argument, so it can share the program's command line.
    /// </summary>
    public static FontSettings FromCommandLine(IReadOnlyList<string> args)
    {
        var settings = new FontSettings();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, value;
            int eq = arg.IndexOf('=');
            if (eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
            }
            else if (Options.ContainsKey(arg) && i + 1 < args.Count)
            {
                value = args[++i];
            }
            else
            {
                continue;
            }
            if (value.Length == 0)
                continue;
            switch (name)
            {
                case "--font":
                    settings.Regular = value;
                    break;
                case "--font-bold":
                    settings.Bold = value;
                    break;
                case "--font-italic":
                    settings.Italic = value;
                    break;
                case "--font-bold-italic":
                    settings.BoldItalic = value;
                    break;
                case "--thai-font":
                    settings.ThaiRegular = value;
                    break;
                case "--thai-font-bold":
                    settings.ThaiBold = value;
                    break;
                case "--font-dir":
                    settings.Directories.Add(value);
                    break;
            }
        }
        return settings;
    }
}
