/*
 * Turns the command line into one immutable record that the rest of the program reads. TryParse
 * walks the arguments once, replacing the record with a changed copy for each option, and passes
 * options it does not own to HostOptions or FontSettings. Rules that involve more than one option
 * are checked after the walk, so the order in which options are typed does not affect them.
 * TryValue and TryParseSize do the small parsing steps, and each failure comes back as false with
 * a message rather than as an exception.
 */
using System.Globalization;
using Pathway.Desktop.Host;
using Pathway.Ui.Text;

namespace Pathway.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// The usage text and the --size error message spell out 540x960 literally, so they must change
    /// along with these defaults.
    /// </summary>
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    /// <summary>Run without a window: headless renderer, manual clock stepped one frame at a time.</summary>
    public bool Headless { get; init; }

    /// <summary>Exit after this many frames; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Write a PNG of the last frame here (window only).</summary>
    public string? Screenshot { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    public bool Help { get; init; }

    /// <summary>Open the widget showcase page at start (--page widgets).</summary>
    public bool StartOnWidgets { get; init; }

    /// <summary>The host shell's options (launch data, server, script).</summary>
    public HostOptions Host { get; init; } = new();

    /// <summary>Font files and folders given with the font options.</summary>
    public FontSettings Fonts { get; init; } = new();

    /// <summary>
    /// Joins this class's own text with the host and font option lists, so options added to those
    /// classes appear here. A raw string drops the line break before its closing quotes; the blank
    /// line there is what leaves one break before the next part. Font options are padded to 24
    /// columns: "--font-dir DIR" has 14 characters and gets 10 spaces.
    /// </summary>
    public static string Usage => """
        Usage: pathway [options]

          --headless         run without a window (headless renderer, manual clock stepped per frame)
          --frames N         exit after N frames (headless runs default to 120)
          --screenshot FILE  after the last frame, write a PNG of the window's frame to FILE
          --size WxH         window size in pixels (default 540x960)
          --page widgets     start on the widget showcase page (list, pager, grid, sliders, toggles)
          --help             show this text

        The host app (launch data, server, scripts):

        """ + HostOptions.Usage + """

        The access token can also come from the PATHWAY_TOKEN environment variable (used when none of
        --token, --token-file and --user is given); unlike --token, neither shows in the process list.

        Fonts are found on the system; these options point at others:

        """ + string.Concat(FontSettings.Options.Select(o => $"  {o.Key + (o.Key == "--font-dir" ? " DIR" : " FILE"),-24} {o.Value}\n"));

    /// <summary>Parses the arguments; on failure returns false with a message for the user. The access token may also
    /// come from the PATHWAY_TOKEN variable of <paramref name="environment"/> (the process's own by default).</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error,
        Func<string, string?>? environment = null)
    {
        // Both out values are set before anything can fail. After a failure, options holds
        // whatever was applied up to that point and should not be used.
        options = new DesktopOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            // Accepts "--name=value" as well as "--name value". The split is at the first equals
            // sign, so "--screenshot=a=b.png" gives the name --screenshot and the value a=b.png.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            switch (arg)
            {
                // Parsing goes on after the help flag, so a mistake later on the line is still
                // reported.
                case "--help" or "-h" or "-?":
                    options = options with { Help = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, inline, arg, out string frames, out error))
                        return false;
                    // NumberStyles.None admits digits only, so "-5", "+5" and " 5" fail here, as
                    // does a number too large for an int; the second test turns away 0.
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n <= 0)
                    {
                        error = $"--frames needs a positive whole number, got \"{frames}\".";
                        return false;
                    }
                    options = options with { Frames = n };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, inline, arg, out string file, out error))
                        return false;
                    options = options with { Screenshot = file };
                    break;
                case "--page":
                    if (!TryValue(args, ref i, inline, arg, out string page, out error))
                        return false;
                    if (page != "widgets" && page != "demo")
                    {
                        error = $"--page needs \"demo\" or \"widgets\", got \"{page}\".";
                        return false;
                    }
                    // Either page belongs to the demo scene, so both values switch the host app
                    // off. When the option is repeated, the last page given counts.
                    options = options with { StartOnWidgets = page == "widgets", Host = options.Host with { Demo = true } };
                    break;
                case "--size":
                    if (!TryValue(args, ref i, inline, arg, out string size, out error))
                        return false;
                    if (!TryParseSize(size, out int w, out int h))
                    {
                        error = $"--size needs WIDTHxHEIGHT between 100 and 8192, for example 540x960; got \"{size}\".";
                        return false;
                    }
                    options = options with { Width = w, Height = h };
                    break;
                default:
                    // Host options live in two tables: those in ValueOptions take a value, while
                    // those found only in FlagOptions are applied with null.
                    if (HostOptions.FlagOptions.ContainsKey(arg) || HostOptions.ValueOptions.ContainsKey(arg))
                    {
                        string? hostValue = null;
                        if (HostOptions.ValueOptions.ContainsKey(arg))
                        {
                            if (!TryValue(args, ref i, inline, arg, out string given, out error))
                                return false;
                            hostValue = given;
                        }
                        // TryApply hands back a new HostOptions and writes its own error message,
                        // which goes to the user unchanged.
                        if (!options.Host.TryApply(arg, hostValue, out var host, out error))
                            return false;
                        options = options with { Host = host };
                        break;
                    }
                    if (FontSettings.Options.ContainsKey(arg))
                    {
                        // Only checks that a value is there and steps past it, so that the file
                        // name is not taken for an unknown option on the next turn. The value
                        // itself is read by FontSettings.FromCommandLine after the loop.
                        if (!TryValue(args, ref i, inline, arg, out _, out error))
                            return false;
                        break;
                    }
                    // Quotes the argument as typed, including any "=value" part that was cut from
                    // arg.
                    error = $"Unknown option \"{args[i]}\".";
                    return false;
            }
        }
        options = options with { Fonts = FontSettings.FromCommandLine(args) };
        // Looks at the raw arguments in both spellings. A separate value cannot be mistaken for an
        // option here, because TryValue has refused values that start with two dashes.
        if (args.Any(a => a == "--token" || a.StartsWith("--token=", StringComparison.Ordinal))
            && args.Any(a => a == "--token-file" || a.StartsWith("--token-file=", StringComparison.Ordinal)))
        {
            error = "Give the access token once: --token or --token-file.";
            return false;
        }

        // A seeded user asked for by name wins over a token left in the environment.
        if (options.Host.Token is null && !args.Any(a => a == "--user" || a.StartsWith("--user=", StringComparison.Ordinal))
            && (environment ?? Environment.GetEnvironmentVariable)(HostOptions.TokenVariable)?.Trim() is { Length: > 0 } fromEnvironment)
        {
            // Reached only when text is left after trimming, so a variable holding nothing but
            // blanks counts as not set.
            options = options with { Host = options.Host with { Token = fromEnvironment } };
        }

        // Demo is also true after --page, which is why the message names that option although the
        // condition does not test it.
        if (options.Host.Until is not null && (options.Host.Demo || options.Host.Script is not null))
        {
            error = "--until waits for a host action of the host app: it does not go with --demo, --page or --script.";
            return false;
        }

        // Searches the arguments for the option itself, so --timeout without --until is refused
        // whatever value it was given.
        if (options.Host.Until is null && args.Any(a => a == "--timeout" || a.StartsWith("--timeout=", StringComparison.Ordinal)))
        {
            error = "--timeout is the time limit of --until.";
            return false;
        }

        // Tested after the loop so that the two options clash in either order.
        if (options.Headless && options.Screenshot != null)
        {
            error = "--screenshot needs the window: the headless mode draws nothing to take a picture of.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Gets an option's value from the inline part if there is one, else from the next argument,
    /// and then moves i onto that argument so the caller's loop skips it. A next argument starting
    /// with two dashes is left alone as an option: "--frames --headless" reports that --frames
    /// needs a value. Such a value can still be given inline, as in "--screenshot=--a.png".
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int i, string? inline, string name, out string value, out string error)
    {
        error = "";
        if (inline != null)
        {
            value = inline;
        }
        else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
        }
        else
        {
            value = "";
        }
        // Catches both a missing value and an empty inline one, such as "--size=".
        if (value.Length == 0)
        {
            error = $"{name} needs a value.";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Splits at x, X or the multiplication sign and needs exactly two parts: "540x960" gives 540
    /// and 960, while "540" and "1x2x3" fail. Signs and spaces are refused, and both limits are
    /// inclusive. After a false result the out values may hold numbers that are out of range, so
    /// the caller must go by the result.
    /// </summary>
    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        string[] parts = text.Split('x', 'X', '×');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 8192 && height is >= 100 and <= 8192;
    }
}
