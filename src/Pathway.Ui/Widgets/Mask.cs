using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>Clips the node's children to its rectangle, for drawing and for hit testing (nested masks intersect).
/// With <see cref="ShowMaskGraphic"/> off the node's own graphic is hidden but still defines the clip.</summary>
public sealed class Mask : Component
{
    private bool _showMaskGraphic = true;

    /// <summary>Whether the node's own graphic is drawn.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            _showMaskGraphic = value;
            if (IsActiveAndEnabled)
            {
                Node.DrawsOwnGraphic = value;
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Node.ClipsChildren = true;
        Node.DrawsOwnGraphic = _showMaskGraphic;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Node.ClipsChildren = false;
        Node.DrawsOwnGraphic = true;
    }
}
