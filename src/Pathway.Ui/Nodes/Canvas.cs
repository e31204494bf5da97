using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Nodes;

/// <summary>The root of a UI tree. Its width is always <see cref="ReferenceWidth"/> layout units; its height
/// follows the window's aspect (a 540x960 window gives 1080x1920). World space is layout units with the origin
/// at the canvas's bottom-left and y up; window pixels have the origin top-left and y down.
/// With a <see cref="MinLayoutHeight"/>, a window wider than that aspect shows the canvas as a centred column
/// (the <see cref="Viewport"/>); the bands beside it show only the clear colour.</summary>
public sealed class Canvas : Node
{
    private Vector2 _screenSize;
    private float _minLayoutHeight;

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

    /// <summary>The part of the window the canvas covers, in window pixels: the whole window, or a centred column
    /// when the window is wider than <see cref="MinLayoutHeight"/> allows.</summary>
    public Rect Viewport { get; private set; }

    /// <summary>True when the window shows bands beside the canvas.</summary>
    public bool IsLetterboxed => Viewport.Width < _screenSize.X;

    /// <summary>The least height in layout units the canvas keeps (0: none). A wider window does not squeeze the
    /// canvas below it: the canvas keeps this height and its width, drawn as a centred column.</summary>
    public float MinLayoutHeight
    {
        get => _minLayoutHeight;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value));
            }

            if (value == _minLayoutHeight)
            {
                return;
            }

            _minLayoutHeight = value;
            Apply(_screenSize);
        }
    }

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

        Apply(new Vector2(w, h));
    }

    private void Apply(Vector2 screen)
    {
        _screenSize = screen;
        var columnWidth = screen.X;
        if (_minLayoutHeight > 0 && screen.X * _minLayoutHeight > screen.Y * ReferenceWidth)
        {
            columnWidth = screen.Y * ReferenceWidth / _minLayoutHeight;
        }

        Viewport = new Rect((screen.X - columnWidth) * 0.5f, 0, columnWidth, screen.Y);
        ScaleFactor = columnWidth / ReferenceWidth;
        var layout = new Vector2(ReferenceWidth, screen.Y / ScaleFactor);
        SizeDelta = layout;
        AnchoredPosition = layout * 0.5f;
    }

    /// <summary>Window pixels to world (layout units, y up).</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => new((screen.X - Viewport.X) / ScaleFactor, LayoutSize.Y - (screen.Y / ScaleFactor));

    /// <summary>World to window pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world) => new(Viewport.X + (world.X * ScaleFactor), (LayoutSize.Y - world.Y) * ScaleFactor);

    /// <summary>The topmost node under a window-pixel point that takes pointer input, or null.
    /// Skips inactive nodes and nodes whose raycast flag is off, honours alpha hit thresholds and clipping masks,
    /// and stops at input-blocking covers. Points in the bands beside a letterboxed column hit nothing.</summary>
    public Node? HitTest(Vector2 screenPoint) =>
        IsLetterboxed && (screenPoint.X < Viewport.X || screenPoint.X >= Viewport.XMax) ? null : HitTestRecursive(this, ScreenToWorld(screenPoint));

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
