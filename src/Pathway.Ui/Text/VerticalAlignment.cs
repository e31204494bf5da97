namespace Pathway.Ui.Text;

/// <summary>Vertical placement of the block of lines inside the text rect.</summary>
public enum VerticalAlignment
{
    /// <summary>The first line touches the top edge.</summary>
    Top,

    /// <summary>The block is centred.</summary>
    Middle,

    /// <summary>The last line touches the bottom edge.</summary>
    Bottom,
}
