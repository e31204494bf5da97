/*
 * Turns a kind, quality and id into PNG bytes. Draw hashes the three into a seed, and every
 * varying size, place and colour is read from its bytes, so changing an index or the seed text
 * changes existing pictures. The background goes down first, then one of Face, Box or Bubbles
 * paints over it, and PngWriter encodes the pixels.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pathway.Server.Media;

/// <summary>
/// Draws the server's pictures: colourful, distinct and deterministic per kind and id (the same request
/// always gives the same bytes). Tutors and boxes take the colour of their quality.
/// </summary>
public static class PictureGenerator
{
    private static readonly float[] QualityHues = [140, 95, 205, 280, 42];

    public static byte[] Draw(string kind, int quality, string id)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes($"{kind}/{quality}/{id}"));
        // Maps a seed byte to 0..1; the index wraps after the hash's 32 bytes.
        float Unit(int i) => seed[i % seed.Length] / 255f;
        // Face, Box and the tutor's ring use fixed coordinates for 256 by 256; offers go to
        // Bubbles, which scales with the canvas.
        var canvas = kind == "offer" ? new Canvas(480, 270) : new Canvas(256, 256);
        // Tutors and boxes stay within 10 degrees of their quality's hue, so quality 3 gives 195
        // to 215. Other kinds use the whole circle.
        var hue = kind is "tutor" or "box" ? QualityHues[Math.Clamp(quality, 1, 5) - 1] + Unit(0) * 20 - 10 : Unit(0) * 360;
        canvas.VerticalGradient(Rgb.FromHsv(hue, 0.55f, 0.98f), Rgb.FromHsv(hue + 40, 0.75f, 0.75f));
        switch (kind)
        {
            case "avatar":
                Face(canvas, Unit, hue);
                break;
            case "tutor":
                canvas.Ring(128, 128, 112, 10 + quality * 2, Rgb.FromHsv(hue, 0.9f, 0.55f));
                Face(canvas, Unit, hue + 180);
                break;
            case "box":
                Box(canvas, hue, quality);
                break;
            default:
                Bubbles(canvas, Unit, hue);
                break;
        }

        return PngWriter.Encode(canvas.Width, canvas.Height, canvas.Pixels);
    }

    private static void Face(Canvas c, Func<int, float> unit, float hue)
    {
        var skin = Rgb.FromHsv(20 + unit(3) * 25, 0.35f + unit(4) * 0.3f, 0.95f - unit(5) * 0.4f);
        c.Circle(128, 140, 78, skin);
        // This circle covers the top of the head; the smaller skin circle after it uncovers the
        // face again, so the order matters.
        c.Circle(128, 74, 60 + unit(6) * 12, Rgb.FromHsv(hue + 200, 0.6f, 0.35f + unit(7) * 0.3f));
        c.Circle(128, 148, 66, skin);
        var eye = new Rgb(40, 40, 50);
        c.Circle(102, 140, 7, eye);
        c.Circle(154, 140, 7, eye);
        c.RoundedRect(108, 172, 148, 180 + unit(8) * 6, 4, Rgb.FromHsv(350, 0.6f, 0.8f));
    }

    private static void Box(Canvas c, float hue, int quality)
    {
        var body = Rgb.FromHsv(hue, 0.75f, 0.7f);
        c.RoundedRect(48, 104, 208, 220, 14, body);
        c.RoundedRect(38, 80, 218, 118, 10, Rgb.FromHsv(hue, 0.8f, 0.85f));
        var ribbon = Rgb.FromHsv(hue + 180, 0.7f, 0.95f);
        c.RoundedRect(116, 80, 140, 220, 4, ribbon);
        c.Circle(112, 70, 16, ribbon);
        c.Circle(144, 70, 16, ribbon);
        // One dot per quality step, 24 apart: quality 5 fills x = 80 to 176, centred under the
        // box.
        for (var i = 0; i < quality; i++)
        {
            c.Circle(80 + i * 24, 240, 7, new Rgb(255, 240, 150));
        }
    }

    private static void Bubbles(Canvas c, Func<int, float> unit, float hue)
    {
        for (var i = 0; i < 9; i++)
        {
            var x = unit(10 + i) * c.Width;
            var y = unit(20 + i) * c.Height;
            // The radius runs from 18 to 18 plus a quarter of the height, so 18 to 82 on a square
            // picture.
            var r = 18 + unit(i + 1) * c.Height / 4;
            c.Circle(x, y, r, Rgb.FromHsv(hue + i * 37, 0.6f, 0.95f), 0.55f);
        }

        c.RoundedRect(c.Width * 0.2f, c.Height * 0.38f, c.Width * 0.8f, c.Height * 0.62f, 18, new Rgb(255, 255, 255), 0.85f);
    }
}
