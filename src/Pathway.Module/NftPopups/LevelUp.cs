using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// The level-up button group: caption (label 0), cost (label 1) with its currency icon, and the button whose
/// face tells a token payment from a gem payment. State 0 pays tokens, 1 pays gems (a boost), 2 has nothing to pay.
/// </summary>
public sealed class LevelUp
{
    public Label?[] Labels = [null, null];
    public Node? icon;
    public Image? btnFace;
    public Button? btn;
    public Node? tokenIcon;
    public Node? gemIcon;
    public Node? costGroup;
    public Sprite[] iConBtn = [];

    /// <summary>The caption's height above the button's middle while a cost shows under it (template).</summary>
    public float captionY;

    /// <summary>The state shown last (0, 1 or 2).</summary>
    public int State { get; private set; } = -1;

    public void SetSatus(int state, string caption, double tokenCost, double gemCost)
    {
        State = state;
        Set(Labels[0], caption);
        if (Labels[0] is { } label)
        {
            // With nothing to pay the caption sits in the middle of the button.
            label.AnchoredPosition = label.AnchoredPosition with { Y = state == 2 ? 0 : captionY };
        }

        switch (state)
        {
            case 0:
                ShowIcon(token: true);
                Face(1);
                Set(Labels[1], NumberFormat.ConvertFloatToCeilingString(tokenCost));
                break;
            case 1:
                ShowIcon(token: false);
                Face(0);
                Set(Labels[1], NumberFormat.ConvertFloatToRountIntString(gemCost));
                break;
            default:
                icon?.SetActive(false);
                costGroup?.SetActive(false);
                Set(Labels[1], "");
                Face(1);
                break;
        }
    }

    /// <summary>State 0 with a cost text already formatted (the finished level-up writes its token cost unrounded).</summary>
    public void SetTokenText(string caption, string cost)
    {
        SetSatus(0, caption, 0, 0);
        Set(Labels[1], cost);
    }

    private void ShowIcon(bool token)
    {
        icon?.SetActive(true);
        costGroup?.SetActive(true);
        tokenIcon?.SetActive(token);
        gemIcon?.SetActive(!token);
    }

    private void Face(int index)
    {
        if (btnFace is not null && index < iConBtn.Length)
        {
            btnFace.Sprite = iConBtn[index];
        }
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
