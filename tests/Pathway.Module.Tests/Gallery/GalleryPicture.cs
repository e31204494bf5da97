using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Raylib;

namespace Pathway.Module.Tests.Gallery;

/// <summary>RGBA pixels, top row first: a gallery picture, its small reference copy, or the diff of the two.</summary>
public sealed class GalleryPicture(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;

    public static GalleryPicture Of(CapturedFrame frame) => new(frame.Width, frame.Height, frame.Pixels);

    public static GalleryPicture Read(string path)
    {
        using var texture = Texture.Decode(File.ReadAllBytes(path), name: path);
        return new GalleryPicture(texture.Width, texture.Height, (byte[])texture.Pixels.Clone());
    }

    /// <summary>Writes the picture as an RGB PNG (alpha is dropped: every frame is opaque), each row Paeth-filtered and
    /// compressed as small as zlib can, so the references in the repository stay small.</summary>
    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stride = Width * 3;
        var raw = new byte[(stride + 1) * Height];
        var previous = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Array.Copy(Pixels, ((y * Width) + x) * 4, row, x * 3, 3);
            }

            var at = y * (stride + 1);
            raw[at] = 4;
            for (var i = 0; i < stride; i++)
            {
                int a = i >= 3 ? row[i - 3] : 0, b = previous[i], c = i >= 3 ? previous[i - 3] : 0;
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                var predicted = pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
                raw[at + 1 + i] = (byte)(row[i] - predicted);
            }

            (previous, row) = (row, previous);
        }

        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(raw);
        }

        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        (header[8], header[9]) = (8, 2);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        file.Write(head);
        file.Write(data);
        var sum = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, Crc(data, Crc(head.AsSpan(4), 0xFFFFFFFFu)) ^ 0xFFFFFFFFu);
        file.Write(sum);
    }

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    })];

    private static uint Crc(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (var b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    /// <summary>The picture with every channel rounded to a multiple of <paramref name="step"/>: far smaller as a PNG,
    /// and well inside the comparison's tolerance.</summary>
    public GalleryPicture Posterized(int step)
    {
        var pixels = new byte[Pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (byte)Math.Min(255, (Pixels[i] + (step / 2)) / step * step);
        }

        return new GalleryPicture(Width, Height, pixels);
    }

    /// <summary>The picture shrunk by a whole factor, each pixel the mean of its square (which also evens out most of
    /// the anti-aliasing and hinting noise of the full size).</summary>
    public GalleryPicture Shrunk(int factor)
    {
        int w = Width / factor, h = Height / factor, n = factor * factor;
        var small = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                for (var c = 0; c < 4; c++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < factor; dy++)
                    {
                        for (var dx = 0; dx < factor; dx++)
                        {
                            sum += Pixels[((((y * factor) + dy) * Width) + (x * factor) + dx) * 4 + c];
                        }
                    }

                    small[(((y * w) + x) * 4) + c] = (byte)((sum + (n / 2)) / n);
                }
            }
        }

        return new GalleryPicture(w, h, small);
    }

    /// <summary>
    /// Compares with a reference of the same size: a pixel has changed when one of its channels differs by more than
    /// <paramref name="tolerance"/>. Returns the number of changed pixels and a diff picture (the reference faded to
    /// grey, changed pixels red).
    /// </summary>
    public (int Changed, GalleryPicture Diff) Compare(GalleryPicture reference, int tolerance)
    {
        if (reference.Width != Width || reference.Height != Height)
        {
            throw new ArgumentException($"The reference is {reference.Width}×{reference.Height}, the picture {Width}×{Height}.");
        }

        var diff = new byte[Pixels.Length];
        var changed = 0;
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            var worst = 0;
            for (var c = 0; c < 4; c++)
            {
                worst = Math.Max(worst, Math.Abs(Pixels[i + c] - reference.Pixels[i + c]));
            }

            if (worst > tolerance)
            {
                changed++;
                (diff[i], diff[i + 1], diff[i + 2]) = ((byte)255, (byte)0, (byte)0);
            }
            else
            {
                var grey = (byte)(160 + ((reference.Pixels[i] + reference.Pixels[i + 1] + reference.Pixels[i + 2]) / 3 * 95 / 255));
                (diff[i], diff[i + 1], diff[i + 2]) = (grey, grey, grey);
            }

            diff[i + 3] = 255;
        }

        return (changed, new GalleryPicture(Width, Height, diff));
    }
}
