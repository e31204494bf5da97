/*
 * Turns font settings plus a search of the machine into one FontLibrary ready for text layout.
 * Load first settles which files to use, a configured path winning over what the locator finds,
 * then opens them through LoadFamily and links the fallbacks; TryLoad wraps it and turns
 * FontNotFoundException into an error string. Problems that still leave Latin text drawable are
 * gathered in one warnings list, which LoadFamily also writes to and which ends up in the
 * Selection. The caller owns the library only after a normal return, because any exception on the
 * way disposes it.
 */
namespace Pathway.Ui.Text;

/// <summary>
/// Builds a <see cref="FontLibrary"/> from the machine's fonts and the user's settings: a Latin/Vietnamese
/// default family, a Thai family and symbol fallbacks, each falling back to the others for missing glyphs.
/// </summary>
public static class SystemFonts
{
    /// <summary>What <see cref="Load"/> picked, for the start-up log.</summary>
    public sealed record Selection(FontFamilyFiles Latin, FontFamilyFiles? Thai, IReadOnlyList<string> Symbols, IReadOnlyList<string> Warnings)
    {
        /// <summary>Multi-line summary for a log.</summary>
        public override string ToString() =>
            $"Latin: {Latin}\nThai: {(Thai?.ToString() ?? "none")}\nSymbols: {(Symbols.Count == 0 ? "none" : string.Join(", ", Symbols.Select(Path.GetFileName)))}"
            + string.Concat(Warnings.Select(w => "\nwarning: " + w));
    }

