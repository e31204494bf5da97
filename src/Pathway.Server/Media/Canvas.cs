/*
 * Keeps a picture as four bytes per pixel, row after row, and paints shapes straight into it. Each
 * shape works out how much of a pixel it covers from the pixel's centre (hence the + 0.5f) and
 * hands that to Blend, which mixes the colour over what is there. Later calls therefore cover
 * earlier ones, and a new canvas is fully transparent until painted.
 */
namespace Pathway.Server.Media;

/// <summary>A tiny RGBA raster with the few shapes the generated pictures need (edges softened by one pixel).</summary>
public sealed class Canvas(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = new byte[width * height * 4];

    public void VerticalGradient(Rgb top, Rgb bottom)
    {
        for (var y = 0; y < Height; y++)
        {
            // Dividing by Height - 1 makes the last row exactly the bottom colour: with 256 rows,
            // row 255 gives 1.
            var colour = Rgb.Mix(top, bottom, y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, colour, 1);
            }
        }
    }

    public void Circle(float cx, float cy, float radius, Rgb colour, float alpha = 1)
    {
        for (var y = (int)Math.Max(0, cy - radius - 1); y < Math.Min(Height, cy + radius + 2); y++)
        {
            for (var x = (int)Math.Max(0, cx - radius - 1); x < Math.Min(Width, cx + radius + 2); x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // Coverage falls from 1 to 0 across the outline: for radius 10, a distance of 9.5
                // gives 1, 10 gives 0.5 and 10.5 gives 0.
                Blend(x, y, colour, alpha * Math.Clamp(radius - d + 0.5f, 0, 1));
            }
        }
    }

    public void Ring(float cx, float cy, float radius, float thickness, Rgb colour)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                // The band is centred on the radius: radius 112 and thickness 12 cover distances
                // from 106 to 118.
                var coverage = Math.Clamp(thickness / 2 - MathF.Abs(d - radius) + 0.5f, 0, 1);
                if (coverage > 0)
                {
                    Blend(x, y, colour, coverage);
                }
            }
        }
    }

    public void RoundedRect(float left, float top, float right, float bottom, float corner, Rgb colour, float alpha = 1)
    {
        for (var y = (int)Math.Max(0, top - 1); y < Math.Min(Height, bottom + 1); y++)
        {
            for (var x = (int)Math.Max(0, left - 1); x < Math.Min(Width, right + 1); x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // How far the pixel lies beyond the rectangle shrunk by corner on each side; zero
                // within it.
                var dx = Math.Max(Math.Max(left + corner - px, px - (right - corner)), 0);
                var dy = Math.Max(Math.Max(top + corner - py, py - (bottom - corner)), 0);
                var outside = MathF.Sqrt(dx * dx + dy * dy) - corner;
                var edge = Math.Min(Math.Min(px - left, right - px), Math.Min(py - top, bottom - py));
                // The smaller value wins, so corners are cut round. With corner 10 at (0, 0), the
                // first pixel has dx = dy = 9.5 and outside about 3.4, hence coverage 0, though
                // edge alone would give 1.
                var coverage = Math.Clamp(Math.Min(0.5f - outside, edge + 0.5f), 0, 1);
                Blend(x, y, colour, alpha * coverage);
            }
        }
    }

    /// <summary>
    /// Does not check bounds: callers clip x and y to the canvas and keep alpha within 0 to 1.
    /// </summary>
    private void Blend(int x, int y, Rgb c, float alpha)
    {
        if (alpha <= 0)
        {
            return;
        }

        var i = (y * Width + x) * 4;
        var keep = 1 - alpha;
        Pixels[i] = (byte)(Pixels[i] * keep + c.R * alpha);
        Pixels[i + 1] = (byte)(Pixels[i + 1] * keep + c.G * alpha);
        Pixels[i + 2] = (byte)(Pixels[i + 2] * keep + c.B * alpha);
        Pixels[i + 3] = (byte)Math.Min(255, Pixels[i + 3] * keep + 255 * alpha);
    }
}
