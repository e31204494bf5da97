/*
 * Builds the gem shop's node tree for a 1080 by 1920 screen and stores the parts PopupBuyGem works
 * with in its fields. Build goes from the header through the scrolling grid to the footer and the
 * overlays, and calls Cell for each card. Sizes of the header, scroll area and grid are starting
 * values, which FixNotchScreenUI replaces with ones for the real screen. Clicks are hooked up
 * later, in OnViewsReady.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>Builds the gem shop: a full-screen page with its header (back, title, balances, refresh) over a scrolling grid of pack cards.</summary>
public static class PopupBuyGemTemplate
{
    /// <summary>
    /// The most packs the shop can show, three rows of three; FillProducts hides unused cells and
    /// never adds any.
    /// </summary>
    public const int CELL_POOL = 9;

    public static ViewTemplate Create() => PopupTemplate<PopupBuyGem>.Create("BuyGemPopup", Build);

    private static void Build(PopupTemplate<PopupBuyGem> t, PopupBuyGem popup)
    {
        var page = t.FlatPanel(NftArt.ScreenBackdrop, new Vector2(1080, 1920));
        popup.contentRect = page;

        var head = Shapes.Add(page, "headRect", IconArt.TopBar, Color.White, new Vector2(1080, 214)).Anchor(0.5f, 1f);
        popup.headRect = head;
        var back = Shapes.Add(head, "closeBtn", IconArt.Round, Theme.Pill, new Vector2(96, 96), hits: true).Anchor(0f, 0f);
        back.AnchoredPosition = new Vector2(30, 30);
        // The play sprite turned by 180 degrees serves as the back arrow.
        Shapes.Add(back, "arrow", IconArt.Play, Theme.Paper, new Vector2(40, 44)).LocalRotation = 180;
        popup.closeBtn = back.AddComponent<Button>();
        popup.closeBtn.TargetGraphic = back;
        var title = t.Text(head, "title", Theme.HeadingSize, Theme.Paper, new Vector2(310, 80), align: HorizontalAlignment.Left).Anchor(0f, 0f);
        title.AnchoredPosition = new Vector2(150, 36);
        var tokens = Shapes.Add(head, "tokens", SharedArt.Pill, Theme.Pill, new Vector2(290, 80)).Anchor(1f, 0f);
        tokens.AnchoredPosition = new Vector2(-330, 40);
        Icons.Coin(tokens, 60, new Vector2(-110, 0));
        var gems = Shapes.Add(head, "gems", SharedArt.Pill, Theme.Pill, new Vector2(290, 80)).Anchor(1f, 0f);
        gems.AnchoredPosition = new Vector2(-24, 40);
        Icons.Gem(gems, 60, new Vector2(-110, 0));
        // Tokens first, then gems: WriteBalances writes to them by index.
        popup.txtCoin =
        [
            Shapes.Text(tokens, "tokenTxt", "", 40, Theme.Paper, new Vector2(200, 70), new Vector2(30, 0), HorizontalAlignment.Left),
            Shapes.Text(gems, "gemTxt", "", 40, Theme.Paper, new Vector2(200, 70), new Vector2(30, 0), HorizontalAlignment.Left),
        ];

        var area = Shapes.Group(page, "scrollAreaRect", new Vector2(1080, 1576)).Anchor(0.5f, 1f);
        // 224 is the header's 214 plus a gap of 10, the same sum FixNotchScreenUI uses without a
        // notch.
        area.AnchoredPosition = new Vector2(0, -224);
        popup.scrollAreaRect = area;
        var scroll = ScrollView.Create(area, "scrollRect");
        scroll.Node.Stretch();
        scroll.ScrollSensitivity = 120f;
        var grid = scroll.Content!.AddComponent<GridLayout>();
        // Lets the content grow in height with the rows of the grid, so there is something to
        // scroll.
        scroll.Content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        popup.scrollRect = scroll;
        popup.myLayout = grid;
        for (var i = 0; i < CELL_POOL; i++)
        {
            // Cells are added in the order in which FillProducts hands out the packs.
            popup.lstItem.Add(Cell(t, scroll.Content));
        }

        var footer = Shapes.Group(page, "footer", new Vector2(1080, 120)).Anchor(0.5f, 0f);
        // The label gets the button's size less a margin: 560 - 24 by 96 - 12, so 536 by 84.
        var refresh = NftPopupParts.LabelButton(t, footer, "refreshBtn", IconArt.TabHighlight, new Vector2(560, 96), new Vector2(-200, 0), out var autoUpdate, 34);
        popup.refreshBtn = refresh;
        var panel = Shapes.Add(footer, "reloadPanel", SharedArt.Pill, Theme.Mint, new Vector2(320, 90), new Vector2(300, 0));
        var reloaded = t.Text(panel, "reloadTxt", 36, Theme.Paper, new Vector2(300, 80));
        popup.reloadPanel = panel;
        popup.txtNotification = t.Text(page, "txtNotification", 40, Theme.Paper, new Vector2(1000, 110), new Vector2(0, -700), wrap: true);
        // Being a child of the label, the ground grows, shrinks and hides together with the
        // message.
        var notificationBack = Shapes.Add(popup.txtNotification, "ground", SharedArt.Pill, Theme.Ink.WithAlpha(0.9f), new Vector2(1000, 110));
        notificationBack.SetSiblingIndex(0);
        popup.loading = LoadErrorPanelArt.Spinner(page, "loading", 140, Vector2.Zero, Theme.Gold);
        // Has to follow the loop above, because it collects the buttons of the cells that exist at
        // this point.
        popup.actionButtons = [refresh, .. popup.lstItem.Select(c => c.btn!)];

        // Adds the CallApi component, the failure notice and a second spinner, loadingGO, which is
        // separate from the page's own loading.
        NftPopupParts.Finish(t, popup);
        popup.loading.SetActive(false);
        var table = t.Root.AddComponent<LanguageBuyGems>();
        // These labels are created without a caption and handed to the language table, which Show
        // initialises with the user's language.
        table.txtMutilanguage = [title, autoUpdate, reloaded, popup.txtNotification];
    }

    private static GemsBox Cell(PopupTemplate<PopupBuyGem> t, Node grid)
    {
        // The whole card takes the touch, as it is the target of the cell's only button; the price
        // bar below is part of its face.
        var card = grid.AddChild(new Image("gemsBox", NftArt.CardFace) { RaycastTarget = true });
        // Its size of zero doesn't matter, since Stretch fits the frame to the card, whose size
        // the grid sets.
        Shapes.Add(card, "frame", NftArt.CellFrame, Theme.Paper.WithAlpha(0.35f), new Vector2(0, 0)).Stretch();
        Shapes.Add(card, "glow", NftArt.Halo, Color.White.WithAlpha(0.6f), new Vector2(300, 300), new Vector2(0, 90));
        Icons.Gem(card, 170, new Vector2(0, 100));
        var amount = t.Text(card, "content", 44, Theme.Paper, new Vector2(320, 70), new Vector2(0, -80));
        var price = Shapes.Add(card, "price", IconArt.GoldButton, Color.White, new Vector2(280, 96), new Vector2(0, -200));
        Icons.Coin(price, 56, new Vector2(-90, 0));
        var gold = Shapes.Text(price, "txtGold", "", 40, Theme.Paper, new Vector2(180, 80), new Vector2(30, 0));
        // The component gets its labels and button here, its controller in OnViewsReady and its
        // pack in FillProducts.
        var cell = card.AddComponent<GemsBox>();
        cell.content = amount;
        cell.txtGold = gold;
        cell.btn = card.AddComponent<Button>();
        cell.btn.TargetGraphic = card;
        return cell;
    }
}
