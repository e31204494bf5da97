/*
 * Builds the bag panel and the footer under a given parent and writes the nodes, buttons, labels
 * and cells into the screen's fields, where the controller finds them. Bag and Footer do the
 * assembling; Tab, Grid and FooterButton make one repeated part and hand it back. The order of
 * creation matters, because a later sibling is drawn over and hit before an earlier one. The tabs
 * must also exist before the clothing grids, which are attached to them as content. No click
 * handlers are added here: the controller does that once the fields are filled.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

// The bag panel: the four tabs, the two page grids, the clothing panels, the page dots, the panel cover and the
// back button's first place; and the footer with its five buttons.
public static partial class MainScreenTemplate
{
    /// <summary>
    /// Side of the square panel, tab strip included: with the strip of 90 taken off, the face is
    /// 600 wide.
    /// </summary>
    public const float BAG_SIDE = 690;
    /// <summary>
    /// Side of one page's grid. The cell size is worked out from it, so changing it resizes the
    /// cells as well.
    /// </summary>
    public const float GRID_SIDE = 540;
    public const int PAGE_DOTS = 5;
    public const float FOOTER_WIDTH = 860;
    public const float FOOTER_HEIGHT = 124;

    /// <summary>How far the bag's place sits above the screen's bottom: the bag and the back button under it stand
    /// clear of the footer (at 60 from the bottom, <see cref="FOOTER_HEIGHT"/> high) however wide it is.</summary>
    public const float BAG_AREA_BOTTOM = 170;

    /// <summary>The left strip of the bag panel where the tabs stand; the panel's face starts right of it.</summary>
    public const float TAB_STRIP = 90;

    private static void Bag(Node parent, MainScreenController screen, FontLibrary? fonts)
    {
        var area = parent.AddChild(new Node("bagAreaTrans"));
        area.Stretch(bottom: BAG_AREA_BOTTOM);
        var bag = Shapes.Group(area, "bagRect", new Vector2(BAG_SIDE, BAG_SIDE)).Anchor(0, 0);
        // Measured from the corner of the area above, so the bag's lower edge is at 170 + 24 = 194
        // from the bottom, just over the footer's top at 60 + 124 = 184.
        bag.AnchoredPosition = new Vector2(165, 24);
        screen.bagRect = bag;
        var swipe = bag.AddComponent<SwipeUIController>();
        swipe.controller = screen;
        swipe.space = parent;

        // The tabs stand in the panel's left strip, their right ends tucked under the face's edge.
        var tabs = Shapes.Group(bag, "tabs", new Vector2(110, 470)).Anchor(0, 1);
        // 90 - 100 = -10, so the 110 wide tabs end at 100, which is 10 beyond the face's left edge
        // at 90.
        tabs.AnchoredPosition = new Vector2(TAB_STRIP - 100, -40);
        screen.bagTab = Tab(tabs, "bagTab", 0, BagIcon);
        screen.shirtTab = Tab(tabs, "shirtTab", 1, n => Shapes.Add(n, "icon", ChillArt.Shirt, Color.White, new Vector2(62, 56)));
        screen.trouserTab = Tab(tabs, "trouserTab", 2, n => Shapes.Add(n, "icon", ChillArt.Trousers, Color.White, new Vector2(52, 62)));
        screen.shoeTab = Tab(tabs, "shoeTab", 3, n => Shapes.Add(n, "icon", ChillArt.Shoe, Color.White, new Vector2(64, 40)));

        // Added after the tabs so that it covers their right ends.
        var face = Shapes.Add(bag, "face", ChillArt.BagPanel, Color.White, Vector2.Zero, hits: true);
        face.Stretch(left: TAB_STRIP);
        Shapes.Fill(face, "rim", ChillArt.SlotRim, Color.White.WithAlpha(0.2f), 6);

        // The side is 570, and the offset of 90 / 2 - 15 = 30 from the bag's centre puts its left
        // edge at 30 - 285 = -255. That is also where the face begins: -345 + 90.
        var pages = Shapes.Add(bag, "pageArea", IconArt.Box, Color.White, new Vector2(GRID_SIDE + 30, GRID_SIDE + 30), new Vector2((TAB_STRIP / 2) - 15, 6));
        // Clips the grids to the page area without drawing the box itself, so a page moved
        // sideways disappears at the edge.
        pages.AddComponent<Mask>().ShowMaskGraphic = false;
        (screen.firstBagLayout, screen.lstFirstInventoryItem) = Grid(pages, "firstBagLayout", fonts);
        (screen.secondBagLayout, screen.lstSecondInventoryItem) = Grid(pages, "secondBagLayout", fonts);
        // Each clothing kind gets a grid of its own in the same place as the bag's pages. The
        // grids start inactive, so only the bag is seen until a tab is clicked.
        foreach (var (tab, kind) in new[] { (screen.shirtTab, ClothingItemType.Shirt), (screen.trouserTab, ClothingItemType.Trousers), (screen.shoeTab, ClothingItemType.Shoe) })
        {
            var (grid, cells) = Grid(pages, kind.ToString().ToLowerInvariant() + "Panel", fonts);
            tab.demoContent = grid.Node;
            screen.clothingCells[kind] = cells;
            grid.Node.SetActive(false);
        }

        // The bag tab controls the first page's grid only; the second page is reached through the
        // screen's own field.
        screen.bagTab.demoContent = screen.firstBagLayout.Node;

        var dots = Shapes.Group(bag, "inventoryPageObj", new Vector2(300, 40)).Anchor(0.5f, 0);
        // Shifted by half the tab strip, 45, to stand in the middle of the face and not of the
        // whole panel.
        dots.AnchoredPosition = new Vector2(TAB_STRIP / 2, 24);
        var row = dots.AddComponent<HorizontalLayout>();
        row.Spacing = 20;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        // Five dots of 26 with four gaps of 20 take 210 of the 300 available. They all start
        // unselected, and the two sprites stored below are there to switch them.
        for (var i = 0; i < PAGE_DOTS; i++)
        {
            screen.lstPageIcon.Add(Shapes.Add(dots, "dot" + i, ChillArt.DotUnselected, Theme.Gold, new Vector2(26, 26)));
        }

        screen.inventoryPageObj = dots;
        screen.selectedPage = ChillArt.DotSelected;
        screen.unselectedPage = ChillArt.DotUnselected;

        // Transparent but still a raycast target, so while active it catches touches meant for the
        // tabs and cells made before it. It starts inactive, as it would otherwise block the bag.
        var bagCover = Shapes.Fill(bag, "bagCover", IconArt.Box, Color.Transparent);
        bagCover.RaycastTarget = true;
        bagCover.SetActive(false);
        screen.bagCover = bagCover;

        // Made after the cover, so it stays above it and can be pressed while a tab is opening.
        var back = ChillViews.Button(bag, "backBtn", IconArt.CoralButton, Color.White, new Vector2(176, 66));
        Shapes.Add(back.Node, "arrow", ChillArt.Chevron, Theme.Paper, new Vector2(22, 28), new Vector2(-62, 0));
        screen.backTxt = ChillViews.Text(back.Node, "backTxt", 26, Theme.Paper, new Vector2(124, 56), new Vector2(14, 0), fonts);
        screen.backBtn = back;
    }

    /// <summary>
    /// Returns a group, not an image, so Tab takes the first image inside it, the body, as the
    /// tab's icon. Keep the body ahead of the handle.
    /// </summary>
    private static Node BagIcon(Node n)
    {
        var g = Shapes.Group(n, "icon", new Vector2(64, 64));
        Shapes.Add(g, "body", IconArt.Soft, Color.White, new Vector2(60, 50), new Vector2(0, -6));
        Shapes.Add(g, "handle", IconArt.ThinRing, Color.White, new Vector2(34, 30), new Vector2(0, 22));
        return g;
    }

    private static InventoryButtonTabController Tab(Node tabs, string name, int index, Func<Node, Node> icon)
    {
        var node = Shapes.Group(tabs, name, new Vector2(110, 104)).Anchor(0, 1);
        // A step of 118 for a height of 104 leaves gaps of 14. The fourth tab starts at 354 and
        // ends at 458, inside the group's 470.
        node.AnchoredPosition = new Vector2(0, -index * 118);
        var tab = node.AddComponent<InventoryButtonTabController>();
        var bg = Shapes.Add(node, "background", ChillArt.TabIdle, Color.White, new Vector2(110, 104), new Vector2(55, -52), hits: true);
        var button = bg.AddComponent<Button>();
        button.TargetGraphic = bg;
        var bgRect = Shapes.Group(node, "bgRect", new Vector2(110, 104)).Anchor(0, 1);
        // The background moves into bgRect and fills it, so it follows that node's size and place.
        // This comes before iconRect is created, which keeps the icon in front.
        bg.SetParent(bgRect, worldPositionStays: false);
        bg.AnchoredPosition = Vector2.Zero;
        bg.Stretch();
        var iconRect = Shapes.Group(bgRect, "iconRect", new Vector2(70, 70)).AnchorCentred(0, 0.5f);
        iconRect.AnchoredPosition = InventoryButtonTabController.IdleIconPosition;
        var picture = icon(iconRect);
        tab.myBtn = button;
        tab.background = bg;
        tab.bgRect = bgRect;
        tab.iconRect = iconRect;
        // The icon function must give an image or a node with an image as a direct child; First
        // throws if there is none.
        tab.myIcon = picture as Image ?? picture.Children.OfType<Image>().First();
        tab.activeColor = Theme.Ink;
        tab.nonActiveColor = Theme.Paper;
        tab.activeSp = ChillArt.TabActive;
        tab.nonActiveSp = ChillArt.TabIdle;
        return tab;
    }

    private static (GridLayout Grid, List<InventoryItemController> Cells) Grid(Node pages, string name, FontLibrary? fonts)
    {
        var node = Shapes.Group(pages, name, new Vector2(GRID_SIDE, GRID_SIDE));
        var grid = node.AddComponent<GridLayout>();
        grid.Padding = new Padding(30, 0, 30, 0);
        grid.Spacing = new Vector2(30, 30);
        // 540 / 3 - 30 = 150 a side: three cells and two gaps of 30 take 510, and the padding
        // takes the remaining 30.
        grid.CellSize = new Vector2((GRID_SIDE / 3) - 30, (GRID_SIDE / 3) - 30);
        grid.ColumnCount = 3;
        var cells = new List<InventoryItemController>();
        for (var i = 0; i < MainScreenController.CELLS_PER_PAGE; i++)
        {
            var cell = ChillViews.Cell(node, "cell" + i, fonts);
            // The cells are empty until the inventory arrives and fills them.
            cell.SetNullData();
            cells.Add(cell);
        }

        return (grid, cells);
    }

    private static void Footer(Node parent, MainScreenController screen, FontLibrary? fonts)
    {
        var go = Shapes.Group(parent, "footerGO", new Vector2(W, 0));
        go.Stretch();
        screen.footerGO = go;
        var footer = Shapes.Add(go, "footerContentRect", ChillArt.Footer, Color.White, new Vector2(FOOTER_WIDTH, FOOTER_HEIGHT), hits: true);
        footer.Anchor(0, 0);
        footer.AnchoredPosition = new Vector2(80, 60);
        // Cuts off the buttons that no longer fit when the footer is folded.
        footer.AddComponent<Mask>();
        screen.footerContentRect = footer;
        var row = Shapes.Group(footer, "footerLayoutRect", new Vector2(FOOTER_WIDTH, FOOTER_HEIGHT));
        screen.footerLayoutRect = row;
        var layout = row.AddComponent<HorizontalLayout>();
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        // Right alignment, together with the chill button being added last, puts that button at
        // the right end of the row.
        layout.ChildAlignment = LayoutAlignment.MiddleRight;
        screen.footerLayout = layout;
        // Lifts the five icons above the centre, leaving the lower part to the labels at -30.
        var icon = new Vector2(0, 26);
        (screen.arenaBtn, screen.arenaTxt) = FooterButton(row, "arenaBtn", fonts, n => Icons.Flag(n, 48, icon));
        (screen.pronunBtn, screen.pronunTxt) = FooterButton(row, "pronunBtn", fonts, n => Icons.Microphone(n, 48, icon));
        (screen.breakingBtn, screen.breakingTxt) = FooterButton(row, "breakingBtn", fonts, n => Icons.Book(n, 48, icon));
        (screen.enjoyBtn, screen.enjoyTxt) = FooterButton(row, "enjoyBtn", fonts, n => Icons.Gem(n, 48, icon));
        (screen.chillBtn, screen.chillTxt) = FooterButton(row, "chillBtn", fonts, n => Icons.Mug(n, 48, icon));
        screen.chillButtonRect = screen.chillBtn.Node;
        // Created last but moved to the first place, so the glow lies behind the icon and the
        // text. It is 160 by 118, slightly smaller than the button.
        Shapes.Add(screen.chillBtn.Node, "glow", IconArt.TabHighlight, Color.White.WithAlpha(0.35f), new Vector2(FOOTER_BUTTON - 12, FOOTER_HEIGHT - 6)).SetAsFirstSibling();

        // The fold button stands just past the unfolded footer's right end (outside its mask), where no button is.
        var fold = ChillViews.Button(go, "footerBtn", IconArt.Round, Theme.Violet, new Vector2(FOLD_SIDE, FOLD_SIDE));
        fold.Node.AnchorCentred(0, 0);
        Shapes.Add(fold.Node, "chevron", ChillArt.Chevron, Theme.Paper, new Vector2(26, 30));
        screen.footerBtn = fold;
    }

    /// <summary>A footer button's width: the unfolded footer holds the five side by side, the folded one just one.</summary>
    public const float FOOTER_BUTTON = FOOTER_WIDTH / 5;

    public const float FOLD_SIDE = 56;

    private static (Button, Label) FooterButton(Node row, string name, FontLibrary? fonts, Action<Node> icon)
    {
        var button = ChillViews.Button(row, name, IconArt.Box, Color.Transparent, new Vector2(FOOTER_BUTTON, FOOTER_HEIGHT));
        icon(button.Node);
        // One line whatever the language: a long name ("Pronunciation", "Phát âm") shrinks instead of wrapping.
        var label = ChillViews.Text(button.Node, name.Replace("Btn", "Txt", StringComparison.Ordinal), 28, Theme.Paper, new Vector2(FOOTER_BUTTON - 12, 40), new Vector2(0, -30), fonts);
        label.Overflow = TextOverflow.Overflow;
        label.AddComponent(new FitLabelWidth { maxFontSize = 28, minFontSize = 16 });
        return (button, label);
    }
}
