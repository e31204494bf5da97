/*
 * Checks the map art by calculation on its colours and outline points, without rendering anything.
 * The face test compares the current stage's gradient with the number colour by luminance contrast
 * and with the palette's bands by hue angle. The pin test walks the closed outline and measures
 * how far it turns at each point. The colour helpers at the end feed only the face test.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Xunit;

namespace Pathway.Module.Tests.Art;

/// <summary>The current stage stands out on the map: a colour of its own, a readable number, a smooth pin.</summary>
public class CurrentStageLookTests
{
    public static TheoryData<string> CurrentFaces => ["normal", "big"];

    [Theory]
    [MemberData(nameof(CurrentFaces))]
    public void The_current_face_has_a_hue_no_band_uses_and_its_number_reads_well(string which)
    {
        var face = (which == "big" ? StagePointArt.CurrentBig : StagePointArt.CurrentNormal).Shape!;

        // The number sits on the middle of the face, where the radial gradient shows its inner colour.
        Assert.True(Contrast(MapPalette.ActiveText, face.GradientFrom) >= 4.5, $"contrast {Contrast(MapPalette.ActiveText, face.GradientFrom):0.00}");
        // Both ends of the face gradient are compared with both colours of each band, so a new
        // band must stay 20 degrees away from either end.
        foreach (var (light, deep) in MapPalette.Bands)
        {
            foreach (var band in new[] { light, deep })
            {
                foreach (var own in new[] { face.GradientFrom, face.GradientTo })
                {
                    Assert.True(HueDistance(own, band) >= 20, $"{own} is too close to the band colour {band}");
                }
            }
        }
    }

    [Fact]
    public void The_pin_outline_has_no_visible_corners_but_its_tip()
    {
        var points = MarkerArt.Pin.Shape!.Points.ToArray();
        var tip = Array.FindIndex(points, p => p.Y == points.Min(q => q.Y));
        for (var i = 0; i < points.Length; i++)
        {
            // The tip is the point with the smallest Y. Its two neighbours are skipped as well,
            // and the modulo wraps the outline so the first and last points count as adjacent.
            if (i == tip || (i + points.Length - 1) % points.Length == tip || (i + 1) % points.Length == tip)
            {
                continue;
            }

            var before = points[i] - points[(i + points.Length - 1) % points.Length];
            var after = points[(i + 1) % points.Length] - points[i];
            // Rounding can push the dot product slightly past 1, where Acos gives NaN and the
            // assertion would fail on a straight run; the clamp prevents that.
            var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(before), Vector2.Normalize(after)), -1, 1)) * 180 / MathF.PI;
            Assert.True(turn <= 10, $"the outline turns {turn:0}° at point {i}");
        }
    }

    private static double Contrast(Color a, Color b)
    {
        // Ordering by luminance makes the result independent of argument order; black and white
        // give 1.05 / 0.05 = 21.
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Channel(c.R)) + (0.7152 * Channel(c.G)) + (0.0722 * Channel(c.B));
    }

    private static double HueDistance(Color a, Color b)
    {
        // Measures the short way round the circle: hues 350 and 10 differ by 340, which becomes
        // 20.
        var d = Math.Abs(Hue(a) - Hue(b)) % 360;
        return Math.Min(d, 360 - d);
    }

    private static double Hue(Color c)
    {
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        var d = max - min;
        if (d == 0)
        {
            // Grey has no hue; 0 makes it compare as red.
            return 0;
        }

        // The remainder keeps its sign in C#, so (1, 0, 0.5) gives -0.5, or -30 degrees, and
        // adding 360 turns that into 330.
        var h = max == c.R ? ((c.G - c.B) / d) % 6 : max == c.G ? ((c.B - c.R) / d) + 2 : ((c.R - c.G) / d) + 4;
        return (h * 60 + 360) % 360;
    }
}
