using Pathway.Ui.Text;
using Xunit;

namespace Pathway.Module.Tests.Text;

/// <summary>The machine's fonts, loaded once per test class, for tests that need a Latin and a separate Thai font.</summary>
public sealed class LatinAndThaiFonts : IDisposable
{
    private readonly FontLibrary? _library;
    private readonly string? _skipReason;

    public LatinAndThaiFonts()
    {
        try
        {
            _library = SystemFonts.Load(new FontSettings(), out _);
        }
        catch (FontNotFoundException e)
        {
            _skipReason = e.Message;
        }
    }

    /// <summary>The fonts; skips the test when the machine lacks either family.</summary>
    public FontLibrary Require()
    {
        Skip.If(_library is null, _skipReason);
        Skip.If(_library!.Default is null || _library.Thai is null || _library.Thai == _library.Default, "needs a Latin and a Thai font");
        return _library;
    }

    public void Dispose() => _library?.Dispose();
}
