using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>The quality frame behind a tutor or box picture: per quality a ground, a light and a colour (template).</summary>
public sealed class QualityBox
{
    public Image? background;
    public Image? light;
    public Sprite[] bg = [];
    public Sprite[] tutorlight = [];
    public Color[] colors = [];

    /// <summary>The colour of a quality index (0 to 4); white when the template has none.</summary>
    public Color Color(int index) => index >= 0 && index < colors.Length ? colors[index] : Pathway.Ui.Graphics.Color.White;

    public void Begin(int index)
    {
        if (background is not null && index >= 0 && index < bg.Length)
        {
            background.Sprite = bg[index];
        }

        if (light is not null && index >= 0 && index < tutorlight.Length)
        {
            light.Sprite = tutorlight[index];
        }
    }

    /// <summary>A quality from the server as an index; outside 1 to 5 it counts as 1.</summary>
    public static int Index(int quality) => quality is >= 1 and <= 5 ? quality - 1 : 0;
}
