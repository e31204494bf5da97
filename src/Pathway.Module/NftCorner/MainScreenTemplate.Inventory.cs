/*
 * Lays out the bottom block of the screen and gives the controller what it needs to fill and
 * filter the grid. BuildInventory pins the block to the bottom edge, has BuildTabs add the tab
 * row, then creates the scroll view, a pool of hidden cells and the message for an empty
 * inventory. Cells beyond the pool come from the createInventoryItem delegate stored on the
 * controller, which uses the same InventoryItemTemplate.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host.Sound;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

// The inventory block: its title, the five tabs and the scrolling grid of cells.
public static partial class MainScreenTemplate
{
    /// <summary>
    /// Runs parallel to TabNames: index i is one tab in both arrays, and the assignment at the end
    /// of BuildTabs relies on this order and on there being five entries.
    /// </summary>
    private static readonly float[] TabWidths = [150, 180, 180, 190, 180];
    private static readonly string[] TabNames = ["tabAllBtn", "tabTutorBoxBtn", "tabTutorBtn", "tabChipsetBtn", "tabTreasureChestBtn"];

    private static void BuildInventory(Node root, MainScreenController screen, FontLibrary? fonts)
    {
        var block = root.AddChild(new Node("bottomRect"));
        // Anchors and pivot share the bottom centre, so a larger height makes the block grow
        // upwards.
        block.AnchorMin = block.AnchorMax = block.Pivot = new Vector2(0.5f, 0);
        block.SizeDelta = new Vector2(1080, INVENTORY_HEIGHT);
        screen.bottomRect = block;
        var panel = Shapes.Fill(block, "panel", NftArt.InventoryPanel, Color.White);
        panel.RaycastTarget = true;
        // Everything hangs from the block's top edge: a taller canvas gives the grid the extra height.
        Shapes.Add(block, "handle", SharedArt.Pill, Color.White.WithAlpha(0.25f), new Vector2(120, 10), new Vector2(0, -22)).AnchorCentred(0.5f, 1f);
        screen.inventoryTitleTxt = Shapes.Text(block, "inventoryTitleTxt", "", 40, Theme.Paper, new Vector2(500, 60), new Vector2(-215, -70), HorizontalAlignment.Left)
            .AnchorCentred(0.5f, 1f).WithFontFix(fonts);

        BuildTabs(block, screen, fonts);

        var scroll = ScrollView.Create(block, "inventoryScrollRect");
        scroll.Node.AnchorMin = scroll.Node.AnchorMax = scroll.Node.Pivot = new Vector2(0.5f, 1f);
        // The height is what remains of the block below GRID_TOP. Since anchors and pivot sit at
        // the top edge, changing the height later moves only the lower edge.
        scroll.Node.SizeDelta = new Vector2(940, INVENTORY_HEIGHT - MainScreenController.GRID_TOP);
        scroll.Node.AnchoredPosition = new Vector2(0, -225);
        scroll.Node.Name = "inventoryScrollRect";
        scroll.ScrollSensitivity = 120f;
        var content = scroll.Content!;
        var grid = content.AddComponent<GridLayout>();
        grid.Padding = new Padding(0, 0, 16, 40);
        // Makes the content as tall as the grid's rows need, which gives the scroll view its
        // range; without it the content would not follow the number of cells.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        screen.inventoryScrollRect = scroll;
        screen.inventoryGridLayout = grid;
        // The delegate captures the screen and the fonts, so the controller can ask for a cell
        // knowing only the parent. The click sound is skipped while the screen has no controller.
        screen.createInventoryItem = parent =>
        {
            // A cell built after the screen was readied gets its listener and its click sound here.
            var cell = InventoryItemTemplate.Build(parent, screen, fonts);
            cell.OnViewsReady();
            if (screen.controller is { } gamePlay)
            {
                ButtonClickSound.WireAll(cell.Node, gamePlay);
            }

            return cell;
        };
        for (var i = 0; i < POOL_SIZE; i++)
        {
            // Pooled cells are parented to the content at once but kept inactive until an item
            // needs them. Their order in lstInvenItem matches their order in the grid.
            var cell = InventoryItemTemplate.Build(content, screen, fonts);
            cell.Node.SetActive(false);
            screen.lstInvenItem.Add(cell);
        }

        // Comes after the scroll view, so it lies over the grid area; it stays hidden until the
        // controller finds nothing to list.
        var empty = Shapes.Group(block, "emptyInventoryGO", new Vector2(700, 300), new Vector2(0, -120));
        Shapes.Add(empty, "box", IconArt.Soft, Theme.Mist.WithAlpha(0.2f), new Vector2(150, 120), new Vector2(0, 60));
        Shapes.Add(empty, "lid", IconArt.Box, Theme.Mist.WithAlpha(0.3f), new Vector2(170, 26), new Vector2(0, 128));
        screen.emptyInventoryTxt = Shapes.Text(empty, "emptyInventoryTxt", "", 36, Theme.HiddenText, new Vector2(680, 70), new Vector2(0, -60)).WithFontFix(fonts);
        empty.SetActive(false);
        screen.emptyInventoryGO = empty;
    }

    private static void BuildTabs(Node block, MainScreenController screen, FontLibrary? fonts)
    {
        const float gap = 12;
        // Centres the row: the widths add up to 880 and four gaps to 48, so the total is 928 and x
        // starts at -464. The first tab, 150 wide, is centred at -389; x then moves on by 162 to
        // -302, and the next tab's centre is -212.
        var total = TabWidths.Sum() + (gap * (TabWidths.Length - 1));
        var x = -total / 2;
        var buttons = new Button[TabWidths.Length];
        for (var i = 0; i < TabWidths.Length; i++)
        {
            var width = TabWidths[i];
            var tab = Shapes.Add(block, TabNames[i], NftArt.Tab, Color.White, new Vector2(width, 76), new Vector2(x + (width / 2), -160), hits: true).AnchorCentred(0.5f, 1f);
            var label = Shapes.Text(tab, "label", "", 30, NftArt.InactiveTabText, new Vector2(width - 16, 64)).WithFontFix(fonts);
            buttons[i] = tab.AddComponent<Button>();
            buttons[i].TargetGraphic = null;
            // The first tab is kept apart from the lists, so list index 0 is the tab at i = 1.
            // Code that goes from a list index to TabNames has to add one.
            if (i == 0)
            {
                screen.allTabImg = tab;
                screen.allTabTxt = label;
            }
            else
            {
                screen.invenTabImages.Add(tab);
                screen.invenTabTexts.Add(label);
            }

            x += width + gap;
        }

        (screen.tabAllBtn, screen.tabTutorBoxBtn, screen.tabTutorBtn, screen.tabChipsetBtn, screen.tabTreasureChestBtn) =
            (buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
    }
}
