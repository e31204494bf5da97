using Pathway.Ui.Text;

namespace Pathway.Bench.Text;

/// <summary>The machine's fonts for a benchmark, or null (with the reason) on a machine that has none.</summary>
internal static class BenchFonts
{
    public static FontLibrary? TryLoad(out string problem)
    {
        try
        {
            problem = "";
            return SystemFonts.Load(null, out _);
        }
        catch (FontNotFoundException e)
        {
            problem = e.Message;
            return null;
        }
    }
}
