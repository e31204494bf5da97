#pragma warning disable CS8981 // the popup names this group in lower case

using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>The recharge button group: its caption and cost labels (label 1 is the cost), the cost's token icon and the button.</summary>
public sealed class rechange
{
    public Label?[] Labels = [null, null];
    public Node? icon;
    public Button? btn;

    /// <summary>The caption's height above the button's middle while the cost shows under it (template).</summary>
    public float captionY;

    /// <summary>Shows or hides the cost (icon and label); without it the caption sits in the middle of the button.</summary>
    public void ShowCost(bool shown)
    {
        icon?.SetActive(shown);
        Labels[1]?.SetActive(shown);
        if (Labels[0] is { } caption)
        {
            caption.AnchoredPosition = caption.AnchoredPosition with { Y = shown ? captionY : 0 };
        }
    }
}
