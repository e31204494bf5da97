namespace Pathway.Ui.Layout;

/// <summary>Lays its children out in a column, top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    /// <inheritdoc/>
    protected override bool IsVertical => true;
}
