using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Desktop.Demo;

/// <summary>Small placement helpers for the demo's hand-built layout (layout units, y up).</summary>
public static class DemoLayout
{
    /// <summary>Anchors a node at a point of its parent (0..1 each way) with a size and an offset.</summary>
    public static T Place<T>(this T node, Vector2 anchor, Vector2 position, Vector2 size)
        where T : Node
    {
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }

    /// <summary>Stretches a node across its parent's width at a height from the top.</summary>
    public static T TopBand<T>(this T node, float fromTop, float height, float margin = 0)
        where T : Node
    {
        node.AnchorMin = new Vector2(0, 1);
        node.AnchorMax = new Vector2(1, 1);
        node.Pivot = new Vector2(0.5f, 1);
        node.AnchoredPosition = new Vector2(0, -fromTop);
        node.SizeDelta = new Vector2(-2 * margin, height);
        return node;
    }
}
