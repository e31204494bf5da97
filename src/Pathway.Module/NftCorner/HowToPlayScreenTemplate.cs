/*
 * Assembles the node tree in code and hands each part to the matching public field of
 * HowToPlayScreenController. Create passes Build to PopupTemplate, and Build works through the top
 * bar, the rule cards, the link buttons and the input cover. Labels are created without their
 * wording, apart from the card numbers, because the controller fills them by index when the page
 * opens; the order in which they are added to the lists is therefore part of the contract with
 * HowToPlayTexts.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

/// <summary>Builds the how-to-play page: its top bar with the back button, four numbered rule cards and the four link buttons.</summary>
public static class HowToPlayScreenTemplate
{
    /// <summary>
    /// Indexed by card number in Build, so it needs at least as many colours as there are cards.
    /// </summary>
    private static readonly Color[] StepColors = [Theme.Sky, Theme.Mint, Theme.Gold, Theme.Coral];

    public static ViewTemplate Create() => PopupTemplate<HowToPlayScreenController>.Create("HowToPlayScreen", Build);

    private static void Build(PopupTemplate<HowToPlayScreenController> t, HowToPlayScreenController page)
    {
        var content = t.FlatPanel(NftArt.ScreenBackdrop, new Vector2(1080, 1920));
        page.contentRect = content;

        var bar = content.AddChild(new Image("topBarRect", IconArt.TopBar) { RaycastTarget = true }).Anchor(0.5f, 1f);
        bar.SizeDelta = new Vector2(1080, 214);
        page.topBarRect = bar;
        var back = Shapes.Add(bar, "backBtn", IconArt.Round, Theme.Violet, new Vector2(110, 110), new Vector2(27, -60), hits: true).Anchor(0f, 1f);
        Shapes.Add(back, "rim", IconArt.ThinRing, Color.White.WithAlpha(0.55f), new Vector2(110, 110));
        var arrow = Shapes.Group(back, "arrow", new Vector2(60, 60)).AnchorCentred(0.5f, 0.5f);
        // Two 40 by 12 bars, 12 above and 12 below the centre and turned 45 degrees opposite ways,
        // make the arrowhead.
        Shapes.Add(arrow, "up", IconArt.Box, Theme.Paper, new Vector2(40, 12), new Vector2(-4, 12)).LocalRotation = 45;
        Shapes.Add(arrow, "down", IconArt.Box, Theme.Paper, new Vector2(40, 12), new Vector2(-4, -12)).LocalRotation = -45;
        page.backBtn = back.AddComponent<Button>();
        page.backBtn.TargetGraphic = back;
        page.titleTxt = t.Text(bar, "titleTxt", Theme.TitleSize, Theme.Paper, new Vector2(700, 100), new Vector2(0, -115)).AnchorCentred(0.5f, 1f);

        for (var i = 0; i < 4; i++)
        {
            // Cards sit 250 apart at y = 600, 350, 100 and -150; being 220 high, they leave gaps
            // of 30.
            var card = Shapes.Add(content, $"step{i}", SharedArt.Card, Color.FromHex("#1A1240").WithAlpha(0.85f), new Vector2(960, 220), new Vector2(0, 600 - (i * 250)));
            var badge = Shapes.Add(card, "number", IconArt.Round, StepColors[i], new Vector2(110, 110), new Vector2(-390, 0));
            Shapes.Text(badge, "n", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56, Theme.Paper, new Vector2(100, 100));
            page.stepTitleTxts.Add(t.Text(card, "title", 42, StepColors[i], new Vector2(760, 64), new Vector2(60, 58), HorizontalAlignment.Left));
            page.stepBodyTxts.Add(t.Text(card, "body", 32, Theme.HiddenText, new Vector2(760, 120), new Vector2(60, -36), HorizontalAlignment.Left, wrap: true));
        }

        page.linksTitleTxt = t.Text(content, "linksTitleTxt", Theme.HeadingSize, Theme.Paper, new Vector2(900, 80), new Vector2(0, -350));
        page.activeBtnSp = NftArt.LinkActive;
        page.inactiveBtnSp = NftArt.LinkInactive;
        // This order must match the tuple assignment below, the cases of LinkIcon and the Links
        // texts, or a button gets another one's icon or label.
        string[] names = ["howtoplayBtn", "whitepaperBtn", "gamefiBtn", "roadmapBtn"];
        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // The remainder picks the column and the whole-number division the row: i = 3 gives x
            // = 240 and y = -470 - 160 = -630.
            var at = new Vector2(i % 2 == 0 ? -240 : 240, -470 - (i / 2 * 160));
            var node = Shapes.Add(content, names[i], NftArt.LinkInactive, Color.White, new Vector2(450, 130), at, hits: true);
            Shapes.Add(node, "rim", EnergyArt.PillEdge, Color.White.WithAlpha(0.3f), new Vector2(450, 130));
            LinkIcon(node, i);
            page.linkTxts.Add(t.Text(node, "label", 34, Theme.Paper, new Vector2(320, 100), new Vector2(40, 0)));
            buttons[i] = node.AddComponent<Button>();
            // The controller shows the chosen link by swapping this node's sprite itself, so the
            // button gets no target graphic, unlike the back button.
            buttons[i].TargetGraphic = null;
        }

        (page.howtoplayBtn, page.whitepaperBtn, page.gamefiBtn, page.roadmapBtn) = (buttons[0], buttons[1], buttons[2], buttons[3]);

        // Stretched over the content to block input, but left inactive; the controller switches it
        // on for each slide.
        var cover = content.AddChild(new Node("coverGO") { BlocksInput = true });
        cover.Stretch();
        cover.SetActive(false);
        page.coverGO = cover;
    }

    private static void LinkIcon(Node button, int kind)
    {
        // The icon sits left of the centre, clear of the label, which is shifted 40 to the right.
        var at = new Vector2(-160, 0);
        switch (kind)
        {
            case 0:
                Icons.Coin(button, 70, at);
                break;
            case 1:
                Icons.Book(button, 74, at);
                break;
            case 2:
                Icons.Gem(button, 70, at);
                break;
            default:
                Icons.Flag(button, 74, at);
                break;
        }
    }
}
