using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Graphics;

/// <summary>Passed to <c>Node.OnDraw</c>: appends commands to the frame's <see cref="DrawList"/>, converting the
/// current node's local coordinates (layout units, y up, pivot-relative) to window pixels and applying the
/// inherited group alpha and clip.</summary>
public sealed partial class DrawContext
{
    private static readonly VectorShape PlainRect = VectorShape.RoundedRect(0);
    private readonly Stack<(bool HasClip, Rect Clip)> _clipStack = new();
    private Matrix3x2 _canvasToScreen;
    private Matrix3x2 _m;
    private bool _mirrored;
    private float _rotation;
    private Vector2 _axisScale;
    private Rect _screen;

    /// <summary>Creates a context writing into the list.</summary>
    public DrawContext(DrawList list)
    {
        List = list;
    }

    /// <summary>The list being built.</summary>
    public DrawList List { get; }

    /// <summary>The node being drawn.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>Group alpha inherited down to the current node.</summary>
    public float Alpha { get; private set; } = 1;

    /// <summary>Current local-to-window-pixel transform.</summary>
    public Matrix3x2 LocalToScreen => _m;

    /// <summary>Window pixels per layout unit for the current node (mean of both axes); fonts rasterise at size × this.</summary>
    public float PixelScale => (_axisScale.X + _axisScale.Y) * 0.5f;

    /// <summary>Clockwise on-screen rotation of the current node, degrees.</summary>
    public float ScreenRotation => _rotation;

    /// <summary>True while a clip rectangle is active.</summary>
    public bool HasClip { get; private set; }

    /// <summary>The active clip rectangle in window pixels.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Starts a frame for a canvas.</summary>
    public void BeginFrame(Canvas canvas)
    {
        List.Clear();
        List.Width = (int)canvas.ScreenSize.X;
        List.Height = (int)canvas.ScreenSize.Y;
        List.ClearColor = canvas.ClearColor;
        var s = canvas.ScaleFactor;
        _canvasToScreen = new Matrix3x2(s, 0, 0, -s, canvas.Viewport.X, canvas.LayoutSize.Y * s);
        _clipStack.Clear();
        _screen = new Rect(0, 0, List.Width, List.Height);
        HasClip = false;
        Clip = default;
        if (canvas.IsLetterboxed)
        {
            // Nothing the canvas holds shows in the bands beside its column (views slid aside, wide decorations).
            _screen = canvas.Viewport;
            Clip = canvas.Viewport;
            HasClip = true;
            List.Add(new DrawCommand { Kind = DrawKind.PushClip, HasClip = true, Clip = Clip, Node = canvas });
        }
    }

    internal void Enter(Node node, float alpha)
    {
        Node = node;
        Alpha = alpha;
        _m = node.WorldMatrix * _canvasToScreen;
        var ex = new Vector2(_m.M11, _m.M12);
        var ey = new Vector2(_m.M21, _m.M22);
        _axisScale = new Vector2(ex.Length(), ey.Length());
        _mirrored = (ex.X * ey.Y) - (ex.Y * ey.X) > 0;
        var axis = _mirrored ? -ex : ex;
        _rotation = axis.Y == 0 && axis.X >= 0 ? 0 : MathF.Atan2(axis.Y, axis.X) * (180f / MathF.PI);
    }

    /// <summary>Converts a local point of the current node to window pixels.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, _m);

    /// <summary>Colour with the inherited alpha applied.</summary>
    public Color Tint(Color c) => c with { A = c.A * Alpha };

    /// <summary>Draws a sprite stretched over a local rectangle; a null sprite draws a plain rectangle.
    /// Picture sprites with a border draw nine-sliced.</summary>
    public void DrawSprite(Sprite? sprite, Rect local, Color color)
    {
        if (sprite == null)
        {
            DrawShape(PlainRect, local, color);
        }
        else if (sprite.Shape != null)
        {
            DrawShape(sprite.Shape, local, color, sprite);
        }
        else if (sprite.HasBorder)
        {
            DrawNineSlice(sprite, local, color);
        }
        else
        {
            DrawTexture(sprite.Texture!, sprite.Source, local, color, sprite);
        }
    }

