namespace Pathway.Ui.Text;

/// <summary>What happens to text that does not fit its rect.</summary>
public enum TextOverflow
{
    /// <summary>Lines wrap at the rect's width; extra lines run past the bottom.</summary>
    Wrap,

    /// <summary>Lines wrap; lines that do not fit the rect's height are not shown (the first line always is).</summary>
    Truncate,

    /// <summary>Like <see cref="Truncate"/>, and the last shown line ends in "…" when text was cut.</summary>
    Ellipsis,

    /// <summary>No wrapping: lines break only at "\n" and run past the edges.</summary>
    Overflow,
}
