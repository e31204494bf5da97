using System.Globalization;
using System.Numerics;
using Pathway.Module.Net;
using Pathway.Ui.Layout;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The inventory grid: its layout for the canvas width, the order of the items, the tab filters and the cells.
public sealed partial class MainScreenController
{
    public const int TYPE_TUTOR_BOX = 1;
    public const int TYPE_TUTOR = 2;
    public const int TYPE_CHIPSET = 3;
    public const int TYPE_TREASURE_CHEST = 4;

    /// <summary>The inventory block's height on a 1080 × 1920 canvas; the canvas height above 1920 goes to it too.</summary>
    public const float MIN_INVENTORY_HEIGHT = 960f;

    /// <summary>Canvas height kept for the top bar, the tutor card and its info above the inventory.</summary>
    public const float UPPER_PART_HEIGHT = 960f;

    /// <summary>More height kept above the inventory below a notch, where the top bar and its buttons sit lower.</summary>
    public const float NOTCH_EXTRA_HEIGHT = 100f;

    /// <summary>Distance from the inventory block's top to the grid's top (title and tabs).</summary>
    public const float GRID_TOP = 240f;

    /// <summary>The grid's columns, cell side, spacing and left margin for a canvas width.</summary>
    public static (int Columns, float Cell, float Spacing, float Margin, float Width) InventoryLayout(float totalWid)
    {
        var a = totalWid - 140;
        var usable = a - 120;
        // Below 460 units no whole column of 200 fits; one column is used all the same.
        var columns = Math.Max(1, (int)(usable / 200));
        var spacing = columns < 2 ? 40f : 120f / (columns - 1);
        var cell = Math.Max(1f, usable / columns);
        var left = columns > 1 ? a - ((columns * cell) + ((columns - 1) * spacing)) : a - cell;
        return (columns, cell, spacing, MathF.Round(left / 2), a);
    }

    public void SetupLayoutInventory()
    {
        var (columns, cell, spacing, margin, width) = InventoryLayout(W);
        if (inventoryGridLayout is not null)
        {
            inventoryGridLayout.ColumnCount = columns;
            inventoryGridLayout.CellSize = new Vector2(cell, cell);
            inventoryGridLayout.Spacing = new Vector2(spacing, spacing);
            var padding = inventoryGridLayout.Padding;
            inventoryGridLayout.Padding = new Padding(margin, 0, padding.Top, padding.Bottom);
        }

        var upper = UPPER_PART_HEIGHT + (controller is { isNotchScreen: true } ? NOTCH_EXTRA_HEIGHT : 0);
        var height = Math.Max(MIN_INVENTORY_HEIGHT, H - upper);
        if (bottomRect is not null)
        {
            bottomRect.SizeDelta = new Vector2(bottomRect.SizeDelta.X, height);
        }

        if (middleRect is not null)
        {
            middleRect.AnchoredPosition = new Vector2(middleRect.AnchoredPosition.X, height);
        }

        if (inventoryScrollRect is not null)
        {
            inventoryScrollRect.Node.SizeDelta = new Vector2(width, height - GRID_TOP);
        }
    }

    /// <summary>The shown order: the server's list reversed, then tutors by quality (highest first), then tutor boxes the same way.</summary>
    public List<NFTChillInventoryItemFullData> GetSortedListItem(List<NFTChillInventoryItemFullData> sources, List<NFTChillItemDetailData> details)
    {
        var reversed = new List<NFTChillInventoryItemFullData>(sources);
        reversed.Reverse();
        int Quality(NFTChillInventoryItemFullData entry) => FindDetail(details, entry.item_id)?.quality ?? 0;
        var tutors = GetListDataByDetailType(reversed, details, TYPE_TUTOR).OrderByDescending(Quality);
        var boxes = GetListDataByDetailType(reversed, details, TYPE_TUTOR_BOX).OrderByDescending(Quality);
        return [.. tutors, .. boxes];
    }

    /// <summary>The entries of <paramref name="source"/>, in order, whose detail record has <paramref name="type"/>.</summary>
    public List<NFTChillInventoryItemFullData> GetListDataByDetailType(List<NFTChillInventoryItemFullData> source, List<NFTChillItemDetailData> detail, int type) =>
        [.. source.Where(entry => FindDetail(detail, entry.item_id) is { } d && d.type == type)];

    /// <summary>Fills the cells in order, growing the pool when there are more items than cells; the equipped tutor gets none.</summary>
    public void SetListInventoryUI(List<NFTChillInventoryItemFullData> data)
    {
        while (lstInvenItem.Count < data.Count && createInventoryItem is not null && inventoryGridLayout is not null)
        {
            lstInvenItem.Add(createInventoryItem(inventoryGridLayout.Node));
        }

        var shown = 0;
        for (var i = 0; i < lstInvenItem.Count; i++)
        {
            var cell = lstInvenItem[i];
            if (i >= data.Count
                || data[i].item_id.ToString(CultureInfo.InvariantCulture) == myEarnData.activated_tutor
                || FindDetail(detail_items, data[i].item_id) is not { } detail)
            {
                cell.Hide();
                continue;
            }

            cell.SetData(controller!, data[i], detail);
            if (cell.Node.ActiveSelf)
            {
                shown++;
            }
        }

        emptyInventoryGO?.SetActive(shown == 0);
    }

    /// <summary>Tab colours: -1 selects All, 0..3 the tutor box, tutor, chipset and treasure chest tabs.</summary>
    public void SetActiveTabUI(int id)
    {
        if (allTabImg is not null)
        {
            allTabImg.Color = id == -1 ? activeAllCol : inactiveAllCol;
            SetTabLabel(allTabTxt, id == -1);
        }

        for (var i = 0; i < invenTabImages.Count; i++)
        {
            invenTabImages[i].Color = i == id ? activeTabCol : Pathway.Ui.Graphics.Color.White;
            SetTabLabel(i < invenTabTexts.Count ? invenTabTexts[i] : null, i == id);
        }
    }

    /// <summary>Selects a tab (a tap on the selected tab does nothing).</summary>
    public void OnClickTab(InventoryTabType tab)
    {
        if (myInventoryTabType == tab)
        {
            return;
        }

        myInventoryTabType = tab;
        ApplyTab(tab);
    }

    /// <summary>The tab's colours and its list in the grid.</summary>
    public void ApplyTab(InventoryTabType tab)
    {
        SetActiveTabUI(tab == InventoryTabType.All ? -1 : (int)tab - 1);
        SetListInventoryUI(tab == InventoryTabType.All ? inventory_items : GetListDataByDetailType(inventory_items, detail_items, (int)tab));
    }

    private void SetTabLabel(Pathway.Ui.Widgets.Label? label, bool active)
    {
        if (label is not null)
        {
            label.Color = active ? Pathway.Ui.Graphics.Color.White : inactiveTextCol;
        }
    }

    private static NFTChillItemDetailData? FindDetail(List<NFTChillItemDetailData> details, int id)
    {
        foreach (var d in details)
        {
            if (d.id == id)
            {
                return d;
            }
        }

        return null;
    }
}
