/*
 * Makes a draw list directly, without nodes or layout, so a benchmark can time the renderer alone.
 * Build first adds the shapes, then for each text run 16 glyph quads and one text run record over
 * the same box. Atlas paints the texture those quads sample, and both methods must agree on its
 * grid of 32-pixel cells.
 */
using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Bench.Window;

/// <summary>
/// A screen-sized DrawList like a real screen of the module: about 200 shapes (panels, buttons,
/// circles, rings, gradients) and 80 text runs of glyph quads from one atlas texture.
/// </summary>
internal static class SyntheticScreen
{
    /// <summary>
    /// The same seed and arguments give the same scene; adding or moving a random call changes
    /// everything after it. With text runs, width must be at least 200 and height at least 24, or
    /// Random.Next throws.
    /// </summary>
    public static DrawList Build(int width, int height, int shapes, int textRuns, Texture atlas, int seed = 7)
    {
        var random = new Random(seed);
        var list = new DrawList { Width = width, Height = height, ClearColor = Color.FromHex("#F4F1EA") };
        var palette = new[] { "#3B6FE0", "#E0563B", "#2BA84A", "#8844CC", "#F5B700", "#1E90FF", "#FFFFFF" }
            .Select(Color.FromHex).ToArray();
        for (int i = 0; i < shapes; i++)
        {
            var size = new Vector2(random.Next(24, 200), random.Next(24, 90));
            var centre = new Vector2(random.Next(0, width), random.Next(0, height));
            var color = palette[i % palette.Length];
            VectorShape shape = (i % 5) switch
            {
                0 => VectorShape.Ellipse(),
                1 => VectorShape.Ring(4),
                2 => VectorShape.LinearGradient(color, palette[(i + 3) % palette.Length], 90, 12),
                3 => VectorShape.RoundedRect(12, 3),
                _ => VectorShape.RoundedRect(16),
            };
            // Ellipses become circles at most 90 wide: a width of 150 gives 90 by 90, a width of
            // 40 gives 40 by 40.
            if (shape.Kind == ShapeKind.Ellipse)
                size.Y = size.X = MathF.Min(size.X, 90);
            // The corner radius is held to half the shorter side, so a radius of 16 on a shape 24
            // high becomes 12.
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Shape,
                Shape = shape,
                Center = centre,
                Size = size,
                Color = color,
                CornerRadius = MathF.Min(shape.CornerRadius, MathF.Min(size.X, size.Y) / 2),
                Thickness = shape.Thickness,
                GradientFrom = shape.GradientFrom,
                GradientTo = shape.GradientTo,
                GradientAngle = -shape.GradientAngle,
            });
        }
        const int glyphsPerRun = 16;
        for (int r = 0; r < textRuns; r++)
        {
            // A run is 16 * 12 = 192 wide and 22 high, so these limits keep it whole on the
            // screen.
            float x = random.Next(0, width - 200), y = random.Next(0, height - 24);
            for (int g = 0; g < glyphsPerRun; g++)
            {
                // Cell 37 is column 5, row 2, so its source starts at (160, 64).
                int cell = random.Next(0, 256);
                list.Add(new DrawCommand
                {
                    Kind = DrawKind.Quad,
                    Texture = atlas,
                    Color = Color.Black,
                    Center = new Vector2(x + (g * 12) + 6, y + 11),
                    Size = new Vector2(12, 22),
                    Source = new Rect((cell % 16) * 32, (cell / 16) * 32, 24, 30),
                });
            }
            list.AddTextRun(new TextRun("benchmark text " + r, new Rect(x, y, glyphsPerRun * 12, 22), Color.Black, 22, null, false, default));
        }
        return list;
    }

    /// <summary>An RGBA atlas of 16×16 soft blobs standing in for glyph bitmaps.</summary>
    public static Texture Atlas()
    {
        var pixels = new byte[512 * 512 * 4];
        for (int y = 0; y < 512; y++)
        {
            for (int x = 0; x < 512; x++)
            {
                // Distance from (12, 15) in the cell, the middle of the 24 by 30 area the quads
                // sample.
                float dx = (x % 32) - 12f, dy = (y % 32) - 15f;
                // Opaque up to distance 8, gone at 9. Scaling dy² by 0.4 makes the blob taller
                // than wide, about 14 up and down against 9 sideways.
                float a = Math.Clamp(9f - MathF.Sqrt((dx * dx) + (dy * dy * 0.4f)), 0, 1);
                int i = ((y * 512) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(a * 255);
            }
        }
        return new Texture(512, 512, pixels) { Name = "synthetic glyph atlas" };
    }
}
