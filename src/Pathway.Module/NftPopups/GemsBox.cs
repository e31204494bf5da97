using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>A gem pack cell: its amount and price; a tap asks the popup to buy it.</summary>
public sealed class GemsBox : Component
{
    public PopupBuyGem? controller;
    public Product? myData;
    public Label? content;
    public Label? txtGold;
    public Button? btn;

    /// <summary>"N Gems" from 2 up, "1 Gem", and "0 Gem" for anything else.</summary>
    public static string AmountText(int amount) => amount switch
    {
        >= 2 => NumberFormat.ConvertIntergerToString(amount) + " Gems",
        1 => NumberFormat.ConvertIntergerToString(amount) + " Gem",
        _ => "0 Gem",
    };

    public void SetData(Product product)
    {
        myData = product;
        if (content is not null)
        {
            content.Text = AmountText(product.amount);
        }

        if (txtGold is not null)
        {
            txtGold.Text = NumberFormat.ConvertFloatToCeilingString(product.price);
        }
    }

    public void OnClick()
    {
        if (myData is not null)
        {
            controller?.OnBuyGems(myData);
        }
    }
}
