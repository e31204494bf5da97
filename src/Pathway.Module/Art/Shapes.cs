using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Art;

/// <summary>Small builders the templates use to place vector pictures and labels.</summary>
public static class Shapes
{
    /// <summary>Adds a picture centred at <paramref name="position"/>; it ignores the pointer unless <paramref name="hits"/>.</summary>
    public static Image Add(Node parent, string name, Sprite sprite, Color color, Vector2 size, Vector2 position = default, bool hits = false)
    {
        var image = parent.AddChild(new Image(name, sprite) { Color = color, RaycastTarget = hits });
        image.SizeDelta = size;
        image.AnchoredPosition = position;
        return image;
    }

    /// <summary>Adds a picture that fills its parent, inset by <paramref name="inset"/>.</summary>
    public static Image Fill(Node parent, string name, Sprite sprite, Color color, float inset = 0)
    {
        var image = parent.AddChild(new Image(name, sprite) { Color = color, RaycastTarget = false });
        image.Stretch(inset, inset, inset, inset);
        return image;
    }

    /// <summary>Adds a label of the given box; labels never take the pointer.</summary>
    public static Label Text(Node parent, string name, string text, float fontSize, Color color, Vector2 size, Vector2 position = default,
        HorizontalAlignment align = HorizontalAlignment.Center)
    {
        var label = parent.AddChild(new Label(name, text)
        {
            FontSize = fontSize,
            Color = color,
            HorizontalAlignment = align,
            VerticalAlignment = VerticalAlignment.Middle,
            RaycastTarget = false,
        });
        label.SizeDelta = size;
        label.AnchoredPosition = position;
        return label;
    }

    /// <summary>Adds a block of body text for a scrolling column: ink, wrapped from the top with slightly open lines, plain or rich.</summary>
    public static Label BodyText(Node parent, string name, bool rich, HorizontalAlignment align, Vector2 size)
    {
        var label = parent.AddChild(new Label(name, "")
        {
            FontSize = 38,
            Color = Theme.Ink,
            RichText = rich,
            Overflow = TextOverflow.Wrap,
            HorizontalAlignment = align,
            VerticalAlignment = VerticalAlignment.Top,
            RaycastTarget = false,
            LineSpacing = 1.15f,
        });
        label.SizeDelta = size;
        return label;
    }

    /// <summary>Adds an empty group node of the given size.</summary>
    public static Node Group(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var node = parent.AddChild(new Node(name));
        node.SizeDelta = size;
        node.AnchoredPosition = position;
        return node;
    }

    /// <summary>Anchors a node to a point of its parent (0..1 each way) and sets its pivot there too.</summary>
    public static T Anchor<T>(this T node, float x, float y)
        where T : Node
    {
        node.AnchorMin = node.AnchorMax = new Vector2(x, y);
        node.Pivot = new Vector2(x, y);
        return node;
    }

    /// <summary>Anchors a node to a point of its parent, keeping a centred pivot.</summary>
    public static T AnchorCentred<T>(this T node, float x, float y)
        where T : Node
    {
        node.AnchorMin = node.AnchorMax = new Vector2(x, y);
        node.Pivot = new Vector2(0.5f, 0.5f);
        return node;
    }
}
