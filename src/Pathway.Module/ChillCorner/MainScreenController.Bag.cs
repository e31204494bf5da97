/*
 * Pages the bag's items over two grids that take turns: one is on screen while a swipe fills the
 * other and slides it in, and isFirstBag tells which is which. FillPages turns a bag record into
 * dicInventoryData, the page count, the dots and the clothing panels; SetInventoryData and
 * UpdateInventoryData then draw one page from it. InitBagInventory has to run first, as it resets
 * the page and measures the grids one frame later, and ResizeBagRect does nothing until that
 * measure exists.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Animation;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.ChillCorner;

// The bag: pages of nine cells, the page dots, the swipe between pages, the tabs and the clothing panels.
public sealed partial class MainScreenController
{
    public const int CELLS_PER_PAGE = 9;
    public const float PAGE_TIME = 0.35f;
    public const float MIN_LAYOUT_BAG_SIZE = 540f;

    /// <summary>
    /// Items by zero-based page, rebuilt whole by FillPages with a list for each page from 0 to
    /// maxPageId, empty pages included.
    /// </summary>
    public Dictionary<int, List<ChillCornerInventoryItemData>> dicInventoryData = [];
    /// <summary>
    /// Side of the square grid. It stays 0 until SizeBagGrids has run, which ResizeBagRect takes as
    /// not measured yet.
    /// </summary>
    public float layoutBagSize;
    public int pageId;
    /// <summary>
    /// Index of the last page, not a count; it is -1 when the bag has fewer than nine slots.
    /// </summary>
    public int maxPageId;
    /// <summary>
    /// True while the first grid is the one on screen. It flips only when a swipe's slide has
    /// ended.
    /// </summary>
    public bool isFirstBag = true;
    public float pageDistance;

    /// <summary>The cells of the shirt, trouser and shoe panels, which show the bag's items of that kind.</summary>
    public Dictionary<ClothingItemType, List<InventoryItemController>> clothingCells = [];

    /// <summary>The last bag record shown.</summary>
    public ChillCornerInventory? inventory;

    public void InitBagInventory()
    {
        isFirstBag = true;
        pageId = 0;
        firstBagLayout?.Node.SetActive(true);
        secondBagLayout?.Node.SetActive(false);
        SetSpritePageIcons(0);
        if (bagTab is not null)
        {
            bagTab.demoContent = firstBagLayout?.Node;
        }

        isShowingBagTab = true;
        // The size is read a frame later, once the grid that was just activated has been laid out.
        controller?.StartDelayActionAfterXFrame(this, 1, SizeBagGrids);
    }

    public void ResizeBagRect()
    {
        if (!isChillCornerUIReady || layoutBagSize <= 0 || bagRect is null)
        {
            return;
        }

        // For a side of 540 the bag becomes 690 by 682, and on a screen 1080 wide its x is (1080 -
        // 690) / 2 + 45 = 240.
        var l = layoutBagSize;
        foreach (var grid in Grids())
        {
            grid.Node.SizeDelta = new Vector2(l, l);
            grid.Node.AnchoredPosition = Vector2.Zero;
        }

        bagRect.SizeDelta = new Vector2(l + 150, l + 142);
        bagRect.AnchoredPosition = new Vector2(((W - bagRect.SizeDelta.X) / 2) + 45, 24);
    }

    public void SetDefaultAllInventoryTab()
    {
        shoeTab?.SetNonActivePropertises();
        trouserTab?.SetNonActivePropertises();
        shirtTab?.SetNonActivePropertises();
        bagTab?.SetActivePropertises();
        foreach (var grid in Grids())
        {
            grid.Enabled = true;
            // Closing the bag tab leaves its grid at scale zero, so both grids are put back to
            // full scale before one is shown.
            grid.Node.LocalScale = Vector2.One;
        }

        inventoryPageObj?.SetActive(true);
        isShowingBagTab = true;
        bagCover?.SetActive(false);
        var (current, other) = isFirstBag ? (firstBagLayout, secondBagLayout) : (secondBagLayout, firstBagLayout);
        current?.Node.SetActive(true);
        other?.Node.SetActive(false);
    }

    /// <summary>
    /// Draws page 0 into the first grid without touching pageId or isFirstBag, so it belongs after
    /// InitBagInventory, which sets both to match.
    /// </summary>
    public void SetInventoryData(ChillCornerInventory data)
    {
        FillPages(data);
        SetDataForInventoryPage(lstFirstInventoryItem, Page(0));
    }

    public void UpdateInventoryData(ChillCornerInventory data)
    {
        FillPages(data);
        // The new record may have fewer pages than the one before. The inner Max keeps the upper
        // bound at 0 when maxPageId is -1, as Clamp throws if its maximum is below its minimum.
        pageId = Math.Clamp(pageId, 0, Math.Max(0, maxPageId));
        SetDataForInventoryPage(isFirstBag ? lstFirstInventoryItem : lstSecondInventoryItem, Page(pageId));
        SetSpritePageIcons(pageId);
    }

    /// <summary>Reads the bag again and shows it on the current page (after a mission claim or check).</summary>
    public void UpdateInventoryFromServer(string token) =>
        controller?.dataBaseController.GetJSONRequest(controller.dataBaseController.GetFullUrl(DataBaseController.CHILL_CORNER_LIST_INVENTORY_URI), (_, answer) =>
        {
            // An answer that yields no inventory record leaves the bag as it is shown.
            if (ScreenLoad.Record(answer, d => d.inventory) is { } data)
            {
                UpdateInventoryData(data);
            }
        }, token, PopUpLevel.CANT_REACH_SERVER);

    public void SetDataForInventoryPage(List<InventoryItemController> cells, List<ChillCornerInventoryItemData> items)
    {
        // Runs over the cells rather than the items, so cells without an item are emptied of what
        // they showed before, and items beyond the last cell are not drawn.
        for (var k = 0; k < cells.Count; k++)
        {
            if (k < items.Count)
            {
                cells[k].SetInventoryItemData(items[k]);
            }
            else
            {
                cells[k].SetNullData();
            }
        }
    }

    /// <summary>Dot i is shown exactly when i ≤ <paramref name="lastPageId"/>.</summary>
    public void ShowIconsFollowAmountPage(int lastPageId)
    {
        for (var i = 0; i < lstPageIcon.Count; i++)
        {
            lstPageIcon[i].SetActive(i <= lastPageId);
        }
    }

    public void SetSpritePageIcons(int currentPageId)
    {
        // Stops at the first hidden dot, so ShowIconsFollowAmountPage must have set the visible
        // dots beforehand.
        for (var i = 0; i < lstPageIcon.Count && lstPageIcon[i].ActiveSelf; i++)
        {
            lstPageIcon[i].Sprite = i == currentPageId ? selectedPage : unselectedPage;
        }
    }

    /// <summary>Turns to the next page (<paramref name="isLeft"/>) or the previous one, sliding the two grids.</summary>
    public void SwipeBagPage(bool isLeft)
    {
        // The cover serves as the lock: it is up from the start of a slide to its end, so a second
        // swipe in between is dropped. Swipes past either end are dropped too.
        if (!isShowingBagTab || (isLeft ? pageId >= maxPageId : pageId <= 0)
            || firstBagLayout is null || secondBagLayout is null || bagCover is { ActiveSelf: true })
        {
            return;
        }

        bagCover?.SetActive(true);
        var (current, target) = isFirstBag ? (firstBagLayout, secondBagLayout) : (secondBagLayout, firstBagLayout);
        if (bagTab is not null)
        {
            bagTab.demoContent = target.Node;
        }

        pageId += isLeft ? 1 : -1;
        // The grid off screen gets the new page before it is shown, while isFirstBag still names
        // the outgoing one.
        SetDataForInventoryPage(isFirstBag ? lstSecondInventoryItem : lstFirstInventoryItem, Page(pageId));
        SetSpritePageIcons(pageId);
        // With a distance of 570, a left swipe sends the current grid to -570 and starts the
        // target at 570; a right swipe mirrors both signs.
        var distance = isLeft ? pageDistance : -pageDistance;
        controller?.soundManager.PlayWhoosh();
        current.Node.TweenAnchoredPosition(new Vector2(-distance, 0), PAGE_TIME);
        target.Node.AnchoredPosition = new Vector2(distance, 0);
        target.Node.LocalScale = Vector2.One;
        target.Node.SetActive(true);
        target.Node.TweenAnchoredPosition(Vector2.Zero, PAGE_TIME).OnComplete(() =>
        {
            target.Node.AnchoredPosition = Vector2.Zero;
            current.Node.SetActive(false);
            // The roles swap only now, when the target has arrived, and the cover is lowered last
            // to let the next swipe in.
            isFirstBag = !isFirstBag;
            bagCover?.SetActive(false);
        });
    }

    /// <summary>The first active tab of shoe, trouser and shirt, else the bag tab.</summary>
    public InventoryButtonTabController? GetActiveInventoryTab() =>
        new[] { shoeTab, trouserTab, shirtTab }.FirstOrDefault(t => t is { isActive: true }) ?? bagTab;

    private void FillPages(ChillCornerInventory data)
    {
        inventory = data;
        foreach (var grid in Grids())
        {
            grid.Node.LocalScale = Vector2.One;
        }

        if (tokensTxt is not null)
        {
            tokensTxt.Text = data.tokens.ToString(CultureInfo.InvariantCulture);
        }

        // A missing other_items or a negative slot count is treated as an empty bag.
        var slots = Math.Max(0, data.other_items?.total_slots ?? 0);
        var items = data.other_items?.items ?? [];
        // Whole pages only: 27 slots give last page 2, 20 slots give 1, and 8 slots give -1, which
        // means no pages and no dots.
        maxPageId = (slots / CELLS_PER_PAGE) - 1;
        ShowIconsFollowAmountPage(maxPageId);
        dicInventoryData = [];
        for (var page = 0; page <= maxPageId; page++)
        {
            dicInventoryData[page] = [];
        }

        for (var i = 0; i < slots && i < items.Length; i++)
        {
            // The slot index picks the page, so item 10 goes to page 1. An index past the last
            // whole page finds no list and is not paged, though the clothing panels below still
            // receive it.
            if (dicInventoryData.TryGetValue(i / CELLS_PER_PAGE, out var page))
            {
                page.Add(items[i]);
            }
        }

        FillClothingPanels(items.Take(slots));
    }

    private void FillClothingPanels(IEnumerable<ChillCornerInventoryItemData> items)
    {
        // Made a list once because it is filtered again for each clothing kind.
        var list = items.ToList();
        foreach (var (kind, cells) in clothingCells)
        {
            var type = ClothingKind(kind);
            SetDataForInventoryPage(cells, [.. list.Where(i => i.type == type)]);
        }
    }

    /// <summary>The bag item type of a clothing kind.</summary>
    public static string ClothingKind(ClothingItemType kind) => kind switch
    {
        ClothingItemType.Shirt => "SHIRT",
        ClothingItemType.Trousers => "TROUSERS",
        _ => "SHOE",
    };

    /// <summary>
    /// A page that does not exist gives a new empty list, which draws as nine empty cells when the
    /// grid has nine; the dictionary itself is not changed.
    /// </summary>
    private List<ChillCornerInventoryItemData> Page(int page) => dicInventoryData.GetValueOrDefault(page) ?? [];

    private IEnumerable<GridLayout> Grids()
    {
        GridLayout?[] grids = [firstBagLayout, secondBagLayout];
        return grids.OfType<GridLayout>();
    }

    // The grids' size once the panel has its layout: the first grid's, at least 540, and a page slides one grid plus a gap.
    private void SizeBagGrids()
    {
        if (firstBagLayout is null)
        {
            return;
        }

        var (w, h) = (firstBagLayout.Node.Rect.Width, firstBagLayout.Node.Rect.Height);
        // A grid with no size yet falls back to what the screen leaves: at 1080 by 2400 that is
        // the smaller of 770 and 1015.2, so 770. The next line raises anything under 540.
        layoutBagSize = w > 0 && h > 0 ? Math.Max(w, h) : Math.Min(W - 150 - 160, (H * 0.448f) - 60);
        layoutBagSize = Math.Max(layoutBagSize, MIN_LAYOUT_BAG_SIZE);
        pageDistance = w + 30;
        foreach (var grid in Grids())
        {
            // With both anchors on one point, SizeDelta is the grid's whole size and a position of
            // zero is the centre, which the swipe relies on.
            grid.Node.AnchorMin = grid.Node.AnchorMax = grid.Node.Pivot = new Vector2(0.5f, 0.5f);
            grid.Node.SizeDelta = new Vector2(w, h);
        }

        firstBagLayout.Node.AnchoredPosition = Vector2.Zero;
        bagCover?.SetActive(false);
    }

    private IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
