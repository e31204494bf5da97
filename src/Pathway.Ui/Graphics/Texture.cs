using System.Threading;
using StbImageSharp;

namespace Pathway.Ui.Graphics;

/// <summary>A picture in memory: RGBA8 pixels, row 0 at the top. A renderer uploads it once and again
/// whenever <see cref="Version"/> changes; <see cref="Dispose"/> lets it release the GPU copy.</summary>
public sealed class Texture : IDisposable
{
    /// <summary>Largest accepted width or height of a decoded picture.</summary>
    public const int DefaultMaxDimension = 8192;

    /// <summary>Largest accepted encoded size in bytes.</summary>
    public const int DefaultMaxBytes = 64 * 1024 * 1024;

    private static int _nextId;
    private byte[] _pixels;

    /// <summary>Creates a texture from RGBA8 pixels (copied by reference; call <see cref="MarkChanged"/> after edits).</summary>
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        }

        if (pixels != null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA8, got {pixels.Length}.", nameof(pixels));
        }

        Width = width;
        Height = height;
        _pixels = pixels ?? new byte[width * height * 4];
        Id = Interlocked.Increment(ref _nextId);
    }

    /// <summary>Unique id, stable for the texture's life (a renderer's cache key).</summary>
    public int Id { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA8 pixels, row-major from the top row.</summary>
    public byte[] Pixels => _pixels;

    /// <summary>Bumped whenever the pixels change, so a renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>True once released; renderers drop their copy.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>Optional name for diagnostics (a URL or file name).</summary>
    public string? Name { get; set; }

    /// <summary>Call after changing <see cref="Pixels"/>.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Replaces all pixels (same size) and bumps the version.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != _pixels.Length)
        {
            throw new ArgumentException($"Expected {_pixels.Length} bytes, got {rgba.Length}.", nameof(rgba));
        }

        _pixels = rgba;
        Version++;
    }

    /// <summary>Alpha (0..1) of the pixel at x,y counted from the top-left; 0 outside.</summary>
    public float GetAlpha(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return 0f;
        }

        return _pixels[(((y * Width) + x) * 4) + 3] / 255f;
    }

    /// <summary>Marks the texture released.</summary>
    public void Dispose() => IsDisposed = true;

    /// <summary>Decodes PNG, JPEG, BMP, TGA or GIF bytes into RGBA8.</summary>
    /// <exception cref="TextureDecodeException">The data is empty, too large, truncated or not a picture.</exception>
    public static Texture Decode(byte[] data, int maxDimension = DefaultMaxDimension, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(data);
        var what = name ?? "picture";
        if (data.Length == 0)
        {
            throw new TextureDecodeException($"Cannot decode {what}: no data.");
        }

        if (data.Length > DefaultMaxBytes)
        {
            throw new TextureDecodeException($"Cannot decode {what}: {data.Length} bytes exceeds the limit of {DefaultMaxBytes}.");
        }

        ImageInfo? info;
        try
        {
            using var stream = new MemoryStream(data, writable: false);
            info = ImageInfo.FromStream(stream);
        }
        catch (Exception ex)
        {
            throw new TextureDecodeException($"Cannot decode {what}: {ex.Message}", ex);
        }

        if (info is not { } header || header.Width <= 0 || header.Height <= 0)
        {
            throw new TextureDecodeException($"Cannot decode {what}: not a PNG, JPEG, BMP, TGA or GIF picture.");
        }

        if (header.Width > maxDimension || header.Height > maxDimension)
        {
            throw new TextureDecodeException(
                $"Cannot decode {what}: {header.Width}x{header.Height} exceeds the limit of {maxDimension}x{maxDimension}.");
        }

        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex)
        {
            throw new TextureDecodeException($"Cannot decode {what}: {ex.Message}", ex);
        }

        if (result?.Data == null || result.Width <= 0 || result.Height <= 0 || result.Data.Length != result.Width * result.Height * 4)
        {
            throw new TextureDecodeException($"Cannot decode {what}: the data is damaged or incomplete.");
        }

        return new Texture(result.Width, result.Height, result.Data) { Name = name };
    }

    /// <summary>Like <see cref="Decode"/> but reports failure instead of throwing.</summary>
    public static bool TryDecode(byte[] data, out Texture? texture, out string? error, string? name = null)
    {
        try
        {
            texture = Decode(data, DefaultMaxDimension, name);
            error = null;
            return true;
        }
        catch (TextureDecodeException ex)
        {
            texture = null;
            error = ex.Message;
            return false;
        }
    }

    /// <summary>A 1x1 texture of one colour.</summary>
    public static Texture Solid(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Texture(1, 1, [r, g, b, a]);
    }
}
