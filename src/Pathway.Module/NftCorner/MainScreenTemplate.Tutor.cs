/*
 * Builds the two halves of the block above the inventory: the tutor's card and the column with its
 * figures. BuildTutorCard and BuildInfo each create a rect under the middle node and store it on
 * the controller, so that each can be moved as one piece. BuildInfo delegates its rows to one
 * method per topic, and EarningButton makes both the start and the stop button. Labels mostly
 * start empty or at zero, and states such as an empty slot, a running level-up or a flat battery
 * are separate groups that the controller switches.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

// The equipped tutor's card (left) and its info column (right), each a block that slides in.
public static partial class MainScreenTemplate
{
    /// <summary>
    /// Adds the effect first and the card after it, so the halo and its sparks show around the
    /// card's edges and not over its face.
    /// </summary>
    private static void BuildTutorCard(Node middle, MainScreenController screen, FontLibrary? fonts)
    {
        var rect = middle.AddChild(new Node("tutorRect"));
        // Pinned by its bottom centre: with an offset of 135 and a height of 560 the rect ends at
        // 695, inside the 800 high middle block.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(1080, 560);
        rect.AnchoredPosition = new Vector2(0, 135);
        screen.tutorRect = rect;

        // Shared by the effect and the card so that both keep the same centre; moving only one
        // would push the halo off the card.
        var at = new Vector2(-275, 10);
        var effect = Shapes.Group(rect, "tutorEffectGO", new Vector2(560, 560), at);
        Shapes.Add(effect, "halo", NftArt.Halo, Color.White, new Vector2(620, 620));
        for (var i = 0; i < 8; i++)
        {
            // Eight sparks stand 45 degrees apart on an ellipse of radii 250 and 290. Spark 0
            // lands at (250, 0) and spark 2 at (0, 290), both 30 in size; spark 1 lands near (177,
            // 205) with size 18, so large and small ones alternate.
            var angle = i * MathF.PI / 4;
            var size = i % 2 == 0 ? 30f : 18f;
            Shapes.Add(effect, $"spark{i}", MapArt.Sparkle, Theme.Gold.WithAlpha(0.8f), new Vector2(size, size),
                new Vector2(MathF.Cos(angle) * 250, MathF.Sin(angle) * 290));
        }
        screen.tutorEffectGO = effect;

        var card = Shapes.Add(rect, "tutorBtn", NftArt.CardFace, Color.White, new Vector2(420, 520), at, hits: true);
        screen.tutorBtn = card.AddComponent<Button>();
        screen.tutorBtn.TargetGraphic = card;
        Shapes.Add(card, "glow", MapArt.Glow, Color.White.WithAlpha(0.35f), new Vector2(380, 380), new Vector2(0, 30));

        // Holds the look of a card without a tutor in one group, so a single switch hides the
        // ring, the plus and both texts. The tutor picture is a sibling added later and would
        // cover the group if both were shown.
        var empty = Shapes.Group(card, "emptyTutorGO", new Vector2(400, 500));
        Shapes.Add(empty, "ring", IconArt.ThinRing, Theme.Mist.WithAlpha(0.35f), new Vector2(220, 220), new Vector2(0, 70));
        Icons.Plus(empty, 110, new Vector2(0, 70), Theme.Mist.WithAlpha(0.55f));
        screen.noTutorTxt = Shapes.Text(empty, "noTutorTxt", "", 38, Theme.Paper, new Vector2(380, 60), new Vector2(0, -110)).WithFontFix(fonts);
        var hint = Shapes.Text(empty, "noTutorHintTxt", "", 28, Theme.HiddenText, new Vector2(360, 90), new Vector2(0, -175)).WithFontFix(fonts);
        // The hint may run to more than one line, so it wraps within its 360 × 90 box, unlike the
        // title above it.
        hint.Overflow = TextOverflow.Wrap;
        screen.noTutorHintTxt = hint;
        screen.emptyTutorGO = empty;

        var picture = card.AddChild(new Image("tutorImg", NftArt.TutorPlaceholder) { PreserveAspect = true, RaycastTarget = false });
        picture.SizeDelta = new Vector2(380, 380);
        picture.AnchoredPosition = new Vector2(0, 22);
        screen.tutorImg = picture;

        // A second set of sparkles lies on the card itself, over the picture. It is a group of its
        // own, apart from tutorEffectGO, so the two effects can be switched independently.
        var sparkles = Shapes.Group(card, "effectMaskGO", new Vector2(420, 520));
        var spots = new[] { new Vector2(-150, 200), new Vector2(160, 150), new Vector2(-170, -40), new Vector2(150, -90), new Vector2(20, 230) };
        for (var i = 0; i < spots.Length; i++)
        {
            var s = i % 2 == 0 ? 34f : 22f;
            Shapes.Add(sparkles, $"sparkle{i}", MapArt.Sparkle, Theme.Gold, new Vector2(s, s), spots[i]);
        }

        screen.effectMaskGO = sparkles;
        // Comes after the picture and the sparkles so that its border covers their edges. It
        // begins in the colour of an empty slot, and the controller recolours it through this
        // field.
        screen.tutorFrameImg = Shapes.Add(card, "frame", NftArt.CardFrame, NftArt.EmptyFrame, new Vector2(420, 520));

        // Start and stop occupy the same spot on the card. With both shown the stop button would
        // lie over the start button, so the controller has to show one at a time.
        screen.startEarningBtn = EarningButton(card, "startEarningBtn", IconArt.GreenButton, fonts, out var startLabel, play: true);
        screen.startEarningTxt = startLabel;
        screen.stopEarningBtn = EarningButton(card, "stopEarningBtn", IconArt.CoralButton, fonts, out var stopLabel, play: false);
        screen.stopEarningTxt = stopLabel;
    }

    /// <summary>
    /// Returns the button and passes its label out, because the controller keeps the two in
    /// separate fields. The play flag selects only the icon; the colour comes from the face sprite.
    /// </summary>
    private static Button EarningButton(Node card, string name, Sprite face, FontLibrary? fonts, out Label label, bool play)
    {
        // The card is 520 high, so its lower edge is at -260; a centre at -262 makes the button
        // straddle that edge.
        var node = Shapes.Add(card, name, face, Color.White, new Vector2(330, 96), new Vector2(0, -262), hits: true);
        Shapes.Add(node, "rim", EnergyArt.PillEdge, Color.White.WithAlpha(0.4f), new Vector2(330, 96));
        if (play)
        {
            Shapes.Add(node, "icon", IconArt.Play, Theme.Paper, new Vector2(34, 38), new Vector2(-120, 0));
        }
        else
        {
            Icons.Pause(node, 50, new Vector2(-120, 0));
        }

        // Shifted 22 to the right to make room for the icon: the label covers -93 to 137, while
        // the play icon ends at -103.
        label = Shapes.Text(node, "label", "", 34, Theme.Paper, new Vector2(230, 80), new Vector2(22, 0)).WithFontFix(fonts);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return button;
    }

    private static void BuildInfo(Node middle, MainScreenController screen, FontLibrary? fonts)
    {
        var rect = middle.AddChild(new Node("infoRect"));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        // The pivot is the centre here, unlike the card's rect, so the offset of 350 is measured
        // to the middle of the block. With a height of 640 it spans 30 to 670 above the base of
        // the middle node.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(1000, 640);
        rect.AnchoredPosition = new Vector2(23, 350);
        screen.infoRect = rect;

        var column = Shapes.Group(rect, "column", new Vector2(450, 620), new Vector2(245, 0));
        // The panel belongs to the column and not to tutorInfoGO. Hiding the tutor's info
        // therefore leaves the panel and the activity row, which is also a child of the column, in
        // place.
        Shapes.Fill(column, "panel", NftArt.InfoPanel, Color.FromHex("#120C33").WithAlpha(0.55f));
        var info = Shapes.Group(column, "tutorInfoGO", new Vector2(450, 620));
        screen.tutorInfoGO = info;

        screen.tutorQualityTxt = Shapes.Text(info, "tutorQualityTxt", "", 46, Theme.Paper, new Vector2(250, 64), new Vector2(-80, 255), HorizontalAlignment.Left);
        // One line in every language ("Huyền thoại"): a long quality name shrinks instead of wrapping.
        screen.tutorQualityTxt.Overflow = TextOverflow.Overflow;
        screen.tutorQualityTxt.AddComponent(new FitLabelWidth { maxFontSize = 46, minFontSize = 28 });
        screen.tutorIdTxt = Shapes.Text(info, "tutorIdTxt", "", 34, Theme.HiddenText, new Vector2(170, 64), new Vector2(125, 255), HorizontalAlignment.Right);

        BuildLevel(info, screen);
        BuildBattery(info, screen);
        BuildSkillPoints(info, screen, fonts);
        BuildAttributes(info, screen);
        BuildActivity(column, screen, fonts);
    }

    private static void BuildLevel(Node info, MainScreenController screen)
    {
        var level = Shapes.Add(info, "tutorLevelBtn", IconArt.BarTrack, Color.FromHex("#0C0826").WithAlpha(0.6f), new Vector2(170, 68), new Vector2(-120, 170), hits: true);
        screen.tutorLevelBtn = level.AddComponent<Button>();
        screen.tutorLevelBtn.TargetGraphic = level;
        var fill = level.AddChild(new Image("levelContentRect", IconArt.BarFill) { RaycastTarget = false });
        // The pivot is at the left edge, so when the controller changes the width the bar grows
        // and shrinks at its right end only. It is built at full width.
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = new Vector2(MainScreenController.LEVEL_BAR_WIDTH, MainScreenController.LEVEL_BAR_HEIGHT);
        fill.AnchoredPosition = new Vector2(8.5f, 0);
        screen.levelContentRect = fill;
        screen.tutorLevelTxt = Shapes.Text(level, "tutorLevelTxt", "", 30, Theme.Ink, new Vector2(160, 56));
        // Lies over the level button at the same size, with the hourglass on the left and the
        // remaining time beside it. The halves are 18 high and centred at 9 and -9, so they meet
        // at the middle line.
        var levelup = Shapes.Group(level, "levelupGO", new Vector2(170, 68));
        Shapes.Add(levelup, "hourglassTop", NftArt.Hourglass, Theme.Paper, new Vector2(22, 18), new Vector2(-62, 9));
        Shapes.Add(levelup, "hourglassBottom", NftArt.HourglassBottom, Theme.Paper, new Vector2(22, 18), new Vector2(-62, -9));
        screen.levelupTimeTxt = Shapes.Text(levelup, "levelupTimeTxt", "", 28, Theme.Paper, new Vector2(130, 56), new Vector2(14, 0));
        levelup.SetActive(false);
        screen.levelupGO = levelup;
    }

    private static void BuildBattery(Node info, MainScreenController screen)
    {
        var battery = Shapes.Group(info, "tutorBatteryBtn", new Vector2(230, 68), new Vector2(100, 170));
        // The battery is drawn from several small pieces, so one transparent image takes the
        // clicks for the whole 230 × 68 area. The button sits on this child, not on the group
        // named tutorBatteryBtn.
        var hit = Shapes.Add(battery, "hit", IconArt.Box, Color.Transparent, new Vector2(230, 68), hits: true);
        screen.tutorBatteryBtn = hit.AddComponent<Button>();
        Shapes.Add(battery, "body", NftArt.BatteryBody, Theme.Mist, new Vector2(112, 56), new Vector2(-50, 0));
        Shapes.Add(battery, "cap", IconArt.Box, Theme.Mist, new Vector2(10, 22), new Vector2(11, 0));
        // Segments are added left to right, so index 0 in lstBatteryLine is the leftmost. Their
        // centres are -86, -62, -38 and -14; at 20 wide they leave gaps of 4 and a margin of 10 at
        // both ends of the 112 wide body.
        for (var i = 0; i < 4; i++)
        {
            screen.lstBatteryLine.Add(Shapes.Add(battery, $"segment{i}", NftArt.BatterySegment, NftArt.BatteryColors[2], new Vector2(20, 38), new Vector2(-86 + (i * 24), 0)));
        }

        screen.tutorBatteryTxt = Shapes.Text(battery, "tutorBatteryTxt", "", 34, Theme.Paper, new Vector2(100, 60), new Vector2(68, 0), HorizontalAlignment.Left);
        // Has the size and position of the battery's body, so the warning covers the segments when
        // the controller shows it.
        var empty = Shapes.Group(battery, "outofbatteryGO", new Vector2(112, 56), new Vector2(-50, 0));
        Shapes.Add(empty, "bolt", IconArt.Round, NftArt.BatteryColors[0], new Vector2(40, 40));
        Shapes.Text(empty, "bang", "!", 30, Theme.Paper, new Vector2(36, 36));
        empty.SetActive(false);
        screen.outofbatteryGO = empty;
    }

    private static void BuildSkillPoints(Node info, MainScreenController screen, FontLibrary? fonts)
    {
        var pill = Shapes.Add(info, "skillpointBtn", SharedArt.Pill, Theme.Violet.WithAlpha(0.85f), new Vector2(410, 76), new Vector2(0, 80), hits: true);
        // The whole pill is the button; the star, the plus and the attention mark are decoration
        // on it. Only the mark is also kept on the controller, so that it can be switched.
        screen.skillpointBtn = pill.AddComponent<Button>();
        screen.skillpointBtn.TargetGraphic = pill;
        Shapes.Add(pill, "star", IconArt.Star, Theme.Gold, new Vector2(46, 46), new Vector2(-168, 0));
        screen.skillPointsTitleTxt = Shapes.Text(pill, "title", "", 32, Theme.Paper, new Vector2(220, 60), new Vector2(-30, 0), HorizontalAlignment.Left).WithFontFix(fonts);
        screen.skillpointTxt = Shapes.Text(pill, "skillpointTxt", "0", 38, Theme.Gold, new Vector2(80, 60), new Vector2(110, 0));
        Icons.Plus(pill, 40, new Vector2(172, 0));
        screen.exclamationMarkSkillPoint = Icons.AttentionMark(pill, "exclamationMarkSkillPoint", new Vector2(200, 30));
    }

    private static void BuildAttributes(Node info, MainScreenController screen)
    {
        (string Name, string Short, Color Color, Vector2 At)[] attributes =
        [
            ("intelTxt", "INT", Theme.Sky, new Vector2(-105, -15)),
            ("agiTxt", "AGI", Theme.Mint, new Vector2(105, -15)),
            ("luckTxt", "LUK", Theme.Gold, new Vector2(-105, -105)),
            ("powerTxt", "POW", Theme.Coral, new Vector2(105, -105)),
        ];
        // Collects the value labels in the order of the table above, since the closing assignment
        // picks them by index. Reordering the table without that assignment would show luck under
        // AGI, for example.
        var labels = new Label[4];
        for (var i = 0; i < attributes.Length; i++)
        {
            var (name, shortName, color, at) = attributes[i];
            // The pills form a grid of two by two: centres at -105 and 105 with a width of 200
            // leave a gap of 10, and rows 90 apart with a height of 74 leave 16.
            var pill = Shapes.Add(info, name + "Pill", SharedArt.Pill, Color.FromHex("#0C0826").WithAlpha(0.45f), new Vector2(200, 74), at);
            Shapes.Add(pill, "dot", IconArt.Round, color, new Vector2(54, 54), new Vector2(-66, 0));
            // The short names are fixed Latin text, so they go without the font fix that the
            // translated labels receive.
            Shapes.Text(pill, "short", shortName, 20, Theme.Ink, new Vector2(54, 54), new Vector2(-66, 0));
            labels[i] = Shapes.Text(pill, name, "0", 36, Theme.Paper, new Vector2(110, 60), new Vector2(30, 0));
        }

        (screen.intelTxt, screen.agiTxt, screen.luckTxt, screen.powerTxt) = (labels[0], labels[1], labels[2], labels[3]);
    }

    private static void BuildActivity(Node column, MainScreenController screen, FontLibrary? fonts)
    {
        var row = Shapes.Group(column, "activity", new Vector2(410, 120), new Vector2(0, -225));
        Icons.Bolt(row, 44, new Vector2(-180, 22), Theme.Mint);
        screen.activityTitleTxt = Shapes.Text(row, "title", "", 30, Theme.HiddenText, new Vector2(240, 50), new Vector2(-30, 22), HorizontalAlignment.Left).WithFontFix(fonts);
        screen.activityText = Shapes.Text(row, "activityText", "0/0", 32, Theme.Paper, new Vector2(140, 50), new Vector2(135, 22), HorizontalAlignment.Right);
        var track = Shapes.Add(row, "track", IconArt.BarTrack, Color.FromHex("#0C0826").WithAlpha(0.6f), new Vector2(400, 30), new Vector2(0, -28));
        var fill = track.AddChild(new Image("fill", IconArt.ActivityFill) { RaycastTarget = false });
        // A zero SizeDelta adds nothing to the span between the fill's anchors, so its extent
        // comes from the anchors alone.
        fill.SizeDelta = Vector2.Zero;
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        // Serves as a progress bar only: the controller sets the value through activityFill, and
        // the player cannot drag it.
        slider.Interactable = false;
        screen.activityFill = slider;
    }
}
