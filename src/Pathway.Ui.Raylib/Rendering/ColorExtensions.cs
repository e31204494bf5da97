/*
 * Converts UI colours to raylib's as four RGBA bytes; the aliases keep the two Color types apart.
 */
using RaylibColor = Raylib_cs.Color;
using UiColor = Pathway.Ui.Graphics.Color;

namespace Pathway.Ui.Raylib.Rendering;

internal static class ColorExtensions
{
    public static RaylibColor ToRaylib(this UiColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new RaylibColor(r, g, b, a);
    }
}