    /// <summary>Fills a local rectangle with a colour.</summary>
    public void FillRect(Rect local, Color color) => DrawShape(PlainRect, local, color);

    /// <summary>Draws a vector recipe over a local rectangle.</summary>
    public void DrawShape(VectorShape shape, Rect local, Color color, Sprite? sprite = null)
    {
        if (local.Width == 0 || local.Height == 0)
        {
            return;
        }

        switch (shape.Kind)
        {
            case ShapeKind.RoundedRect:
            case ShapeKind.Ellipse:
                AddShape(shape, local, color, sprite);
                break;
            case ShapeKind.Line:
                AddLine(shape, local, color, sprite);
                break;
            default:
                AddFan(shape, local, color, sprite);
                break;
        }
    }

    /// <summary>Draws a texture region (texels from the top-left) over a local rectangle.</summary>
    public void DrawTexture(Texture texture, Rect source, Rect local, Color color, Sprite? sprite = null)
    {
        if (local.Width == 0 || local.Height == 0)
        {
            return;
        }

        var cmd = NewCommand(DrawKind.Quad, local, color, sprite);
        cmd.Texture = texture;
        cmd.Source = _mirrored ? source with { Width = -source.Width } : source;
        if (IsClippedAway(cmd))
        {
            return;
        }

        List.Add(cmd);
    }

    /// <summary>True when window-pixel bounds cannot be seen: outside the window or the active clip.</summary>
    public bool IsCulled(Rect screenBounds) => !screenBounds.Overlaps(HasClip ? Clip : _screen);

    // Shapes, quads and meshes wholly outside the clip (rows scrolled out of a list) or the window (views slid
    // aside) are dropped, not sent to the renderer. Text runs are still recorded, with their clip.
    private bool IsClippedAway(in DrawCommand cmd) => IsCulled(cmd.Bounds);

    /// <summary>Records a text run (the label draws its glyphs separately as textured quads).</summary>
    public void AddTextRun(string text, Rect local, Color color, float fontSize)
    {
        var screen = ScreenBounds(local);
        List.AddTextRun(new TextRun(text, screen, Tint(color), fontSize, Node, HasClip, Clip));
    }

    /// <summary>Clips what follows to a local rectangle (intersected with the current clip) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect local)
    {
        _clipStack.Push((HasClip, Clip));
        var r = ScreenBounds(local);
        Clip = HasClip ? Clip.Intersect(r) : r;
        HasClip = true;
        List.Add(new DrawCommand { Kind = DrawKind.PushClip, HasClip = true, Clip = Clip, Node = Node });
    }

    /// <summary>Restores the clip that was active before the matching <see cref="PushClip"/>.</summary>
    public void PopClip()
    {
        if (_clipStack.Count == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip.");
        }

        (HasClip, Clip) = _clipStack.Pop();
        List.Add(new DrawCommand { Kind = DrawKind.PopClip, HasClip = HasClip, Clip = Clip, Node = Node });
    }

    /// <summary>Window-pixel bounds of a local rectangle.</summary>
    public Rect ScreenBounds(Rect local)
    {
        var a = ToScreen(local.Min);
        var b = ToScreen(local.Max);
        if (_rotation == 0)
        {
            return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        var c = ToScreen(new Vector2(local.X, local.YMax));
        var d = ToScreen(new Vector2(local.XMax, local.Y));
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private DrawCommand NewCommand(DrawKind kind, Rect local, Color color, Sprite? sprite) => new()
    {
        Kind = kind,
        Center = ToScreen(local.Center),
        Size = new Vector2(local.Width * _axisScale.X, local.Height * _axisScale.Y),
        Rotation = _rotation,
        Color = Tint(color),
        HasClip = HasClip,
        Clip = Clip,
        Node = Node,
        Sprite = sprite,
    };
}
