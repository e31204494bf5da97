using Raylib_cs;
using UiTexture = Pathway.Ui.Graphics.Texture;

namespace Pathway.Ui.Raylib.Rendering;

/// <summary>
/// GPU copies of UI textures: uploaded on first use, uploaded again when the texture's version
/// changes, released when the texture is disposed or has not been drawn for a while.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int MipmapMinSize = 256;
    private const long EvictAfterFrames = 600;
    private const long SweepEveryFrames = 60;

    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _expired = new();
    private long _frame;

    /// <summary>Number of textures currently on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>Uploads so far (first uploads and re-uploads after a change).</summary>
    public long Uploads { get; private set; }

    /// <summary>Bytes currently held on the GPU (base level only).</summary>
    public long Bytes { get; private set; }

    /// <summary>The GL id to draw <paramref name="texture"/> with, uploading it if needed; 0 when it cannot be drawn.</summary>
    public uint Resolve(UiTexture texture)
    {
        if (texture.IsDisposed)
        {
            Release(texture.Id);
            return 0;
        }
        if (!_entries.TryGetValue(texture.Id, out var entry))
        {
            entry = Upload(texture);
            Uploads++;
            if (entry == null)
                return 0;
            _entries[texture.Id] = entry;
            Bytes += (long)texture.Width * texture.Height * 4;
        }
        else if (entry.Version != texture.Version)
        {
            Refresh(entry, texture);
        }
        entry.LastUsedFrame = _frame;
        return entry.Gpu.Id;
    }

    /// <summary>Ends a frame; now and then releases textures that were disposed or went unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0)
            return;
        _expired.Clear();
        foreach (var (id, entry) in _entries)
        {
            if (entry.Source.IsDisposed || _frame - entry.LastUsedFrame > EvictAfterFrames)
                _expired.Add(id);
        }
        foreach (int id in _expired)
            Release(id);
    }

    private static Entry? Upload(UiTexture texture)
    {
        uint id = UploadPixels(texture);
        if (id == 0)
            return null;
        var gpu = new Texture2D
        {
            Id = id,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        // Pictures that never change and are big enough to be drawn shrunk get mipmaps against moiré.
        bool mipmaps = texture.Version == 0 && Math.Max(texture.Width, texture.Height) >= MipmapMinSize;
        if (mipmaps)
            Rl.GenTextureMipmaps(ref gpu);
        Rl.SetTextureFilter(gpu, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Rl.SetTextureWrap(gpu, TextureWrap.Clamp);
        return new Entry(texture, gpu) { Version = texture.Version };
    }

    private static unsafe uint UploadPixels(UiTexture texture)
    {
        fixed (byte* data = texture.Pixels)
            return Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
    }

    private void Refresh(Entry entry, UiTexture texture)
    {
        // Mipmapped pictures are rare to change: drop and upload again rather than regenerate in place.
        if (entry.Gpu.Mipmaps > 1)
        {
            Release(texture.Id);
            var fresh = Upload(texture);
            Uploads++;
            if (fresh != null)
            {
                _entries[texture.Id] = fresh;
                Bytes += (long)texture.Width * texture.Height * 4;
            }
            return;
        }
        Rl.UpdateTexture(entry.Gpu, (ReadOnlySpan<byte>)texture.Pixels);
        entry.Version = texture.Version;
        Uploads++;
    }

    private void Release(int id)
    {
        if (!_entries.Remove(id, out var entry))
            return;
        Rl.UnloadTexture(entry.Gpu);
        Bytes -= (long)entry.Gpu.Width * entry.Gpu.Height * 4;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Rl.UnloadTexture(entry.Gpu);
        _entries.Clear();
        Bytes = 0;
    }

    private sealed class Entry(UiTexture source, Texture2D gpu)
    {
        public UiTexture Source { get; } = source;

        public Texture2D Gpu { get; } = gpu;

        public int Version { get; set; }

        public long LastUsedFrame { get; set; }
    }
}
