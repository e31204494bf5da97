/*
 * Builds the node tree of the tutor popup and stores the nodes that PopupTutor updates later in
 * that popup's fields. Create passes Build to the generic popup template, and Build calls one
 * helper for each section of the card. Helpers that make fixed captions return them, so that Build
 * can put them into the LanguageTutor list in the right order. The last steps of Build read fields
 * set by the helpers (the level marker and the three action buttons), so they have to stay after
 * those calls. Texts and states set here are only starting values until the popup's opening chain
 * has filled them.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// Builds the tutor popup: the balances bar on top, then a card with the picture in its quality frame, the level
/// with its progress and countdown, the battery, the four attributes, the recharge and level-up buttons, the
/// equip button and the notification line.
/// </summary>
public static class PopupTutorTemplate
{
    /// <summary>
    /// Also the colour of the level track, so changing it affects more than the attribute rows.
    /// </summary>
    public static readonly Color AttributeRow = Color.FromHex("#E9E4FA");
    public static readonly Sprite GemButton = Sprite.LinearGradient(Color.FromHex("#6C4BD8"), Color.FromHex("#C07BFF"), 90, 34, "button-gem");

    public static ViewTemplate Create() => PopupTemplate<PopupTutor>.Create("TutorInfoPopup", Build);

    private static void Build(PopupTemplate<PopupTutor> t, PopupTutor popup)
    {
        BuildTopBar(t, popup);
        // The offset of -78 is the one FixNotchScreenUI uses for a screen without a notch; with a
        // notch it moves the card to -118. Keep the two in step.
        var panel = t.Panel(NftArt.PopupFace, new Vector2(1000, 1560), new Vector2(0, -78));
        popup.contentRect = popup.content;
        var (_, title) = t.Ribbon(panel, new Vector2(620, 130), new Vector2(0, 780), Theme.HeadingSize, new Vector2(520, 90), localized: false);
        popup.title = title;
        var close = t.Close(panel, new Vector2(450, 720), 88, rim: true);
        popup.exit_ = close.Node;
        var info = t.Text(panel, "infoTxt", Theme.SmallSize, Theme.Mist, new Vector2(440, 50), new Vector2(-240, 660));
        // The table's third caption is empty: the line under the title stays clear.
        var subtitle = t.Text(panel, "subtitleTxt", Theme.SmallSize, Theme.Mist, new Vector2(440, 50), new Vector2(250, 660));

        BuildPicture(t, popup, panel);
        var levelCaption = BuildLevel(t, popup, panel);
        BuildBattery(t, popup, panel);
        var captions = BuildAttributes(t, popup, panel);
        var rechargeCaption = BuildButtons(t, popup, panel);

        popup.txtNoticstion = t.Text(panel, "txtNoticstion", 36, Theme.Paper, new Vector2(920, 100), new Vector2(0, -700), wrap: true);
        // Starts hidden by scale, so the node stays active and its text can be set before it is
        // shown.
        popup.txtNoticstion.LocalScale = Vector2.Zero;
        popup.colorNoti = [Theme.Paper, Theme.Mint];
        // BatteryColors is read by position: entry 2 goes here, 0 is red and 1 is yellow. Entry 0
        // also tints the empty battery, so reordering that array changes several looks at once.
        popup.color = [NftArt.BatteryColors[2]];
        popup.batteryRed = NftArt.BatteryColors[0];
        popup.batteryYellow = NftArt.BatteryColors[1];
        popup.defaultTutor = NftArt.TutorPlaceholder;

        NftPopupParts.Finish(t, popup);
        // PopupTutor looks up CountDown, CountSecond and LanguageTutor on its own node and uses
        // them without a null check. StopCounters runs in each opening chain, so leaving one of
        // the counters out would break the opening.
        t.Root.AddComponent<CountDown>();
        var seconds = t.Root.AddComponent<CountSecond>();
        // Takes the first label that is a direct child of the marker, which is countdownTxt, as
        // the icons beside it are not labels. First throws if there is none, and a label added
        // before countdownTxt would receive the countdown instead.
        seconds.content = popup.levelMarker!.Children.OfType<Label>().First();
        var table = t.Root.AddComponent<LanguageTutor>();
        // The order matters, as captions are matched by place: the subtitle has to stay third to
        // receive the empty one. The four attribute captions follow as entries 4 to 7, counted
        // from zero. The captions of the level-up and equip buttons are not in this list.
        table.txtMutilanguage = [info, rechargeCaption, subtitle, levelCaption, .. captions];
        popup.actionButtons = [popup.btnRechange.btn!, popup.btnLevelUp.btn!, popup.btnCheckequip!];
    }

    private static void BuildTopBar(PopupTemplate<PopupTutor> t, PopupTutor popup)
    {
        // Hangs on the root, not on the panel, so the balances stay put when the card zooms in,
        // and FixNotchScreenUI can place the bar and the card separately.
        var bar = Shapes.Add(t.Root, "topbarRect", IconArt.TopBar, Color.White, new Vector2(1080, 220)).Anchor(0.5f, 1f);
        // The position for a screen without a notch; FixNotchScreenUI sets it to zero on one with
        // a notch and also replaces the width by the controller's.
        bar.AnchoredPosition = new Vector2(0, 80);
        popup.topbarRect = bar;
        var tokens = Shapes.Add(bar, "tokens", SharedArt.Pill, Theme.Pill, new Vector2(400, 90), new Vector2(-230, -40));
        Icons.Coin(tokens, 70, new Vector2(-150, 0));
        var gems = Shapes.Add(bar, "gems", SharedArt.Pill, Theme.Pill, new Vector2(400, 90), new Vector2(230, -40));
        Icons.Gem(gems, 70, new Vector2(-150, 0));
        // WriteBalances relies on this order: entry 0 gets the tokens, entry 1 the gems.
        popup.txtCoin =
        [
            Shapes.Text(tokens, "tokenTxt", "", 44, Theme.Paper, new Vector2(280, 80), new Vector2(30, 0), HorizontalAlignment.Left),
            Shapes.Text(gems, "gemTxt", "", 44, Theme.Paper, new Vector2(280, 80), new Vector2(30, 0), HorizontalAlignment.Left),
        ];
    }

    private static void BuildPicture(PopupTemplate<PopupTutor> t, PopupTutor popup, Node panel)
    {
        var frame = Shapes.Add(panel, "qualityBox", NftArt.CellBackgrounds[0], Color.White, new Vector2(460, 520), new Vector2(-240, 330));
        Shapes.Add(frame, "frame", NftArt.CellFrame, Theme.Paper.WithAlpha(0.6f), new Vector2(460, 520));
        var light = Shapes.Add(frame, "light", NftArt.CellSoles[0], Color.White, new Vector2(420, 420), new Vector2(0, -40));
        // Holds the nodes to recolour and the art arrays to pick from. The entry 0 art given to
        // the frame and light above is only their first look.
        popup.qualityBox = new QualityBox
        {
            background = frame,
            light = light,
            bg = NftArt.CellBackgrounds,
            tutorlight = NftArt.CellSoles,
            colors = NftArt.QualityColors,
        };
        var picture = Shapes.Add(frame, "amin", NftArt.TutorPlaceholder, Color.White, new Vector2(400, 400), new Vector2(0, 20));
        picture.PreserveAspect = true;
        popup.amin = picture;
        var quality = Shapes.Add(frame, "qualityPill", SharedArt.Pill, Theme.Pill, new Vector2(300, 70), new Vector2(0, -215));
        popup.qualitytxt = t.Text(quality, "qualitytxt", 38, Theme.Paper, new Vector2(280, 60));
    }

    private static Label BuildLevel(PopupTemplate<PopupTutor> t, PopupTutor popup, Node panel)
    {
        var caption = t.Text(panel, "levelCaption", Theme.SmallSize, Theme.Mist, new Vector2(420, 50), new Vector2(250, 560), HorizontalAlignment.Left);
        popup.txtLevel = t.Text(panel, "txtLevel", Theme.HeadingSize, Theme.Gold, new Vector2(420, 64), new Vector2(250, 505), HorizontalAlignment.Left);
        var track = Shapes.Add(panel, "levelTrack", IconArt.BarTrack, AttributeRow, new Vector2(420, 50), new Vector2(250, 440));
        var fill = Shapes.Add(track, "ProcessLevel", IconArt.BarFill, Color.White, new Vector2(412, 42));
        // A filled image shows the share given by FillAmount, from 0 to 1, so progress changes
        // that value and not the width. At 412 by 42 in a track of 420 by 50, the fill leaves a
        // margin of 4 on each side.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1;
        popup.ProcessLevel = fill;
        // Groups the two state icons and the countdown, so that hiding the marker hides all of
        // them when no countdown runs.
        var marker = Shapes.Group(panel, "levelMarker", new Vector2(420, 50), new Vector2(250, 385));
        // Two halves, each 24 high and centred 12 above and below the middle, meet at the centre
        // and fill the group's height of 48.
        var hourglass = Shapes.Group(marker, "levelUpIcon", new Vector2(34, 48), new Vector2(-120, 0));
        Shapes.Add(hourglass, "hourglassTop", NftArt.Hourglass, Theme.Gold, new Vector2(34, 24), new Vector2(0, 12));
        Shapes.Add(hourglass, "hourglassBottom", NftArt.HourglassBottom, Theme.Gold, new Vector2(34, 24), new Vector2(0, -12));
        popup.levelUpIcon = hourglass;
        // Shares the hourglass's place, so only one of the two should be active; the hourglass is
        // the one that starts visible.
        popup.freezingIcon = Shapes.Add(marker, "freezingIcon", NftArt.Snowflake, NftArt.Ice, new Vector2(44, 44), new Vector2(-120, 0));
        popup.freezingIcon.SetActive(false);
        Shapes.Text(marker, "countdownTxt", "", 38, Theme.Paper, new Vector2(220, 50), new Vector2(20, 0));
        marker.SetActive(false);
        popup.levelMarker = marker;
        // Added to the track after the fill, so the text lies over the bar.
        popup.levelText = Shapes.Text(track, "levelText", "", 28, Theme.Ink, new Vector2(400, 42));
        return caption;
    }

    private static void BuildBattery(PopupTemplate<PopupTutor> t, PopupTutor popup, Node panel)
    {
        var normal = Shapes.Add(panel, "batteryNormal", NftArt.BatteryBody, Theme.Paper, new Vector2(260, 100), new Vector2(180, 290));
        // The body ends at x = 130 and the tip, 16 wide around 138, runs from 130 to 146, so the
        // two touch.
        Shapes.Add(normal, "tip", IconArt.Soft, Theme.Paper, new Vector2(16, 40), new Vector2(138, 0));
        // Has to match the length of batterySegments, which is created with four slots: a fifth
        // pass would run past its end, and fewer would leave null entries.
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at -90, -30, 30 and 90. With a width of 52 the gaps are 8, and the
            // outer edges at 116 stay inside the body's 130.
            popup.batterySegments[i] = Shapes.Add(normal, $"segment{i}", NftArt.BatterySegment, Color.White, new Vector2(52, 72), new Vector2(-90 + (i * 60), 0));
        }

        // Same place and size as the normal battery, so the popup swaps looks by activating one
        // and hiding the other. The charge text belongs to the panel and stays visible with both.
        var empty = Shapes.Add(panel, "batteryEmpty", NftArt.BatteryBody, NftArt.BatteryColors[0], new Vector2(260, 100), new Vector2(180, 290));
        Shapes.Text(empty, "bang", "!", 64, NftArt.BatteryColors[0], new Vector2(100, 90));
        empty.SetActive(false);
        popup.batteryNormal = normal;
        popup.batteryEmpty = empty;
        popup.txtBatery = Shapes.Text(panel, "txtBatery", "", Theme.HeadingSize, Theme.Paper, new Vector2(140, 70), new Vector2(420, 290), HorizontalAlignment.Left);
    }

    private static Label[] BuildAttributes(PopupTemplate<PopupTutor> t, PopupTutor popup, Node panel)
    {
        var captions = new Label[4];
        var values = new Label[4];
        for (var i = 0; i < 4; i++)
        {
            // Rows step down by 88 from 180: 180, 92, 4 and -84. At a height of 74 this leaves 14
            // between them.
            var row = Shapes.Add(panel, $"attribute{i}", IconArt.Soft, AttributeRow, new Vector2(440, 74), new Vector2(250, 180 - (i * 88)));
            captions[i] = t.Text(row, "caption", 32, Theme.InkSoft, new Vector2(240, 64), new Vector2(-90, 0), HorizontalAlignment.Left);
            values[i] = t.RichText(row, "value", 36, Theme.Ink, new Vector2(190, 64), new Vector2(115, 0), HorizontalAlignment.Right);
        }

        // The row order is intel, agi, luck, power. The captions returned below follow the same
        // rows, so a change of order must be made in the language table too.
        popup.txtIntel = values[0];
        popup.txtAgi = values[1];
        popup.txtLuck = values[2];
        popup.txtPower = values[3];
        return captions;
    }

    private static Label BuildButtons(PopupTemplate<PopupTutor> t, PopupTutor popup, Node panel)
    {
        var recharge = NftPopupParts.LabelButton(t, panel, "btnRechange", IconArt.GreenButton, new Vector2(440, 170), new Vector2(-240, -330), out var rechargeCaption);
        // The caption is made smaller and moved up to leave room for the price: it spans -1 to 69,
        // while the cost label spans -68 to -8.
        rechargeCaption.SizeDelta = new Vector2(400, 70);
        rechargeCaption.AnchoredPosition = new Vector2(0, 34);
        var rechargeIcon = Icons.Coin(recharge.Node, 50, new Vector2(-95, -38));
        var rechargeCost = Shapes.Text(recharge.Node, "cost", "", 40, Theme.Paper, new Vector2(200, 60), new Vector2(45, -38), HorizontalAlignment.Left);
        // Begin writes the recharge cost to Labels[1], so the caption has to come first and the
        // cost second. captionY repeats the caption's height set above; change both together.
        popup.btnRechange = new rechange { Labels = [rechargeCaption, rechargeCost], icon = rechargeIcon, btn = recharge, captionY = 34 };

        var levelUp = NftPopupParts.LabelButton(t, panel, "btnLevelUp", IconArt.GoldButton, new Vector2(440, 170), new Vector2(240, -330), out var levelCaption);
        levelCaption.SizeDelta = new Vector2(400, 70);
        levelCaption.AnchoredPosition = new Vector2(0, 34);
        // Icon and price share one group, so both can be hidden with a single switch when the
        // button has no price to show.
        var cost = Shapes.Group(levelUp.Node, "costGroup", new Vector2(400, 60), new Vector2(0, -38));
        var icon = Shapes.Group(cost, "icon", new Vector2(50, 50), new Vector2(-95, 0));
        // A level-up costs tokens and boosting one costs gems, so both icons are built at the same
        // spot, each with its own field to switch it.
        var tokenIcon = Icons.Coin(icon, 50);
        var gemIcon = Icons.Gem(icon, 50);
        var levelCost = Shapes.Text(cost, "cost", "", 40, Theme.Paper, new Vector2(200, 60), new Vector2(45, 0), HorizontalAlignment.Left);
        // The cast needs LabelButton to put its button on an Image and throws otherwise. In
        // iConBtn, entry 0 is the gem face and entry 1 the gold face that the button starts with.
        popup.btnLevelUp = new LevelUp
        {
            Labels = [levelCaption, levelCost],
            icon = icon,
            btnFace = (Image)levelUp.Node,
            btn = levelUp,
            tokenIcon = tokenIcon,
            gemIcon = gemIcon,
            costGroup = cost,
            iConBtn = [GemButton, IconArt.GoldButton],
            captionY = 34,
        };

        // Put together by hand: the image must accept hits to be tapped, and it is also the
        // button's target graphic. Its label is not kept in a field here, only as a child of the
        // button.
        var equip = Shapes.Add(panel, "btnCheckequip", IconArt.CoralButton, Color.White, new Vector2(520, 120), new Vector2(0, -540), hits: true);
        t.Text(equip, "label", 44, Theme.Paper, new Vector2(480, 100));
        popup.btnCheckequip = equip.AddComponent<Button>();
        popup.btnCheckequip.TargetGraphic = equip;
        return rechargeCaption;
    }
}
