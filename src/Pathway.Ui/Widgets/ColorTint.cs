using Pathway.Ui.Graphics;

namespace Pathway.Ui.Widgets;

/// <summary>Colours multiplied into a selectable's target graphic for each state.</summary>
public readonly record struct ColorTint(Color Normal, Color Pressed, Color Disabled)
{
    /// <summary>White when idle, a darker grey while pressed, half-transparent grey when not interactable.</summary>
    public static readonly ColorTint Default = new(Color.White, new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
