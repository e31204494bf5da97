using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib.Rendering;
using Raylib_cs;

namespace Pathway.Ui.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> in the window. One shader stays bound for the whole frame and
/// shapes carry no texture, so consecutive commands share one GPU batch until a different texture
/// comes up. Clipping is our own stack of intersected rectangles (raylib's scissor does not nest);
/// content wholly inside the clip is drawn as it is, axis-aligned shapes and quads that cross its
/// edge are cut on the CPU, and only rotated content and meshes crossing the edge need the GPU
/// scissor, whose every change ends the batch.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly UberShader _shader;
    private readonly TextureCache _textures = new();
    private readonly MeshDrawer _meshes = new();
    private readonly ClipStack _clips;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly RenderTarget _capture = new();
    private PixelRect? _clip;
    private PixelRect? _scissor;
    private bool _captureRequested;
    private bool _inFrame;
    private int _width;
    private int _height;

    /// <summary>Creates the renderer; the window must be open (it compiles a shader).</summary>
    public RaylibRenderer()
    {
        _shader = UberShader.Load();
        _clips = new ClipStack(rect => _clip = rect);
    }

    /// <summary>Pixels of the last captured frame, or null before the first capture.</summary>
    public CapturedFrame? LastCapture { get; private set; }

    /// <summary>Textures currently uploaded to the GPU.</summary>
    public int UploadedTextures => _textures.Count;

    /// <summary>Bytes of the textures currently on the GPU (their base level).</summary>
    public long UploadedTextureBytes => _textures.Bytes;

    /// <summary>Texture uploads so far, first ones and those after a texture changed.</summary>
    public long TextureUploads => _textures.Uploads;

    /// <summary>
    /// Renders the next frame through an off-screen target and keeps its pixels in
    /// <see cref="LastCapture"/> (deterministic, unlike reading back the window).
    /// </summary>
    public void CaptureNextFrame() => _captureRequested = true;

    /// <inheritdoc/>
    public void Begin(int width, int height)
    {
        if (_inFrame)
            throw new InvalidOperationException("Begin called twice without End.");
        _inFrame = true;
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        Rl.BeginDrawing();
        if (_captureRequested)
        {
            _capture.Ensure(_width, _height);
            _capture.Begin();
        }
        Rl.BeginShaderMode(_shader.Shader);
        // Colours blend as usual, but alpha adds coverage (one, one minus source alpha), so a frame over an opaque
        // clear stays opaque. Plain alpha blending would leave every smoothed edge drawn over opaque content
        // translucent in the frame, which captured frames show as light seams.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rl.BeginBlendMode(BlendMode.CustomSeparate);
        // Mirrored nodes flip the winding of their quads; nothing here is back-facing.
        Rlgl.DisableBackfaceCulling();
    }

    /// <inheritdoc/>
    public void Draw(DrawList list)
    {
        if (!_inFrame)
            throw new InvalidOperationException("Draw called outside Begin/End.");
        Rl.ClearBackground(list.ClearColor.ToRaylib());
        var vertices = list.Vertices;
        foreach (ref readonly var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Shape:
                    // The anti-aliased edge reaches a pixel beyond the rectangle.
                    var box = command.Bounds;
                    if (Place(Inflate(box, 1), ShapeDrawer.CanClip(command), box.Min, out var window))
                        ShapeDrawer.Draw(command, window);
                    break;
                case DrawKind.Quad:
                    DrawQuad(command);
                    break;
                case DrawKind.Mesh:
                    uint texture = command.Texture == null ? 0 : _textures.Resolve(command.Texture);
                    if ((command.Texture == null || texture != 0)
                        && Place(Inflate(MeshDrawer.Bounds(command, vertices), 3), false, default, out _))
                        _meshes.Draw(command, vertices, texture);
                    break;
                case DrawKind.PushClip:
                    _clips.Push(command.Clip.X, command.Clip.Y, command.Clip.Width, command.Clip.Height);
                    break;
                case DrawKind.PopClip:
                    _clips.Pop();
                    break;
            }
        }
    }

    /// <inheritdoc/>
    public void End()
    {
        if (!_inFrame)
            throw new InvalidOperationException("End called without Begin.");
        _inFrame = false;
        _clips.Clear();
        SetScissor(null);
        Flush();
        Rl.EndBlendMode();
        Rl.EndShaderMode();
        if (_captureRequested)
        {
            _captureRequested = false;
            _capture.End();
            LastCapture = new CapturedFrame(_capture.Width, _capture.Height, _capture.ReadPixels());
            _capture.Blit();
        }
        Rl.EndDrawing();
        _textures.EndFrame();
    }

    private void DrawQuad(in DrawCommand command)
    {
        float w = command.Size.X, h = command.Size.Y;
        if (w <= 0 || h <= 0)
            return;
        var color = command.Color.ToRaylib();
        if (!Place(command.Bounds, command.Rotation == 0, command.Bounds.Min, out var window))
            return;
        var quad = ShapeDrawer.QuadOf(command);
        if (command.Texture == null)
        {
            Primitives.Shape(quad, new SdfShape(w, h, false, 0, 0), color, color, color, color, window);
            return;
        }
        uint id = _textures.Resolve(command.Texture);
        if (id == 0)
            return;
        float tw = command.Texture.Width, th = command.Texture.Height;
        var src = command.Source;
        if (src.Width == 0 && src.Height == 0)
            src = new Rect(0, 0, tw, th);
        // A negative width or height mirrors the region [X, X + |width|], as raylib's source rectangles do.
        float u0 = src.X / tw, u1 = (src.X + MathF.Abs(src.Width)) / tw;
        float v0 = src.Y / th, v1 = (src.Y + MathF.Abs(src.Height)) / th;
        if (src.Width < 0)
            (u0, u1) = (u1, u0);
        if (src.Height < 0)
            (v0, v1) = (v1, v0);
        if (window is { } cut)
        {
            // Cut the quad and its texture region alike.
            float a = cut.X / w, b = cut.Z / w, c = cut.Y / h, d = cut.W / h;
            quad = new Quad(quad.At(cut.X, cut.Y), quad.AxisX, quad.AxisY);
            (u0, u1) = (u0 + ((u1 - u0) * a), u0 + ((u1 - u0) * b));
            (v0, v1) = (v0 + ((v1 - v0) * c), v0 + ((v1 - v0) * d));
            (w, h) = (cut.Z - cut.X, cut.W - cut.Y);
        }
        Primitives.Textured(id, quad, w, h, new Vector4(u0, v0, u1, v1), color);
    }

    /// <summary>
    /// Decides how an item with these screen bounds meets the clip. False: clipped away. Wholly
    /// inside: drawn as it is (window null). Crossing the edge: when <paramref name="canCut"/>, the
    /// window (relative to <paramref name="origin"/>, the item's local origin) to cut it to on the
    /// CPU, otherwise the GPU scissor is set to the clip. Also keeps a scissor left on from earlier
    /// content from cutting it.
    /// </summary>
    private bool Place(Rect bounds, bool canCut, Vector2 origin, out Vector4? window)
    {
        window = null;
        var visible = bounds;
        if (_clip is { } clip)
        {
            visible = bounds.Intersect(new Rect(clip.X, clip.Y, clip.Width, clip.Height));
            if (visible.Width <= 0 || visible.Height <= 0)
                return false;
            if (visible != bounds)
            {
                if (!canCut)
                {
                    SetScissor(_clip);
                    return true;
                }
                window = new Vector4(visible.X - origin.X, visible.Y - origin.Y, visible.XMax - origin.X, visible.YMax - origin.Y);
            }
        }
        if (_scissor is { } s && !(s.X <= visible.X && s.Y <= visible.Y && s.X + s.Width >= visible.XMax && s.Y + s.Height >= visible.YMax))
            SetScissor(_clip);
        return true;
    }

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    private void SetScissor(PixelRect? rect)
    {
        if (rect == _scissor)
            return;
        // Begin/EndScissorMode draw the pending batch first, so earlier content keeps its own clip.
        if (rect is { } r)
            Rl.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        else
            Rl.EndScissorMode();
        _scissor = rect;
    }

    private static void Flush() => Rlgl.DrawRenderBatchActive();

    public void Dispose()
    {
        _textures.Dispose();
        _capture.Dispose();
        _shader.Dispose();
    }
}
