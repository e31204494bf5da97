/*
 * Tests decoding encoded bytes into a texture, the failure path and the size limit. The Png helper
 * encodes pixels supplied by a callback, so no picture files are needed on disk.
 */
using Pathway.Ui.Graphics;
using StbImageWriteSharp;
using Xunit;

namespace Pathway.Ui.Tests.Graphics;

public class TextureTests
{
    internal static byte[] Png(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
    {
        var data = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var (r, g, b, a) = pixel(x, y);
                // Rows are packed top to bottom at four bytes a pixel: in a picture 3 wide, pixel
                // (2, 1) starts at (3 + 2) x 4 = 20.
                var i = ((y * w) + x) * 4;
                (data[i], data[i + 1], data[i + 2], data[i + 3]) = (r, g, b, a);
            }
        }

        using var ms = new MemoryStream();
        new ImageWriter().WritePng(data, w, h, ColorComponents.RedGreenBlueAlpha, ms);
        return ms.ToArray();
    }

    [Fact]
    public void A_png_decodes_to_rgba_with_the_top_row_first()
    {
        var png = Png(3, 2, (x, y) => y == 0 ? ((byte)255, (byte)0, (byte)0, (byte)255) : ((byte)0, (byte)0, (byte)255, (byte)128));
        var t = Texture.Decode(png);
        Assert.Equal((3, 2), (t.Width, t.Height));
        Assert.Equal([255, 0, 0, 255], t.Pixels[..4]);
        // This is the bottom-right pixel, and its alpha byte of 128 reads back as about 0.502.
        Assert.Equal(128 / 255f, t.GetAlpha(2, 1), 3);
    }

    [Fact]
    public void Truncated_empty_and_foreign_data_fail_cleanly()
    {
        var png = Png(64, 64, (x, y) => ((byte)x, (byte)y, 0, 255));
        // Twenty bytes end inside the PNG header, just after the width, while half the file keeps
        // the header and loses later data.
        byte[][] bad = [png[..(png.Length / 2)], png[..20], [], "<html>not a picture</html>"u8.ToArray()];
        foreach (var data in bad)
        {
            var ex = Assert.Throws<TextureDecodeException>(() => Texture.Decode(data, name: "avatar.png"));
            Assert.StartsWith("Cannot decode avatar.png", ex.Message);
            Assert.False(Texture.TryDecode(data, out var t, out var error));
            Assert.Null(t);
            Assert.NotNull(error);
        }
    }

    [Fact]
    public void Pictures_beyond_the_size_limit_are_refused_before_decoding()
    {
        var png = Png(40, 10, (_, _) => (0, 0, 0, 255));
        // Only the width is over 32, so one side is enough for refusal.
        var ex = Assert.Throws<TextureDecodeException>(() => Texture.Decode(png, maxDimension: 32));
        Assert.Contains("40x10 exceeds", ex.Message);
    }
}
