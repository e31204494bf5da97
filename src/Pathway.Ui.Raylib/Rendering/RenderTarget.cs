using Raylib_cs;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// An off-screen frame used for screenshots: drawing into it and reading it back is deterministic,
/// unlike reading the window's back buffer (undefined after a swap on real drivers).
/// </summary>
internal sealed class RenderTarget : IDisposable
{
    private RenderTexture2D _target;

    public int Width => _target.Texture.Width;

    public int Height => _target.Texture.Height;

    public bool IsLoaded => _target.Id != 0;

    /// <summary>Makes sure the target has this size (recreating it when needed).</summary>
    public void Ensure(int width, int height)
    {
        if (IsLoaded && Width == width && Height == height)
            return;
        Release();
        _target = Rl.LoadRenderTexture(width, height);
        if (!Rl.IsRenderTextureValid(_target))
            throw new InvalidOperationException($"Could not create a {width}×{height} render target.");
    }

    public void Begin() => Rl.BeginTextureMode(_target);

    public void End() => Rl.EndTextureMode();

    /// <summary>Draws the target onto the current frame (render textures are stored upside down).</summary>
    public void Blit()
    {
        var source = new Rectangle(0, 0, Width, -Height);
        Rl.DrawTextureRec(_target.Texture, source, System.Numerics.Vector2.Zero, Color.White);
    }

    /// <summary>Reads the pixels back as RGBA rows, top row first.</summary>
    public byte[] ReadPixels()
    {
        Image image = Rl.LoadImageFromTexture(_target.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            unsafe
            {
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            }
            return pixels;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    /// <summary>Writes the target as a PNG file (full path honoured, real alpha kept).</summary>
    public void SavePng(string path)
    {
        Image image = Rl.LoadImageFromTexture(_target.Texture);
        try
        {
            Rl.ImageFlipVertical(ref image);
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
                Directory.CreateDirectory(dir);
            if (!Rl.ExportImage(image, path))
                throw new IOException($"Could not write the screenshot to {path}.");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private void Release()
    {
        if (IsLoaded)
            Rl.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}
