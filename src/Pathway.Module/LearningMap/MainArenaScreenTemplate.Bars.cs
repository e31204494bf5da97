/*
 * Builds the top bar with its balances and energy widget, and the round buttons down both sides of
 * the map. Each builder creates nodes under the arena and stores those needed later in the
 * screen's fields, which is how the controller reaches them. BuildTopBar calls BuildEnergyWidget
 * itself, and that one may leave its fields null. Later siblings are drawn over earlier ones, so
 * the order of the Add calls matters, above all in the avatar.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The top bar with energy and balances, and the two side columns of round buttons.
public static partial class MainArenaScreenTemplate
{
    /// <summary>Centre line of the top bar's content, measured from the bar's top (the top 80 units sit behind a notch).</summary>
    private const float BAR_LINE = -150f;

    /// <summary>
    /// Width and height position are starting values; FixNotchScreenUI sets both again for the real
    /// screen.
    /// </summary>
    private static void BuildTopBar(Node arena, MainArenaScreenController screen, GamePlayController controller)
    {
        var bar = arena.AddChild(new Image("topbarRect", IconArt.TopBar) { RaycastTarget = true }).Anchor(0.5f, 1f);
        bar.SizeDelta = new Vector2(1080, 220);
        // Lifted by 80, the bar shows its lower 140 units, and the content at BAR_LINE sits 70
        // below the arena's top edge.
        bar.AnchoredPosition = new Vector2(0, 80);
        var edge = Shapes.Add(bar, "edge", IconArt.Box, Color.FromHex("#7A5AF0").WithAlpha(0.6f), new Vector2(1080, 6)).Anchor(0.5f, 0f);
        edge.AnchoredPosition = Vector2.Zero;
        screen.topbarRect = bar;

        var left = Shapes.Group(bar, "topleftBarRect", new Vector2(520, 140)).Anchor(0.5f, 1f);
        left.AnchoredPosition = new Vector2(-150, -80);
        screen.topleftBarRect = left;

        BuildEnergyWidget(bar, screen, controller);

        var tokenPill = Pill(bar, "tokenPill", new Vector2(270, 84), new Vector2(80, BAR_LINE)).Anchor(0.5f, 1f);
        // With the pivot in the middle, BAR_LINE is the pill's centre line and not its top edge,
        // so pills of different heights would still line up.
        tokenPill.Pivot = new Vector2(0.5f, 0.5f);
        Icons.Coin(tokenPill, 74, new Vector2(-100, 0));
        screen.tokenTxt = Shapes.Text(tokenPill, "tokenTxt", "0.00", 38, Theme.Paper, new Vector2(180, 70), new Vector2(30, 0), HorizontalAlignment.Left);

        // Centred at 375 and 250 wide, it spans 250 to 500 from the bar's middle. The token pill
        // ends at 80 + 135 = 215, which leaves a gap of 35 and keeps both inside the bar's half
        // width of 540.
        var gemPill = Pill(bar, "gemPill", new Vector2(250, 84), new Vector2(375, BAR_LINE)).Anchor(0.5f, 1f);
        gemPill.Pivot = new Vector2(0.5f, 0.5f);
        Icons.Gem(gemPill, 70, new Vector2(-90, 0));
        screen.gemTxt = Shapes.Text(gemPill, "gemTxt", "0", 38, Theme.Paper, new Vector2(120, 70), new Vector2(0, 0), HorizontalAlignment.Left);
        var gemBtn = Shapes.Add(gemPill, "gemBtn", IconArt.GreenButton, Color.White, new Vector2(64, 64), new Vector2(88, 0), hits: true);
        Icons.Plus(gemBtn, 48);
        screen.gemBtn = gemBtn.AddComponent<Button>();
        screen.gemBtn.TargetGraphic = gemBtn;
    }

    /// <summary>
    /// Takes the widget from its own template and hangs it into the bar. Without a template, or
    /// without an IEnergyWidget on the built node, it logs a warning and leaves the three energy
    /// fields null.
    /// </summary>
    private static void BuildEnergyWidget(Node bar, MainArenaScreenController screen, GamePlayController controller)
    {
        var built = controller.templates.energyWidget?.Build(controller);
        if (built?.GetComponent<IEnergyWidget>() is not { } widget)
        {
            controller.Log.Warn("The energy widget has no template in this build; the main arena shows no energy.");
            return;
        }

        // Added to the bar only after the check, so a node without the widget never becomes part
        // of the screen.
        var pill = bar.AddChild(built).AnchorCentred(0.5f, 1f);
        pill.Name = "energyBtn2";
        pill.AnchoredPosition = new Vector2(-250, BAR_LINE);
        screen.energyCountdown2 = widget;
        screen.energyBtn2 = widget.Button;
        widget.AttentionMark.Name = "exclamationMarkEnergy2";
        screen.exclamationMarkEnergy2 = widget.AttentionMark;
    }

    /// <summary>
    /// Must match the height the avatar loader gives the picture, because the scale 138 / 88 (about
    /// 1.57) is derived from it. If the loader used 100 instead, the picture would come out near
    /// 157, wider than its 150 ring.
    /// </summary>
    private const float AVATAR_PICTURE_SIDE = 88f;

    /// <summary>
    /// Both columns are 200 wide with their centre 116 from the screen's side, which leaves a
    /// margin of 16.
    /// </summary>
    private static void BuildSideColumns(Node arena, MainArenaScreenController screen)
    {
        var left = Shapes.Group(arena, "leftLayoutRect", new Vector2(200, 360)).AnchorCentred(0f, 1f);
        // With the pivot at the top, LEFT_RIGHT_POS_Y is the column's upper edge and the column
        // hangs down from it.
        left.Pivot = new Vector2(0.5f, 1f);
        // Read once, at build time: a later change of LEFT_RIGHT_POS_Y does not move the column by
        // itself.
        left.AnchoredPosition = new Vector2(116, screen.LEFT_RIGHT_POS_Y);
        screen.leftLayoutRect = left;

        var avatar = RoundButton(left, "avatarBtn", 150, new Vector2(0, -90), IconArt.Round, Color.FromHex("#2A1F5E"));
        // A drawn head and body that stand in for the picture. They come before it among the
        // children, so the picture covers them once it is shown.
        var silhouette = Shapes.Group(avatar.Node, "placeholder", new Vector2(120, 120));
        Shapes.Add(silhouette, "head", IconArt.Round, Theme.InkSoft, new Vector2(50, 50), new Vector2(0, 18));
        Shapes.Add(silhouette, "body", IconArt.Capsule, Theme.InkSoft, new Vector2(84, 50), new Vector2(0, -30));

        // The picture fills the ring's inside, cut round; the ring above it covers the cut edge. The loader gives a
        // square picture the size (800, 88), which the preserved aspect turns into an 88 square: scaled to the ring.
        var picture = avatar.Node.AddChild(new Image("avatarImg") { Circular = true, PreserveAspect = true, RaycastTarget = false });
        picture.SizeDelta = new Vector2(AVATAR_PICTURE_SIDE, AVATAR_PICTURE_SIDE);
        picture.LocalScale = new Vector2(138 / AVATAR_PICTURE_SIDE);
        // Starts hidden, so the silhouette is what shows until a picture is activated.
        picture.SetActive(false);
        Shapes.Add(avatar.Node, "frame", IconArt.Ring, Theme.Gold, new Vector2(150, 150));
        var spinner = Shapes.Group(avatar.Node, "loadingAvatarGO", new Vector2(120, 120));
        Shapes.Add(spinner, "track", IconArt.Spinner, Color.White.WithAlpha(0.2f), new Vector2(90, 90));
        // A fill of 0.3 draws 108 of 360 degrees, an open arc whose turning can be seen against
        // the faint full track.
        var arc = spinner.AddChild(new Image("arc", IconArt.Spinner) { Color = Theme.Gold, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0.3f, RaycastTarget = false });
        arc.SizeDelta = new Vector2(90, 90);
        spinner.AddComponent(new SpinWhileShown { target = arc });
        screen.avatarBtn = avatar;
        screen.avatarImg = picture;
        screen.loadingAvatarGO = spinner;
        // Added after the picture, the frame and the spinner, so the mark is drawn on top of them.
        screen.exclamationMarkSetting = Icons.AttentionMark(avatar.Node, "exclamationMarkSetting", new Vector2(54, 54));

        var rank = RoundButton(left, "rankBtn", 116, new Vector2(0, -260), IconArt.Round, Theme.Violet);
        Icons.Trophy(rank.Node, 84);
        screen.rankBtn = rank;
        screen.exclamationMarkLeaderboard = Icons.AttentionMark(rank.Node, "exclamationMarkLeaderboard", new Vector2(42, 42));

        // Centres 150 apart leave 34 between two buttons of 116; the same step is used in the
        // right column.
        var characters = RoundButton(left, "charactersBtn", 116, new Vector2(0, -410), IconArt.Round, Color.FromHex("#C2305F"));
        ArenaArt.People(characters.Node, 84);
        screen.charactersBtn = characters;

        // Mirrors the left column: anchored to the right edge, with the x offset negated.
        var right = Shapes.Group(arena, "rightLayoutRect", new Vector2(200, 360)).AnchorCentred(1f, 1f);
        right.Pivot = new Vector2(0.5f, 1f);
        right.AnchoredPosition = new Vector2(-116, screen.LEFT_RIGHT_POS_Y);
        screen.rightLayoutRect = right;

        var mail = RoundButton(right, "mailBtn", 116, new Vector2(0, -75), IconArt.Round, Theme.Violet);
        Icons.Envelope(mail.Node, 84);
        screen.mailBtn = mail;
        screen.exclamationMarkMail = Icons.AttentionMark(mail.Node, "exclamationMarkMail", new Vector2(42, 42));

        var classic = RoundButton(right, "clasicArenaBtn", 116, new Vector2(0, -225), IconArt.Round, Color.FromHex("#1F7A55"));
        Icons.ShieldStar(classic.Node, 84);
        screen.clasicArenaBtn = classic;
        screen.exclamationClassicArena = Icons.AttentionMark(classic.Node, "exclamationClassicArena", new Vector2(42, 42));
    }
}
