using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// A column of server content blocks (<see cref="SaleContentItemController"/> cells): cell i shows content i, the
/// other cells are hidden. <see cref="Build"/> makes the column with its cells for a template.
/// </summary>
public sealed class ArraySaleContentPopup : Component
{
    public List<SaleContentItemController> arrItem = [];

    /// <summary>Builds the cells it lacks when the content is longer than the template made it (null: show only what fits).</summary>
    public Func<SaleContentItemController>? createItem;

    public void SetData(List<SalePopupDetailContentText> contents, string langCode)
    {
        while (createItem is not null && arrItem.Count < contents.Count)
        {
            arrItem.Add(createItem());
        }

        for (var i = 0; i < arrItem.Count; i++)
        {
            if (i < contents.Count)
            {
                arrItem[i].SetData(contents[i], langCode);
            }
            else
            {
                arrItem[i].Node.SetActive(false);
            }
        }
    }

    /// <summary>
    /// A column of <paramref name="cells"/> content cells, <paramref name="width"/> wide, under <paramref name="parent"/>;
    /// it grows downwards from its top edge and takes more cells when the content needs them.
    /// </summary>
    public static ArraySaleContentPopup Build(Node parent, GamePlayController controller, float width, int cells, Color textColor,
        float fontSize = 40, float pictureHeight = 420)
    {
        var column = parent.AddChild(new Node("arraySales")).Anchor(0.5f, 1f);
        column.SizeDelta = new Vector2(width, 0);
        var layout = column.AddComponent<VerticalLayout>();
        layout.Spacing = 24;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = LayoutAlignment.UpperCenter;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var array = column.AddComponent(new ArraySaleContentPopup());
        var fonts = controller.Context?.Fonts;
        array.createItem = () => Cell(column, controller, fonts, width, textColor, fontSize, pictureHeight);
        for (var i = 0; i < cells; i++)
        {
            array.arrItem.Add(array.createItem());
        }

        return array;
    }

    private static SaleContentItemController Cell(Node column, GamePlayController controller, FontLibrary? fonts, float width, Color textColor,
        float fontSize, float pictureHeight)
    {
        var cell = column.AddChild(new Node("saleContentItem"));
        cell.SizeDelta = new Vector2(width, 0);
        var layout = cell.AddComponent<VerticalLayout>();
        layout.ChildForceExpandHeight = false;
        var item = cell.AddComponent(new SaleContentItemController { controller = controller });

        var picture = cell.AddChild(new Image("imgContent") { PreserveAspect = true, RaycastTarget = false });
        picture.AddComponent<LayoutElement>().PreferredHeight = pictureHeight;
        item.imgContent = picture;
        item.tmpTxt = Block(cell, "tmpTxt", fontSize, textColor, width).WithRichFontFix(fonts);
        item.tmpTxt.RichText = true;
        item.normalTxt = Block(cell, "normalTxt", fontSize, textColor, width).WithFontFix(fonts);
        cell.SetActive(false);
        return item;
    }

    private static Label Block(Node cell, string name, float fontSize, Color color, float width)
    {
        var label = Shapes.Text(cell, name, "", fontSize, color, new Vector2(width, 60), default, HorizontalAlignment.Left);
        label.Overflow = TextOverflow.Wrap;
        label.VerticalAlignment = VerticalAlignment.Top;
        label.SetActive(false);
        return label;
    }
}
