using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Nodes;

/// <summary>The root of a UI tree. Its width is always <see cref="ReferenceWidth"/> layout units; its height
/// follows the window's aspect (a 540x960 window gives 1080x1920). World space is layout units with the origin
/// at the canvas's bottom-left and y up; window pixels have the origin top-left and y down.</summary>
public sealed class Canvas : Node
{
    private Vector2 _screenSize;

    /// <summary>Creates a canvas for a window of the given pixel size.</summary>
    public Canvas(Vector2 screenSize, float referenceWidth = 1080f)
        : base("Canvas")
    {
        if (!(referenceWidth > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(referenceWidth));
        }

        ReferenceWidth = referenceWidth;
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.Zero;
        SetScreenSize(screenSize);
    }

    /// <summary>Width of the canvas in layout units.</summary>
    public float ReferenceWidth { get; }

    /// <summary>Window pixels per layout unit.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize => _screenSize;

    /// <summary>Canvas size in layout units (totalWid x totalHei).</summary>
    public Vector2 LayoutSize => SizeDelta;

    /// <summary>Background colour of the frame.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Adapts the canvas to a window size (pixels); does nothing when unchanged.</summary>
    public void SetScreenSize(Vector2 screenSize)
    {
        GeometryGuard.Finite(screenSize, nameof(screenSize));
        var w = MathF.Max(1, screenSize.X);
        var h = MathF.Max(1, screenSize.Y);
        if (_screenSize == new Vector2(w, h))
        {
            return;
        }

        _screenSize = new Vector2(w, h);
        ScaleFactor = w / ReferenceWidth;
        var layout = new Vector2(ReferenceWidth, h / ScaleFactor);
        SizeDelta = layout;
        AnchoredPosition = layout * 0.5f;
    }

    /// <summary>Window pixels to world (layout units, y up).</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new(screen.X / ScaleFactor, LayoutSize.Y - (screen.Y / ScaleFactor));

    /// <summary>World to window pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world) => new(world.X * ScaleFactor, (LayoutSize.Y - world.Y) * ScaleFactor);

    /// <summary>The topmost node under a window-pixel point that takes pointer input, or null.
    /// Skips inactive nodes and nodes whose raycast flag is off, honours alpha hit thresholds and clipping masks,
    /// and stops at input-blocking covers.</summary>
    public Node? HitTest(Vector2 screenPoint) => HitTestRecursive(this, ScreenToWorld(screenPoint));

    private static Node? HitTestRecursive(Node node, Vector2 world)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        var children = node.Children;
        var inside = node.Rect.Contains(Vector2.Transform(world, node.WorldToLocalMatrix));
        if (!node.ClipsChildren || inside)
        {
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = HitTestRecursive(children[i], world);
                if (hit != null)
                {
                    return hit;
                }
            }
        }

        if (!inside || !(node.RaycastTarget || node.BlocksInput))
        {
            return null;
        }

        if (node.BlocksInput)
        {
            return node;
        }

        var local = Vector2.Transform(world, node.WorldToLocalMatrix);
        return node.IsRaycastLocationValid(local) ? node : null;
    }
}
