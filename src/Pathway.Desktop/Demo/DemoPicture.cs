using StbImageWriteSharp;

namespace Pathway.Desktop.Demo;

/// <summary>
/// The demo's picture: a small landscape painted in code and written once as a PNG file, so the
/// demo can load it through the image downloader from a file: URL like any downloaded picture.
/// </summary>
public static class DemoPicture
{
    public const int Width = 480;
    public const int Height = 300;

    /// <summary>Writes the picture into <paramref name="directory"/> if it is missing; returns its file: URL.</summary>
    public static string EnsureFile(string directory)
    {
        Directory.CreateDirectory(directory);
        string path = Path.Combine(directory, "demo-landscape.png");
        if (!File.Exists(path))
        {
            string temp = path + "." + Environment.ProcessId + ".tmp";
            using (var stream = File.Create(temp))
                new ImageWriter().WritePng(Paint(), Width, Height, ColorComponents.RedGreenBlueAlpha, stream);
            File.Move(temp, path, overwrite: true);
        }
        return new Uri(path).AbsoluteUri;
    }

    /// <summary>RGBA pixels: sky, sun, two mountain ridges and a meadow.</summary>
    public static byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float fy = y / (float)Height, fx = x / (float)Width;
                var (r, g, b) = Mix((0.33f, 0.62f, 0.93f), (0.98f, 0.80f, 0.62f), fy);
                float sun = Distance(fx * Width, fy * Height, 360, 90);
                if (sun < 38)
                    (r, g, b) = Mix((1f, 0.93f, 0.55f), (r, g, b), Smooth(sun, 36, 38));
                float far = 170 - (40 * MathF.Sin(fx * 7.1f)) - (18 * MathF.Sin((fx * 17) + 1));
                if (y > far)
                    (r, g, b) = Mix((0.44f, 0.52f, 0.72f), (r, g, b), Smooth(far - y, -1, 0));
                float near = 215 - (30 * MathF.Sin((fx * 4.3f) + 2)) - (10 * MathF.Sin(fx * 23));
                if (y > near)
                    (r, g, b) = Mix((0.30f, 0.58f, 0.33f), (0.20f, 0.44f, 0.24f), (y - near) / (Height - near));
                int i = ((y * Width) + x) * 4;
                pixels[i] = (byte)(r * 255);
                pixels[i + 1] = (byte)(g * 255);
                pixels[i + 2] = (byte)(b * 255);
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy)));

    private static float Smooth(float v, float from, float to) => Math.Clamp((v - from) / (to - from), 0, 1);

    private static (float, float, float) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));
}
