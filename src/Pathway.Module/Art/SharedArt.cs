using Pathway.Ui.Graphics;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Art;

/// <summary>Vector sprites used across the module: panels, cards, pills, buttons, the loading backdrop and the player marker.</summary>
public static class SharedArt
{
    public static readonly Sprite Panel = Sprite.RoundedRect(Theme.PanelRadius, name: "panel");
    public static readonly Sprite Button = Sprite.RoundedRect(Theme.ButtonRadius, name: "button");
    public static readonly Sprite LoadingBackdrop = Sprite.LinearGradient(Theme.Indigo, Theme.Night, 90, name: "loading-backdrop");
    /// <summary>A card or panel with a tighter corner than <see cref="Panel"/> (cards, popup shadows).</summary>
    public static readonly Sprite Card = Sprite.RoundedRect(44, name: "map-panel");

    /// <summary>A fully rounded bar: pills, name tags, thin edges.</summary>
    public static readonly Sprite Pill = Sprite.RoundedRect(40, name: "pill");
    public static readonly Sprite MarkerRing = Sprite.Ring(14f, "marker-ring");
    public static readonly Sprite MarkerStar = Sprite.Star(5, 0.45f, "marker-star");
    public static readonly Sprite Bead = Sprite.Circle("bead");

    /// <summary>A label centred in its rectangle, as titles, counters and button captions are.</summary>
    public static Label CenteredLabel(string name, string text, float size, Color color) => new(name, text)
    {
        FontSize = size,
        Color = color,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Middle,
    };
}
