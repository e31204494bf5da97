namespace Pathway.Ui.Layout;

/// <summary>Inner margins of a layout group, in layout units (top is toward the top of the screen).</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same margin on all four sides.</summary>
    public static Padding All(float value) => new(value, value, value, value);

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;

    /// <summary>Sum of the margins along an axis (0 horizontal, 1 vertical).</summary>
    public float Along(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The margin a layout starts from along an axis: left for 0, top for 1.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;
}
