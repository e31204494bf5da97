namespace Pathway.Ui.Text;

/// <summary>
/// Glyphs of one run of text shaped in one face, in font units (scale by size / units-per-em).
/// Clusters are UTF-16 offsets into the run's text; marks share the cluster of their base.
/// </summary>
internal sealed class ShapedRun
{
    public ShapedRun(int[] glyphs, int[] clusters, int[] advances, int[] offsetsX, int[] offsetsY)
    {
        Glyphs = glyphs;
        Clusters = clusters;
        Advances = advances;
        OffsetsX = offsetsX;
        OffsetsY = offsetsY;
    }

    public int[] Glyphs { get; }

    public int[] Clusters { get; }

    public int[] Advances { get; }

    public int[] OffsetsX { get; }

    /// <summary>Vertical offsets, up positive (HarfBuzz convention).</summary>
    public int[] OffsetsY { get; }

    public int Count => Glyphs.Length;
}
