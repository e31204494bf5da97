namespace Pathway.Ui.Layout;

/// <summary>Lays its children out in a row, left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    /// <inheritdoc/>
    protected override bool IsVertical => false;
}
