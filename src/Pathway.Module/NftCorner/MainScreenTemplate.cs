/*
 * Puts the whole screen together under one root node and connects it to its MainScreenController.
 * Create wraps Build in a view template; Build makes the root, attaches the controller and then
 * runs one method per area, each of which adds nodes and stores them in the controller's fields.
 * The controller therefore has to exist before the first area that fills it. Siblings are added
 * back to front, so the calls run from the backdrop to the input cover and the error panel.
 * RoundButton and Pill supply shapes that several areas share.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

/// <summary>
/// Builds the NFT chill corner screen: the backdrop, the top bar with avatar, energy and balances, the back and
/// how-to-play buttons, the tutor card and its info column, the inventory with tabs and grid, the cover and the
/// load-error panel, and hands the controller its views.
/// </summary>
public static partial class MainScreenTemplate
{
    /// <summary>Cells built up front; the pool grows when the inventory holds more.</summary>
    public const int POOL_SIZE = 16;

    /// <summary>Height of the inventory block at the screen's bottom on a 1080 × 1920 canvas (a taller one gives it more).</summary>
    public const float INVENTORY_HEIGHT = MainScreenController.MIN_INVENTORY_HEIGHT;

    /// <summary>Height of the block between the inventory and the top bar that holds the tutor card and its info.</summary>
    public const float MIDDLE_HEIGHT = 800f;

    /// <summary>
    /// Common centre line of the top bar's contents, measured from the bar's upper edge. The bar is
    /// 220 high and pushed 80 above the screen, so 140 of it is visible; 150 - 80 = 70 puts the
    /// line in the middle of that strip.
    /// </summary>
    private const float BAR_LINE = -150f;

    /// <summary>
    /// Passes Build as a delegate, so no nodes are made until the template is asked for a view.
    /// </summary>
    public static ViewTemplate Create() => new("NFTChillScreen", Build);

    public static Node Build(GamePlayController controller)
    {
        // Stays null when the controller has no context; the builders accept that and pass it on
        // to WithFontFix.
        var fonts = controller.Context?.Fonts;
        // Centred and sized to the canvas by the loader (not stretched: the loader gives it the canvas size).
        var root = new Node("NFTChillScreen") { SizeDelta = new Vector2(controller.totalWid, controller.totalHei) };
        Shapes.Fill(root, "backdrop", NftArt.ScreenBackdrop, Color.White);
        BuildStars(root);
        // Attached before the areas are built, since they write their buttons, labels and images
        // straight into this instance. Its palettes are set here as well, so they are in place
        // before any state is shown.
        var screen = root.AddComponent(new MainScreenController { controller = controller });
        screen.defaultTutor = NftArt.TutorPlaceholder;
        screen.arrayQualityColor = NftArt.QualityColors;
        screen.lstBatteryCol = NftArt.BatteryColors;
        screen.activeAllCol = NftArt.ActiveAllTab;
        screen.inactiveAllCol = NftArt.InactiveAllTab;
        screen.activeTabCol = NftArt.ActiveTab;
        screen.inactiveTextCol = NftArt.InactiveTabText;

        BuildInventory(root, screen, fonts);
        var middle = root.AddChild(new Node("middleRect"));
        // Stretched across the root's width with a fixed height: the horizontal SizeDelta of 0
        // means exactly the parent's width. The bottom offset equals the inventory's height, so
        // the block rests on the inventory's upper edge.
        middle.AnchorMin = new Vector2(0, 0);
        middle.AnchorMax = new Vector2(1, 0);
        middle.Pivot = new Vector2(0.5f, 0);
        middle.SizeDelta = new Vector2(0, MIDDLE_HEIGHT);
        middle.AnchoredPosition = new Vector2(0, INVENTORY_HEIGHT);
        screen.middleRect = middle;
        BuildTutorCard(middle, screen, fonts);
        BuildInfo(middle, screen, fonts);
        BuildTopBar(root, screen, controller);
        BuildCornerButtons(root, screen);

        // Blocks input to what was added before it while it is active. The error panel follows it,
        // so the retry button stays within reach even when the cover is on.
        var cover = root.AddChild(new Node("coverGO") { BlocksInput = true });
        cover.Stretch();
        cover.SetActive(false);
        screen.coverGO = cover;
        BuildErrorPanel(root, screen, fonts);
        return root;
    }

    private static void BuildStars(Node root)
    {
        var sky = Shapes.Group(root, "stars", new Vector2(1080, 1920)).AnchorCentred(0.5f, 0.5f);
        var spots = MapArt.StarField(42, 26, new Vector2(1040, 1880));
        for (var i = 0; i < spots.Length; i++)
        {
            // Every sixth star is a sparkle of 18; the other even ones are dots of 9 and the odd
            // ones dots of 6. Opacity follows multiples of three instead, so star 3 is a small
            // bright dot and star 4 a larger faint one.
            var size = i % 6 == 0 ? 18f : i % 2 == 0 ? 9f : 6f;
            Shapes.Add(sky, $"star{i}", i % 6 == 0 ? MapArt.Sparkle : MapArt.Dot, Color.White.WithAlpha(i % 3 == 0 ? 0.8f : 0.4f),
                new Vector2(size, size), spots[i]);
        }
    }

    private static void BuildTopBar(Node root, MainScreenController screen, GamePlayController controller)
    {
        var bar = root.AddChild(new Image("topbarRect", IconArt.TopBar) { RaycastTarget = true }).Anchor(0.5f, 1f);
        bar.SizeDelta = new Vector2(1080, 220);
        bar.AnchoredPosition = new Vector2(0, 80);
        var edge = Shapes.Add(bar, "edge", IconArt.Box, Theme.Violet.WithAlpha(0.6f), new Vector2(1080, 6)).Anchor(0.5f, 0f);
        edge.AnchoredPosition = Vector2.Zero;
        screen.topbarRect = bar;

        var avatar = RoundButton(bar, "avatarBtn", 100, new Vector2(-475, BAR_LINE), Color.FromHex("#2A1F5E"));
        // Anchor also moves the pivot to the top edge, so the pivot is set back to the centre
        // afterwards; otherwise BAR_LINE would place the button's top on the line and not its
        // middle.
        avatar.Node.Anchor(0.5f, 1f).Pivot = new Vector2(0.5f, 0.5f);
        var silhouette = Shapes.Group(avatar.Node, "placeholder", new Vector2(80, 80));
        Shapes.Add(silhouette, "head", IconArt.Round, Theme.InkSoft, new Vector2(34, 34), new Vector2(0, 12));
        Shapes.Add(silhouette, "body", IconArt.Capsule, Theme.InkSoft, new Vector2(56, 34), new Vector2(0, -20));
        var picture = avatar.Node.AddChild(new Image("avatarImg") { Circular = true, PreserveAspect = true, RaycastTarget = false });
        picture.SizeDelta = new Vector2(88, 88);
        // Draws the 88 wide picture at 92 without touching its layout size, so it reaches under
        // the 100 wide frame and leaves no gap.
        picture.LocalScale = new Vector2(92 / 88f);
        picture.SetActive(false);
        Shapes.Add(avatar.Node, "frame", IconArt.Ring, Theme.Gold, new Vector2(100, 100));
        var spinner = Shapes.Group(avatar.Node, "loadingAvatarGO", new Vector2(80, 80));
        var arc = spinner.AddChild(new Image("arc", IconArt.Spinner) { Color = Theme.Gold, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.3f, RaycastTarget = false });
        arc.SizeDelta = new Vector2(64, 64);
        spinner.AddComponent(new SpinWhileShown { target = arc });
        screen.avatarBtn = avatar;
        screen.avatarImg = picture;
        screen.loadingAvatarGO = spinner;
        screen.exclamationMarkSetting = Icons.AttentionMark(avatar.Node, "exclamationMarkSetting", new Vector2(38, 38));

        // Energy is optional: the template must exist, must build a node, and that node must carry
        // an IEnergyWidget. If one of these fails, nothing is added to the bar, a warning is
        // logged and the controller's energy fields stay unassigned, so code that uses them has to
        // expect null.
        if (controller.templates.energyWidget?.Build(controller) is { } built && built.GetComponent<IEnergyWidget>() is { } widget)
        {
            // The widget arrives as a finished node, so it is only anchored, renamed and moved
            // onto the line. Its button and attention mark come from the interface, not from a
            // search through its children.
            var pill = bar.AddChild(built).AnchorCentred(0.5f, 1f);
            pill.Name = "energyBtn2";
            pill.AnchoredPosition = new Vector2(-250, BAR_LINE);
            screen.energyCountdown2 = widget;
            screen.energyBtn2 = widget.Button;
            widget.AttentionMark.Name = "exclamationMarkEnergy";
            screen.exclamationMarkEnergy = widget.AttentionMark;
        }
        else
        {
            controller.Log.Warn("The energy widget has no template in this build; the NFT chill corner shows no energy.");
        }

        // The token pill is 270 wide around 80 and ends at 215; the gem pill is 250 wide around
        // 375 and starts at 250. That leaves 35 between them, so widening one means moving the
        // other.
        var tokenPill = Pill(bar, "tokenPill", new Vector2(270, 84), new Vector2(80, BAR_LINE));
        Icons.Coin(tokenPill, 74, new Vector2(-100, 0));
        screen.tokenTxt = Shapes.Text(tokenPill, "tokenTxt", "0.00", 38, Theme.Paper, new Vector2(180, 70), new Vector2(30, 0), HorizontalAlignment.Left);

        var gemPill = Pill(bar, "gemPill", new Vector2(250, 84), new Vector2(375, BAR_LINE));
        Icons.Gem(gemPill, 70, new Vector2(-90, 0));
        screen.gemTxt = Shapes.Text(gemPill, "gemTxt", "0", 38, Theme.Paper, new Vector2(120, 70), Vector2.Zero, HorizontalAlignment.Left);
        var gemBtn = Shapes.Add(gemPill, "gemBtn", IconArt.GreenButton, Color.White, new Vector2(64, 64), new Vector2(88, 0), hits: true);
        Icons.Plus(gemBtn, 48);
        // Only the green plus is a button. The pill around it takes raycasts too, but has no
        // Button of its own.
        screen.gemBtn = gemBtn.AddComponent<Button>();
        screen.gemBtn.TargetGraphic = gemBtn;
    }

    private static void BuildCornerButtons(Node root, MainScreenController screen)
    {
        // Built at zero because the position only makes sense after Anchor has tied the button to
        // the corner. An offset of -170 from the top leaves 30 below the visible 140 of the bar.
        var back = RoundButton(root, "backBtn", 110, Vector2.Zero, Theme.Violet);
        back.Node.Anchor(0f, 1f);
        back.Node.AnchoredPosition = new Vector2(27, -170);
        var arrow = Shapes.Group(back.Node, "arrow", new Vector2(60, 60)).AnchorCentred(0.5f, 0.5f);
        // Two bars of 40 × 12, turned by 45 and -45 degrees and set 12 above and below the middle,
        // meet as an arrowhead, so no sprite of its own is needed.
        Shapes.Add(arrow, "up", IconArt.Box, Theme.Paper, new Vector2(40, 12), new Vector2(-4, 12)).LocalRotation = 45;
        Shapes.Add(arrow, "down", IconArt.Box, Theme.Paper, new Vector2(40, 12), new Vector2(-4, -12)).LocalRotation = -45;
        screen.backBtn = back;

        var help = RoundButton(root, "howtoplayBtn", 110, Vector2.Zero, Theme.Sky);
        help.Node.Anchor(1f, 1f);
        help.Node.AnchoredPosition = new Vector2(-35, -170);
        Shapes.Text(help.Node, "mark", "?", 64, Theme.Paper, new Vector2(100, 100)).AnchorCentred(0.5f, 0.5f);
        screen.howtoplayBtn = help;
    }

    private static void BuildErrorPanel(Node root, MainScreenController screen, FontLibrary? fonts)
    {
        var panel = Shapes.Group(root, "loadErrorPanel", new Vector2(880, 620)).AnchorCentred(0.5f, 0.5f);
        // Larger than the 880 × 620 panel, so it darkens the screen around the card as well. It
        // takes raycasts to keep clicks from reaching the controls beneath while the panel is
        // shown.
        Shapes.Add(panel, "dim", IconArt.Box, Theme.Night.WithAlpha(0.7f), new Vector2(1080, 1920)).RaycastTarget = true;
        Shapes.Fill(panel, "card", SharedArt.Card, Color.FromHex("#1A1240").WithAlpha(0.96f));
        var badge = Shapes.Add(panel, "badge", IconArt.Round, Theme.Error, new Vector2(130, 130), new Vector2(0, 210));
        Shapes.Text(badge, "bang", "!", 84, Theme.Paper, new Vector2(110, 110));
        screen.loadErrorTitle = Shapes.Text(panel, "title", "", 52, Theme.Paper, new Vector2(800, 80), new Vector2(0, 90)).WithFontFix(fonts);
        var text = Shapes.Text(panel, "text", "", 36, Theme.HiddenText, new Vector2(780, 180), new Vector2(0, -40)).WithFontFix(fonts);
        text.Overflow = TextOverflow.Wrap;
        screen.loadErrorText = text;
        var retry = Shapes.Add(panel, "retryBtn", IconArt.GoldButton, Color.White, new Vector2(340, 110), new Vector2(0, -210), hits: true);
        screen.loadErrorRetryTxt = Shapes.Text(retry, "label", "", 44, Theme.Ink, new Vector2(320, 100)).WithFontFix(fonts);
        screen.loadErrorRetryBtn = retry.AddComponent<Button>();
        screen.loadErrorRetryBtn.TargetGraphic = retry;
        screen.loadErrorPanel = panel;
        // Hidden until loading fails. The title, the text and the retry label are empty at this
        // point, so the controller has to fill them before it shows the panel.
        panel.SetActive(false);
    }

    /// <summary>A round button with a drop shadow and a light rim; its node is the face image.</summary>
    private static Button RoundButton(Node parent, string name, float size, Vector2 at, Color tint)
    {
        var node = Shapes.Add(parent, name, IconArt.Round, tint, new Vector2(size, size), at, hits: true);
        // A ring 8 larger than the face and 4 lower, so it stands out by 4 at the sides, by 8
        // below and not at all at the top, as if lit from above.
        Shapes.Add(node, "shadow", IconArt.Ring, Theme.Shadow, new Vector2(size + 8, size + 8), new Vector2(0, -4));
        Shapes.Add(node, "rim", IconArt.ThinRing, Color.White.WithAlpha(0.55f), new Vector2(size, size));
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return button;
    }

    /// <summary>A pill-shaped holder of a balance, centred on its point of the top bar.</summary>
    private static Image Pill(Node parent, string name, Vector2 size, Vector2 at)
    {
        var pill = Shapes.Add(parent, name, SharedArt.Pill, Theme.Pill, size, at, hits: true).Anchor(0.5f, 1f);
        // Anchor has just put the pivot on the top edge; the centre is restored so that the given
        // point is the pill's middle.
        pill.Pivot = new Vector2(0.5f, 0.5f);
        Shapes.Add(pill, "edge", EnergyArt.PillEdge, Color.White.WithAlpha(0.18f), size);
        return pill;
    }
}