    /// <summary>
    /// Finds and loads the fonts. Throws <see cref="FontNotFoundException"/> (with a message for the user) when
    /// no usable Latin font exists or a configured file cannot be used.
    /// </summary>
    public static FontLibrary Load(FontSettings? settings, out Selection selection, SystemFontLocator? locator = null)
    {
        settings ??= new FontSettings();
        locator ??= new SystemFontLocator(settings.Directories, settings.SearchSystem);
        var warnings = new List<string>();

        if (settings.Regular == null && (settings.Bold ?? settings.Italic ?? settings.BoldItalic) != null)
            warnings.Add("--font-bold/--font-italic/--font-bold-italic are ignored without --font");
        if (settings.ThaiRegular == null && settings.ThaiBold != null)
            warnings.Add("--thai-font-bold is ignored without --thai-font");
        // Configured returns null when no regular file was given, and only then is the machine
        // searched. A configured file that does not exist throws instead of quietly falling back
        // to a found font.
        var latin = Configured(settings.Regular, settings.Bold, settings.Italic, settings.BoldItalic, "--font", "configured")
            ?? locator.FindLatin();
        var thai = Configured(settings.ThaiRegular, settings.ThaiBold, null, null, "--thai-font", "configured Thai")
            ?? locator.FindThai();
        if (latin == null && thai != null && FamilyHasLatin(thai))
        {
            warnings.Add($"no Latin/Vietnamese font found; using {thai.Family} for Latin text (Vietnamese marks may be missing)");
            // Sharing the value makes thai == latin hold below, so the family is loaded once and
            // is not added as its own fallback.
            latin = thai;
        }
        if (latin == null)
            throw new FontNotFoundException(NotFoundMessage(locator), locator.Directories);
        if (thai == null)
            warnings.Add("no Thai font found; Thai text will show as boxes (install fonts-noto-core or fonts-thai-tlwg-ttf, or pass --thai-font=FILE)");

        var library = new FontLibrary();
        // The library already holds loaded faces when a later step fails, so everything up to the
        // return sits inside this try and the catch disposes it before rethrowing.
        try
        {
            var latinFont = LoadFamily(library, latin, "--font", warnings);
            library.Default = latinFont;
            Font? thaiFont = null;
            if (thai != null && thai != latin)
            {
                // A broken Thai font that was merely found costs a warning, and loading goes on
                // without it. One the user named fails the filter, so the exception reaches the
                // caller.
                try
                {
                    thaiFont = LoadFamily(library, thai, "--thai-font", warnings);
                }
                catch (FontNotFoundException e) when (settings.ThaiRegular == null)
                {
                    warnings.Add(e.Message);
                }
            }
            // Three outcomes: the Thai font that loaded, the Latin font when one family serves
            // both, or null when Thai is absent or failed to load.
            library.Thai = thaiFont ?? (thai == latin ? latinFont : null);
            if (thaiFont != null)
            {
                latinFont.AddFallback(thaiFont);
                thaiFont.AddFallback(latinFont);
            }
            var symbols = new List<string>();
            foreach (var path in locator.FindSymbols())
            {
                // A symbol search can return the file already loaded as the Latin regular face;
                // adding it again would bring no new glyphs.
                if (path == latin.Regular)
                    continue;
                // Only InvalidDataException skips a symbol font. Any other exception goes to the
                // outer catch and fails the whole load.
                try
                {
                    var face = library.LoadFace(path);
                    library.AddFallback(library.CreateFont(face.Name, face));
                    symbols.Add(path);
                }
                catch (InvalidDataException e)
                {
                    warnings.Add($"symbol font skipped: {e.Message}");
                }
            }
            // Thai is reported only if it is really in use, so a family that was found but failed
            // to load shows as none in the log.
            selection = new Selection(latin, thaiFont != null || thai == latin ? thai : null, symbols, warnings);
            return library;
        }
        catch
        {
            library.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Like <see cref="Load"/>, but reports a missing or unusable font as an error message for the start-up
    /// screen instead of throwing.
    /// </summary>
    public static bool TryLoad(FontSettings? settings, out FontLibrary? library, out Selection? selection, out string? error)
    {
        // Only FontNotFoundException becomes an error message; other exceptions still reach the
        // caller.
        try
        {
            library = Load(settings, out var picked);
            selection = picked;
            error = null;
            return true;
        }
        catch (FontNotFoundException e)
        {
            library = null;
            selection = null;
            error = e.Message;
            return false;
        }
    }

    private static FontFamilyFiles? Configured(string? regular, string? bold, string? italic, string? boldItalic, string option, string what)
    {
        if (regular == null)
            return null;
        // Pairs each path with the option it came from, so the message names the right one: a
        // missing bold file under --thai-font is reported as --thai-font-bold. The first missing
        // path ends the check.
        foreach (var (path, opt) in new[] { (regular, option), (bold, option + "-bold"), (italic, option + "-italic"), (boldItalic, option + "-bold-italic") })
        {
            if (path != null && !File.Exists(path))
                throw new FontNotFoundException($"The {what} font file given with {opt} does not exist: {path}");
        }
        // The file name stands in for the family name, so /fonts/My-Regular.ttf is shown as
        // "My-Regular" in logs and warnings.
        return new FontFamilyFiles(Path.GetFileNameWithoutExtension(regular), regular, bold, italic, boldItalic);
    }

    private static Font LoadFamily(FontLibrary library, FontFamilyFiles files, string option, List<string> warnings)
    {
        FontFace regular;
        try
        {
            // The regular face is the one style a family cannot do without, so bad data here
            // becomes FontNotFoundException, while the other styles only warn and pass null on to
            // CreateFont.
            regular = library.LoadFace(files.Regular);
        }
        catch (InvalidDataException e)
        {
            throw new FontNotFoundException($"The font {files.Family} cannot be used ({e.Message}). Pass another file with {option}=FILE.", null, e);
        }
        FontFace? Optional(string? path)
        {
            if (path == null)
                return null;
            try
            {
                return library.LoadFace(path);
            }
            catch (InvalidDataException e)
            {
                warnings.Add($"{files.Family}: {e.Message}; that style is synthesised instead");
                return null;
            }
        }
        return library.CreateFont(files.Family, regular, Optional(files.Bold), Optional(files.Italic), Optional(files.BoldItalic));
    }

    private static bool FamilyHasLatin(FontFamilyFiles files)
    {
        try
        {
            // This face is opened just for the probe and disposed on return; it does not belong to
            // the library, which loads the file again if the family is chosen. One capital and one
            // small letter stand for the whole Latin alphabet.
            using var face = FontFace.Load(files.Regular);
            return face.HasGlyph('A') && face.HasGlyph('z');
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static string NotFoundMessage(SystemFontLocator locator)
    {
        string families = string.Join(", ", FontCandidates.Latin.Select(c => c.Family));
        string where = locator.Directories.Count == 0 ? "no font folder exists" : "searched " + string.Join(", ", locator.Directories);
        return $"No usable font was found ({families}; {where}). "
            + "Install one (Debian/Ubuntu: apt-get install fonts-noto-core fonts-thai-tlwg-ttf) "
            + "or pass --font=FILE (and --thai-font=FILE) with a TTF/OTF file.";
    }
}
