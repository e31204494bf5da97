using Pathway.Ui.Graphics;

namespace Pathway.Ui.Widgets;

/// <summary>What a scroll bar built by <see cref="ScrollBar.Create"/> looks like: track and handle sprites and
/// colours and the bar's thickness, in layout units. The scroll bar's behaviour does not depend on it.</summary>
public sealed record ScrollBarLook(
    Sprite? TrackSprite,
    Color TrackColor,
    Sprite? HandleSprite,
    Color HandleColor,
    float Thickness)
{
    /// <summary>A thin rounded grey handle on a faint track.</summary>
    public static ScrollBarLook Default { get; } = new(
        Sprite.RoundedRect(6f),
        new Color(0f, 0f, 0f, 0.08f),
        Sprite.RoundedRect(6f),
        new Color(0.45f, 0.45f, 0.5f, 0.7f),
        12f);
}
