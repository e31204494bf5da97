namespace Pathway.Ui.Widgets;

/// <summary>When a scroll view shows its scroll bars.</summary>
public enum ScrollBarVisibility
{
    /// <summary>Always shown.</summary>
    Permanent,

    /// <summary>Hidden while the content fits inside the viewport along the bar's axis.</summary>
    AutoHide,
}
