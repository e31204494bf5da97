/*
 * Checks how fonts are chosen: parsing the command line into settings, loading from configured
 * files and folders, and parsing a fontconfig listing. Tests that load turn SearchSystem off and
 * point the settings at a temporary folder, so the fonts installed on the machine cannot change
 * the outcome. The shared font fixture serves just to lend a real font file to copy.
 */
using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Ui.Tests.Text;

[Collection(FontCollection.Name)]
public sealed class FontDiscoveryTests(FontFixture fonts) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with an empty folder
    /// of its own, which Dispose deletes.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("pathway-fonts-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Command_line_options_set_font_files_and_leave_other_arguments()
    {
        // Mixes the "--name=value" and "--name value" forms. The unknown "--server x" is passed
        // over, a repeated --font-dir adds to the list in order, and an empty value leaves Bold
        // null.
        var s = FontSettings.FromCommandLine(["--server", "x", "--font=/f/a.ttf", "--thai-font", "/f/t.ttf", "--font-dir=/d1", "--font-dir", "/d2", "--font-bold="]);
        Assert.Equal("/f/a.ttf", s.Regular);
        Assert.Equal("/f/t.ttf", s.ThaiRegular);
        Assert.Null(s.Bold);
        Assert.Equal(["/d1", "/d2"], s.Directories);
    }

    [Fact]
    public void No_font_anywhere_is_a_clear_error_not_a_crash()
    {
        var settings = new FontSettings { SearchSystem = false };
        settings.Directories.Add(_dir);
        var e = Assert.Throws<FontNotFoundException>(() => SystemFonts.Load(settings, out _));
        Assert.Contains("--font=", e.Message);
        Assert.Contains(_dir, e.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_configured_file_that_is_missing_or_not_a_font_is_reported(bool exists)
    {
        // With exists false the file is never written, which must give a different message from a
        // file that is there but holds plain text.
        string path = Path.Combine(_dir, "broken.ttf");
        if (exists)
            File.WriteAllText(path, "not a font at all, just some text bytes");
        var settings = new FontSettings { Regular = path, SearchSystem = false };
        var e = Assert.Throws<FontNotFoundException>(() => SystemFonts.Load(settings, out _));
        Assert.Contains(exists ? "cannot be used" : "does not exist", e.Message);
    }

    [SkippableFact]
    public void Fonts_are_found_by_file_name_in_extra_folders_with_missing_styles_synthesised()
    {
        var lib = fonts.RequireLibrary();
        string source = lib.Default!.Regular.Path!;
        // The copied font may be any typeface; the family expected below follows from the new file
        // name.
        File.Copy(source, Path.Combine(_dir, "DejaVuSans.ttf"));
        var settings = new FontSettings { SearchSystem = false };
        settings.Directories.Add(_dir);

        using var loaded = SystemFonts.Load(settings, out var selection);
        Assert.Equal("DejaVu Sans", selection.Latin.Family);
        Assert.Null(selection.Thai);
        Assert.Contains(selection.Warnings, w => w.Contains("Thai"));
        // The folder holds a single regular file, so both bold and italic have to be synthesised
        // from it.
        var bold = loaded.Default!.Resolve(FontStyle.BoldItalic);
        Assert.True(bold.SyntheticBold && bold.SyntheticItalic);
    }

    [Fact]
    public void Fontconfig_listing_is_parsed_into_files_families_and_styles()
    {
        // Fields are split by "|" and families by commas. From "Bold,Fett" the first style is
        // kept, and the line without separators is dropped, leaving two entries.
        var entries = SystemFontLocator.ParseFcList(
            "/a/NotoSans-Bold.ttf|Noto Sans,Noto Sans Bold|Bold,Fett\n/b/x.ttf|Loma|Regular\nbroken line\n");
        Assert.Equal(2, entries.Count);
        Assert.Equal("/a/NotoSans-Bold.ttf", entries[0].File);
        Assert.Equal(["Noto Sans", "Noto Sans Bold"], entries[0].Families);
        Assert.Equal("Bold", entries[0].Style);
    }
}
