using Pathway.Module.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>One bag cell: the item's picture (a box by its variant), its amount badge, or an empty slot.</summary>
public sealed class InventoryItemController : Component
{
    public const string NULL_TYPE = "NULL";
    public const string BOX_TYPE = "BOX";

    public Image? myIcon;
    public ChillCornerInventoryItemData myData = new();
    public List<Sprite> typeSprites = [];

    /// <summary>Pictures of kinds other than boxes (clothes), by type; a type not here shows no picture.</summary>
    public Dictionary<string, (Sprite Sprite, Color Color)> kindSprites = [];

    /// <summary>The bands drawn over a box picture; shown only with a box sprite.</summary>
    public Node? boxBands;
    public Node? amountGO;
    public Label? amountTxt;

    public void SetInventoryItemData(ChillCornerInventoryItemData data)
    {
        myData = data;
        Sprite? sprite = null;
        var color = Color.White;
        var isBox = data.type == BOX_TYPE;
        if (isBox && data.variant >= 1 && data.variant <= typeSprites.Count)
        {
            sprite = typeSprites[data.variant - 1];
        }
        else if (!isBox && kindSprites.TryGetValue(data.type, out var kind))
        {
            (sprite, color) = kind;
        }

        if (myIcon is not null)
        {
            myIcon.Sprite = sprite;
            // An image without a sprite would draw a plain square: an empty icon draws nothing.
            myIcon.Color = sprite is null ? Color.Transparent : color;
            myIcon.SetActive(true);
        }

        boxBands?.SetActive(isBox && sprite is not null);
        SetAmountText(data.amount);
        Node.SetActive(true);
    }

    public void SetAmountText(int amount)
    {
        if (amount < 2)
        {
            amountGO?.SetActive(false);
            return;
        }

        if (amountTxt is not null)
        {
            amountTxt.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        amountGO?.SetActive(true);
    }

    public void SetNullData()
    {
        myData = new ChillCornerInventoryItemData { amount = -1, _id = "", type = NULL_TYPE };
        myIcon?.SetActive(false);
        boxBands?.SetActive(false);
        amountGO?.SetActive(false);
        Node.SetActive(true);
    }
}
