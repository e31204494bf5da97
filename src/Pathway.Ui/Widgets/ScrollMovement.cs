namespace Pathway.Ui.Widgets;

/// <summary>What a scroll view does at the edges of its content.</summary>
public enum ScrollMovement
{
    /// <summary>Content may move anywhere.</summary>
    Unrestricted,

    /// <summary>Content may be pulled past an edge with growing resistance and springs back when released.</summary>
    Elastic,

    /// <summary>Content stops at the edges.</summary>
    Clamped,
}
