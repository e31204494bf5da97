using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Tests.Layout;

/// <summary>A headless UI with one group node of a fixed size; boxes are read from the group's top-left corner.</summary>
internal sealed class LayoutFixture
{
    public LayoutFixture(float width = 400, float height = 300)
    {
        Ui = UiContext.CreateHeadless(new Vector2(1080, 1920));
        Group = Ui.Canvas.AddChild(new Node("group") { SizeDelta = new Vector2(width, height) });
    }

    public UiContext Ui { get; }

    public Node Group { get; }

    public Node Child(string name, float w = 50, float h = 20, Node? parent = null) =>
        (parent ?? Group).AddChild(new Node(name) { SizeDelta = new Vector2(w, h) });

    /// <summary>The child's rectangle as (left, top, width, height) measured from the parent's top-left corner, y down.</summary>
    public static Rect Box(Node child)
    {
        var parent = child.Parent!.Rect;
        var min = child.LocalPosition + child.Rect.Min;
        var size = child.Size;
        return new Rect(Round(min.X - parent.X), Round(parent.YMax - (min.Y + size.Y)), Round(size.X), Round(size.Y));
    }

    private static float Round(float v) => MathF.Round(v, 3);
}
