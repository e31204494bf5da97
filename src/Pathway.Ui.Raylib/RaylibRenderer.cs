using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib.Rendering;
using Raylib_cs;

namespace Pathway.Ui.Raylib;

/// <summary>
/// Draws a <see cref="DrawList"/> in the window. One shader stays bound for the whole frame and
/// shapes carry no texture, so consecutive commands share one GPU batch until a different texture
/// comes up. Clipping is our own stack of intersected scissor rectangles (raylib's does not nest).
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly UberShader _shader;
    private readonly TextureCache _textures = new();
    private readonly MeshDrawer _meshes = new();
    private readonly ClipStack _clips;
    private readonly RenderTarget _capture = new();
    private bool _captureRequested;
    private bool _inFrame;
    private int _width;
    private int _height;

    /// <summary>Creates the renderer; the window must be open (it compiles a shader).</summary>
    public RaylibRenderer()
    {
        _shader = UberShader.Load();
        _clips = new ClipStack(ApplyClip);
    }

    /// <summary>Pixels of the last captured frame, or null before the first capture.</summary>
    public CapturedFrame? LastCapture { get; private set; }

    /// <summary>Textures currently uploaded to the GPU.</summary>
    public int UploadedTextures => _textures.Count;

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
                    ShapeDrawer.Draw(command);
                    break;
                case DrawKind.Quad:
                    DrawQuad(command);
                    break;
                case DrawKind.Mesh:
                    uint texture = command.Texture == null ? 0 : _textures.Resolve(command.Texture);
                    if (command.Texture == null || texture != 0)
                        _meshes.Draw(command, vertices, texture);
                    break;
                case DrawKind.PushClip:
                    Flush();
                    _clips.Push(command.Clip.X, command.Clip.Y, command.Clip.Width, command.Clip.Height);
                    break;
                case DrawKind.PopClip:
                    Flush();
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
        Flush();
        _clips.Clear();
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
        var quad = ShapeDrawer.QuadOf(command);
        var color = command.Color.ToRaylib();
        if (command.Texture == null)
        {
            Primitives.Shape(quad, new SdfShape(w, h, false, 0, 0), color, color, color, color);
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
        Primitives.Textured(id, quad, w, h, new Vector4(u0, v0, u1, v1), color, coverageOnly: false);
    }

    private static void Flush() => Rlgl.DrawRenderBatchActive();

    private void ApplyClip(PixelRect? rect)
    {
        if (rect is { } r)
            Rl.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        else
            Rl.EndScissorMode();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _capture.Dispose();
        _shader.Dispose();
    }
}
