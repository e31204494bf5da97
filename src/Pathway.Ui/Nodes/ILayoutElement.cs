namespace Pathway.Ui.Nodes;

/// <summary>Something that reports layout sizes (images, labels, layout elements, layout groups).
/// The layout pass calls the Calculate methods bottom-up before reading the sizes; negative means "not set".</summary>
public interface ILayoutElement
{
    /// <summary>Computes the horizontal sizes; children have been calculated already.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the vertical sizes; widths have been set already.</summary>
    void CalculateLayoutInputVertical();

    /// <summary>Minimum width.</summary>
    float MinWidth { get; }

    /// <summary>Preferred width.</summary>
    float PreferredWidth { get; }

    /// <summary>Flexible width (share of spare space).</summary>
    float FlexibleWidth { get; }

    /// <summary>Minimum height.</summary>
    float MinHeight { get; }

    /// <summary>Preferred height.</summary>
    float PreferredHeight { get; }

    /// <summary>Flexible height.</summary>
    float FlexibleHeight { get; }

    /// <summary>When several elements on one node report, the highest priority wins.</summary>
    int LayoutPriority { get; }
}
