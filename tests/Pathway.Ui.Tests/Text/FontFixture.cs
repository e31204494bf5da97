/*
 * Loads the fonts in the constructor and stores a failure as SkipReason instead of throwing, so
 * the Require methods can turn it into a skip in the test that asked.
 */
using Xunit;
using Pathway.Ui.Text;

namespace Pathway.Ui.Tests.Text;

/// <summary>The machine's fonts, loaded once for all text tests; tests skip when none are installed.</summary>
public sealed class FontFixture : IDisposable
{
    public FontFixture()
    {
        try
        {
            Library = SystemFonts.Load(new FontSettings(), out var selection);
            Selection = selection;
        }
        catch (FontNotFoundException e)
        {
            SkipReason = e.Message;
        }
    }

    public FontLibrary? Library { get; }

    public SystemFonts.Selection? Selection { get; }

    public string? SkipReason { get; }

    public FontLibrary RequireLibrary()
    {
        Skip.If(Library == null, SkipReason);
        return Library!;
    }

    public Font RequireThai()
    {
        var library = RequireLibrary();
        // Thai being the default font itself also counts as missing, because tests that switch
        // between the two need distinct fonts.
        Skip.If(library.Thai == null || library.Thai == library.Default, "no Thai font on this machine");
        return library.Thai!;
    }

    public void Dispose() => Library?.Dispose();
}

[CollectionDefinition(Name)]
public sealed class FontCollection : ICollectionFixture<FontFixture>
{
    public const string Name = "fonts";
}
