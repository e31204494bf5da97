/*
 * Locates font files from two sources: an index of file names built in the constructor, and the
 * output of fc-list, read only when a lookup by name fails. The Find methods walk the candidate
 * lists in order and try both sources for a family before moving to the next, except FindSymbols,
 * which tries every file name first. Folder order is priority, because the first file indexed
 * under a name is kept. Unreadable folders and a missing or failing fc-list lead to fewer results
 * rather than an error.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pathway.Ui.Text;

/// <summary>
/// Finds font files: by known file names in the font folders of Linux (fontconfig's folders included),
/// Windows and macOS, then by family name through <c>fc-list</c> where it exists.
/// </summary>
public sealed partial class SystemFontLocator
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc", ".otc"];

    /// <summary>
    /// Maps a bare file name to its full path, ignoring case. A name present in several folders is
    /// held once, so FileCount counts distinct names.
    /// </summary>
    private readonly Dictionary<string, string> _byFileName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Func<string?> _fcList;
    /// <summary>
    /// Null until fontconfig is first needed. A failed run stores an empty list, so fc-list is not
    /// started again by this instance.
    /// </summary>
    private List<(string File, string[] Families, string Style)>? _fcEntries;

    /// <summary>Indexes the font files under the given folders (and the system's when asked).</summary>
    public SystemFontLocator(IEnumerable<string>? extraDirectories = null, bool searchSystem = true, Func<string?>? fcList = null)
    {
        // Extra folders go in before the system's, so their copy of a file name wins in Index.
        var dirs = new List<string>();
        foreach (var d in extraDirectories ?? [])
            dirs.Add(Path.GetFullPath(d));
        if (searchSystem)
            dirs.AddRange(SystemDirectories());
        Directories = dirs.Distinct(StringComparer.Ordinal).Where(Directory.Exists).ToList();
        // With searchSystem off, even a supplied fcList is ignored, which keeps system fonts from
        // entering through fontconfig.
        _fcList = searchSystem ? fcList ?? RunFcList : () => null;
        foreach (var dir in Directories)
            Index(dir);
    }

    /// <summary>The folders that exist and were searched, in order.</summary>
    public IReadOnlyList<string> Directories { get; }

    /// <summary>Number of font files found in the folders.</summary>
    public int FileCount => _byFileName.Count;

    /// <summary>Font folders of the running system, whether or not they exist.</summary>
    public static IReadOnlyList<string> SystemDirectories()
    {
        var dirs = new List<string>();
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            dirs.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts"));
            dirs.Add(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Microsoft", "Windows", "Fonts"));
        }
        else if (OperatingSystem.IsMacOS())
        {
            dirs.Add("/System/Library/Fonts");
            dirs.Add("/System/Library/Fonts/Supplemental");
            dirs.Add("/Library/Fonts");
            dirs.Add(Path.Combine(home, "Library", "Fonts"));
        }
        else
        {
            string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The per-user folders come first, so a user's copy of a font file takes precedence
            // over a system-wide one.
            dirs.Add(Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts"));
            dirs.Add(Path.Combine(home, ".fonts"));
            string dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") ?? "";
            // "/a:/b" adds "/a/fonts" and "/b/fonts"; an unset variable adds nothing.
            foreach (var d in dataDirs.Split(':', StringSplitOptions.RemoveEmptyEntries))
                dirs.Add(Path.Combine(d, "fonts"));
            dirs.Add("/usr/share/fonts");
            dirs.Add("/usr/local/share/fonts");
            dirs.AddRange(FontconfigDirectories("/etc/fonts/fonts.conf", home));
        }
        return dirs;
    }

    /// <summary>The best Latin/Vietnamese family found, or null.</summary>
    public FontFamilyFiles? FindLatin() => FindFirst(FontCandidates.Latin);

    /// <summary>The best Thai family found, or null.</summary>
    public FontFamilyFiles? FindThai() => FindFirst(FontCandidates.Thai);

    /// <summary>Symbol fonts found, best first (fontconfig is asked only when no file name matched).</summary>
    public IReadOnlyList<string> FindSymbols()
    {
        var found = FontCandidates.Symbols.Select(c => ByName(c.Regular)).OfType<string>().Distinct().ToList();
        // Each family contributes only its regular file; Distinct drops a file reached through
        // more than one family.
        if (found.Count == 0)
            found = FontCandidates.Symbols.Select(c => FromFontconfig(c.Family)).OfType<FontFamilyFiles>().Select(f => f.Regular).Distinct().ToList();
        return found;
    }

    private FontFamilyFiles? FindFirst(FontCandidates.Candidate[] candidates)
    {
        // An earlier family known only to fontconfig beats a later one present in the folders.
        foreach (var c in candidates)
        {
            var found = Find(c);
            if (found != null)
                return found;
        }
        return null;
    }

    private FontFamilyFiles? Find(FontCandidates.Candidate c)
    {
        string? regular = ByName(c.Regular);
        // The regular face decides the source. Once it is found by name, missing bold or italic
        // files stay null and are not looked up in fontconfig.
        if (regular != null)
            return new FontFamilyFiles(c.Family, regular, ByName(c.Bold), ByName(c.Italic), ByName(c.BoldItalic));
        return FromFontconfig(c.Family);
    }

    /// <summary>
    /// Names are tried in the order given, so the first one indexed wins.
    /// </summary>
    private string? ByName(string[] names)
    {
        foreach (var n in names)
        {
            if (_byFileName.TryGetValue(n, out var path))
                return path;
        }
        return null;
    }

    private FontFamilyFiles? FromFontconfig(string family)
    {
        _fcEntries ??= ParseFcList(_fcList());
        // Takes the first listed entry that matches family and style and whose file still exists;
        // styles are lowercased first, so the tests below use lowercase words.
        string? Pick(Func<string, bool> style) => _fcEntries
            .Where(e => e.Families.Contains(family, StringComparer.OrdinalIgnoreCase) && style(e.Style.ToLowerInvariant()))
            .Select(e => e.File).FirstOrDefault(File.Exists);
        static bool IsBold(string s) => s.Contains("bold");
        static bool IsItalic(string s) => s.Contains("italic") || s.Contains("oblique");
        // Without a regular face the family is refused. Styles such as "medium", or an empty one,
        // also pass as regular; "light" and "bold italic" do not.
        string? regular = Pick(s => (s is "regular" or "book" or "normal" or "roman") || (!IsBold(s) && !IsItalic(s) && !s.Contains("light") && !s.Contains("thin")));
        if (regular == null)
            return null;
        // Excluding "semi" and "extra" keeps "SemiBold" and "ExtraBold", which also contain
        // "bold", out of the bold slots.
        return new FontFamilyFiles(family, regular,
            Pick(s => IsBold(s) && !IsItalic(s) && !s.Contains("semi") && !s.Contains("extra")),
            Pick(s => IsItalic(s) && !IsBold(s) && !s.Contains("light") && !s.Contains("thin")),
            Pick(s => IsItalic(s) && IsBold(s) && !s.Contains("semi") && !s.Contains("extra")));
    }

    private void Index(string dir)
    {
        // Depth is capped at six levels below the folder. By default these options also skip
        // hidden and system entries.
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        try
        {
            foreach (var file in Directory.EnumerateFiles(dir, "*", options))
            {
                if (Extensions.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                    _byFileName.TryAdd(Path.GetFileName(file), file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder only means fewer candidates.
        }
    }

    /// <summary>
    /// Each line is "file|families|styles" with commas inside the last two fields.
    /// "/f/A.ttf|Foo,Foo Light|Regular,Normal" gives the families "Foo" and "Foo Light" and the
    /// style "Regular", as only the first style is kept. Lines with fewer than three fields or no
    /// file are skipped.
    /// </summary>
    internal static List<(string File, string[] Families, string Style)> ParseFcList(string? output)
    {
        var entries = new List<(string, string[], string)>();
        if (string.IsNullOrEmpty(output))
            return entries;
        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('|');
            if (parts.Length < 3 || parts[0].Length == 0)
                continue;
            var families = parts[1].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            var style = parts[2].Split(',', StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
            entries.Add((parts[0].Trim(), families, style));
        }
        return entries;
    }

    private static string? RunFcList()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                CreateNoWindow = true,
            };
            psi.ArgumentList.Add("--format");
            // The fields and the closing newline must match the separators that ParseFcList splits
            // on.
            psi.ArgumentList.Add("%{file}|%{family}|%{style}\n");
            using var process = Process.Start(psi);
            if (process == null)
                return null;
            // Both streams are read before waiting; otherwise a full pipe would block fc-list and
            // the wait would run into its five-second limit.
            var read = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }
            return read.Result;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-list is not installed; null then parses
            // to an empty list.
            return null;
        }
    }

    /// <summary>
    /// Reads the dir elements of this one configuration file; files it includes are not followed. A
    /// missing or unreadable file yields nothing.
    /// </summary>
    private static IEnumerable<string> FontconfigDirectories(string confPath, string home)
    {
        string text;
        try
        {
            if (!File.Exists(confPath))
                yield break;
            text = File.ReadAllText(confPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            yield break;
        }
        foreach (Match m in DirElement().Matches(text))
        {
            string dir = m.Groups[1].Value.Trim();
            // "~/.fonts" becomes the home folder plus "/.fonts". Paths still relative after this
            // are dropped, since they would resolve against the current directory.
            if (dir.StartsWith('~'))
                dir = home + dir[1..];
            if (Path.IsPathRooted(dir))
                yield return dir;
        }
    }

    /// <summary>
    /// Allows attributes on the element and captures its text, which must not be empty.
    /// </summary>
    [GeneratedRegex(@"<dir(?:\s[^>]*)?>([^<]+)</dir>")]
    private static partial Regex DirElement();
}
