/*
 * Builds the node tree of the tutor box popup and hands the nodes that change later to
 * PopupTutorBox and OpeningTutorBoxPopup through their fields. Create passes Build to the generic
 * popup template; Build lays out the box card and the input cover, then calls BuildScene for the
 * opening scene, which calls BuildPrizeStage for the one reel item that shows the won tutor. What
 * is set here are starting looks: the popup's Show, FillBox and PlayOpening fill and switch them.
 * BuildScene returns its continue caption so that Build can list it with the other language
 * labels.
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

/// <summary>Builds the tutor box popup (box picture in its quality frame, quality, drop rates, Open) and, over it, the opening scene with its reel.</summary>
public static class PopupTutorBoxTemplate
{
    /// <summary>
    /// Must stay above OpeningTutorBoxPopup.PRIZE: the prize stage is built only for that index,
    /// and PopupTutorBox.PlayOpening reads lstMoving at it. With 14 items, 13 besides the prize
    /// need a picture, which is how many placeholders BuildScene makes.
    /// </summary>
    public const int REEL_ITEMS = 14;
    public const int PRIZE_LAMPS = 16;
    /// <summary>
    /// The lamp ring's radius is worked out from this size, so the lamps follow when it changes.
    /// </summary>
    private const float PRIZE_ITEM_SIZE = 227;

    public static readonly Sprite SceneBackdrop = Sprite.LinearGradient(Color.FromHex("#0C0826"), Color.FromHex("#3A2A86"), 90, 0, "nft-opening-backdrop");

    public static ViewTemplate Create() => PopupTemplate<PopupTutorBox>.Create("TutorBoxPopup", Build);

    private static void Build(PopupTemplate<PopupTutorBox> t, PopupTutorBox popup)
    {
        var panel = t.Panel(NftArt.PopupFace, new Vector2(920, 1320));
        popup.contentRect = popup.content;
        // Not localized because FillBox writes the box number here, for example "#5" for id 5.
        var (ribbon, id) = t.Ribbon(panel, new Vector2(560, 130), new Vector2(0, 660), Theme.HeadingSize, new Vector2(460, 90), localized: false);
        popup.txtid = id;
        var close = t.Close(panel, new Vector2(420, 600), 88, rim: true);
        popup.exit_ = close.Node;
        var info = t.Text(panel, "infoTxt", Theme.SmallSize, Theme.Mist, new Vector2(600, 50), new Vector2(0, 560));

        var frame = Shapes.Add(panel, "qualityBox", NftArt.CellBackgrounds[0], Color.White, new Vector2(420, 420), new Vector2(0, 320));
        var rim = Shapes.Add(frame, "frame", NftArt.CellFrame, Theme.Paper.WithAlpha(0.6f), new Vector2(420, 420));
        var light = Shapes.Add(frame, "light", NftArt.CellSoles[0], Color.White, new Vector2(380, 380));
        popup.avatar = Shapes.Add(frame, "avatar", NftArt.TutorPlaceholder, Color.White, new Vector2(340, 340));
        popup.avatar.PreserveAspect = true;
        // Gets the live nodes together with the art arrays. FillBox turns the box's quality into
        // an index and passes it to Begin and Color, so the entry 0 art used above is only the
        // look before a box has loaded.
        popup.qualityBox = new QualityBox { background = frame, light = light, bg = NftArt.CellBackgrounds, tutorlight = NftArt.CellSoles, colors = NftArt.QualityColors };
        var pill = Shapes.Add(panel, "qualityPill", SharedArt.Pill, Theme.Pill, new Vector2(300, 64), new Vector2(0, 70));
        popup.qualitytxt = Shapes.Text(pill, "qualitytxt", "", 36, Theme.Paper, new Vector2(280, 56));
        popup.boxqualitytxt = Shapes.Text(panel, "boxqualitytxt", "", Theme.HeadingSize, Theme.Paper, new Vector2(700, 70), new Vector2(0, -10));

        var rates = Shapes.Add(panel, "rates", IconArt.Soft, Theme.Pill, new Vector2(800, 340), new Vector2(0, -240));
        var ratesCaption = t.Text(rates, "tyleDrop", 36, Theme.Gold, new Vector2(740, 56), new Vector2(0, 130));
        popup.infoContentTxt = t.Text(rates, "infoContentTxt", 34, Theme.Paper, new Vector2(740, 250), new Vector2(0, -30), wrap: true);

        popup.OpenBoxBtn = NftPopupParts.LabelButton(t, panel, "OpenBoxBtn", IconArt.GoldButton, new Vector2(420, 120), new Vector2(0, -520), out var openLabel, 48);
        popup.errorTxt = t.Text(panel, "errorTxt", 34, Theme.Paper, new Vector2(820, 90), new Vector2(0, -420), wrap: true);
        // A child of the label, so it grows and shrinks with it when ShowError animates the
        // label's scale.
        Shapes.Add(popup.errorTxt, "ground", SharedArt.Pill, Theme.Error.WithAlpha(0.92f), new Vector2(840, 96)).SetSiblingIndex(0);
        // Hidden by scale, not by SetActive: ShowError tweens the scale from zero to one and,
        // after a two second delay, back to zero.
        popup.errorTxt.LocalScale = Vector2.Zero;
        // Sits at the centre of the quality frame. Show turns it on and FillBox turns it off once
        // the inventory has the box.
        popup.loading = LoadErrorPanelArt.Spinner(panel, "loading", 120, new Vector2(0, 320), Theme.Gold);
        popup.loading.SetActive(false);
        popup.defaultTutor = NftArt.TutorPlaceholder;
        // PlayOpening fades these images and the labels below to alpha 0, and CloseOpeningPopup
        // sets their alpha to 1. Views left out, such as the pill and the Open button, disappear
        // only when the content is switched off after the fade.
        popup.tweeningImgs = [frame, rim, light, popup.avatar, ribbon];
        popup.tweeningTxts = [id, info, popup.qualitytxt, popup.boxqualitytxt, ratesCaption, popup.infoContentTxt, openLabel];
        popup.actionButtons = [popup.OpenBoxBtn];

        // Transparent but blocking input. PlayOpening switches it on for the 0.65 seconds of the
        // fade, so taps do not reach the card meanwhile; it hangs on the root because the content
        // is switched off at the end.
        var cover = t.Root.AddChild(new Image("cover", NftArt.CellMask) { Color = Color.Transparent, RaycastTarget = true });
        cover.Stretch();
        cover.BlocksInput = true;
        cover.SetActive(false);
        popup.cover = cover;

        var next = BuildScene(t, popup);
        NftPopupParts.Finish(t, popup);
        var table = t.Root.AddComponent<LanguageTutorBox>();
        // Needs the caption returned by BuildScene, so the scene has to be built first. The skip
        // caption is not in this list; it goes to the scene's skipTxt.
        table.txtMutilanguage = [info, openLabel, next, ratesCaption, popup.errorTxt];
    }

    private static Label BuildScene(PopupTemplate<PopupTutorBox> t, PopupTutorBox popup)
    {
        var root = t.Root.AddChild(new Node("openingPopup"));
        root.Stretch();
        var scene = new OpeningTutorBoxPopup();
        var stage = Shapes.Group(root, "content", new Vector2(1080, 1920));
        stage.Stretch();
        scene.content = stage;
        scene.bgImg = stage.AddChild(new Image("bgImg", SceneBackdrop) { RaycastTarget = true });
        scene.bgImg.Stretch();
        scene.bgImg.BlocksInput = true;
        scene.highlightBox = Shapes.Add(stage, "highlightBox", NftArt.Halo, Color.White, new Vector2(760, 760));
        scene.boxImage = Shapes.Add(stage, "boxImage", NftArt.TutorPlaceholder, Color.White, new Vector2(420, 420));
        scene.boxImage.PreserveAspect = true;

        var strip = Shapes.Group(stage, "movingRect", new Vector2(1080, 1920));
        strip.SetActive(false);
        scene.movingRect = strip;
        for (var i = 0; i < REEL_ITEMS; i++)
        {
            // Items are given no position of their own here, so all start at the same anchor on
            // the strip's right edge.
            var item = Shapes.Group(strip, $"item{i}", new Vector2(PRIZE_ITEM_SIZE, PRIZE_ITEM_SIZE)).AnchorCentred(1f, 0.5f);
            var glow = Shapes.Add(item, "highlight", NftArt.Halo, Color.White, new Vector2(0, 0));
            glow.Stretch();
            glow.SizeDelta = new Vector2(160, 160);
            glow.SetActive(false);
            if (i == OpeningTutorBoxPopup.PRIZE)
            {
                // The glow is the item's first child and the ring, disc and picture are added
                // after it, which keeps the rays and lamps behind the tutor.
                BuildPrizeStage(scene, glow);
            }

            var ring = Shapes.Add(item, "ring", IconArt.ThinRing, Theme.Gold.WithAlpha(0.8f), new Vector2(OpenTutorBoxMovingItem.RING_SIZE, OpenTutorBoxMovingItem.RING_SIZE));
            var disc = Shapes.Add(item, "disc", IconArt.Round, Theme.Indigo, new Vector2(0, 0));
            disc.Stretch();
            var picture = Shapes.Add(item, "tutorImg", NftArt.TutorPlaceholder, Color.White, new Vector2(0, 0));
            picture.Stretch();
            picture.PreserveAspect = true;
            picture.Circular = true;
            var mark = Shapes.Text(item, "mysteryMark", "?", 130, Theme.Paper.WithAlpha(0.9f), new Vector2(PRIZE_ITEM_SIZE, PRIZE_ITEM_SIZE));
            mark.SetActive(false);
            // Items are added in loop order, so a list position equals i and lstMoving[PRIZE] is
            // the item with the rays and lamps. The glow and the question mark stay out of
            // tweeningImgs and are switched through their own fields.
            scene.lstMoving.Add(new OpenTutorBoxMovingItem
            {
                myRect = item,
                myCircleRect = ring,
                highlight = glow,
                tutorImg = picture,
                mysteryMark = mark,
                tweeningImgs = [ring, disc, picture],
            });
        }

        // Enough stand-ins for every item besides the prize, the quality colours taking turns.
        scene.placeholderPictures = [.. Enumerable.Range(0, REEL_ITEMS - 1).Select(i => NftArt.MysteryTutors[i % NftArt.MysteryTutors.Length])];
        // A separate list, because FetchReelPictures inserts into and removes from lstTutorSp
        // while it still checks placeholderPictures to recognise a placeholder.
        scene.lstTutorSp = [.. scene.placeholderPictures];
        scene.continueBtn = NftPopupParts.LabelButton(t, stage, "continueBtn", IconArt.GreenButton, new Vector2(440, 120), new Vector2(0, -620), out var next, 48);
        scene.skipBtn = NftPopupParts.LabelButton(t, stage, "skipBtn", IconArt.TabHighlight, new Vector2(220, 90), new Vector2(380, 800), out var skipLabel, 38);
        scene.skipTxt = skipLabel;
        scene.skipBtn.Node.SetActive(false);
        scene.continueBtn.Node.SetActive(false);
        // The skip button doubles as the scene's close button, so a change to one field's button
        // state shows in the other.
        scene.closeBtn = scene.skipBtn;
        scene.darkBg = scene.bgImg;
        scene.loadingGO = LoadErrorPanelArt.Spinner(stage, "loadingGO", 120, Vector2.Zero, Theme.Gold);
        scene.loadingGO.SetActive(false);
        root.AddComponent(scene);
        root.SetActive(false);
        // PopupTutorBox hooks onContinue in OnViewsReady only if this is set; without a scene,
        // PlayOpening goes straight to the new tutor's popup.
        popup.openingPopupScene = scene;
        return next;
    }

    // Behind the won tutor: rays that turn slowly and a ring of lamps whose light runs round, both shown with its glow.
    private static void BuildPrizeStage(OpeningTutorBoxPopup scene, Node glow)
    {
        var rays = Shapes.Add(glow, "rays", NftArt.PrizeRays, NftArt.PrizeRaysTint, Vector2.Zero);
        rays.Stretch();
        rays.SizeDelta = new Vector2(70, 70);
        scene.prizeRays = rays.AddComponent(new RotatingHighlight { speed = 0.6f });

        var ring = Shapes.Group(glow, "lamps", Vector2.Zero);
        ring.Stretch();
        var lamps = ring.AddComponent(new HighlighingUnboxItemEffect { defaultColors = [.. NftArt.LampColors], activeColor = NftArt.LampLit });
        // Half the item plus 26: 113.5 + 26 = 139.5, so the lamp centres lie just outside the
        // picture's edge.
        var radius = (PRIZE_ITEM_SIZE / 2) + 26;
        for (var i = 0; i < PRIZE_LAMPS; i++)
        {
            // Clockwise from the top, like the light that runs round them.
            var angle = (MathF.PI / 2) - (i * 2 * MathF.PI / PRIZE_LAMPS);
            // Lamps are 360 / 16 = 22.5 degrees apart: lamp 0 is at (0, 139.5), lamp 4 at (139.5,
            // 0) on the right. They are added in this order, which is the order round the ring,
            // and the starting colours repeat through the same array that defaultColors copies.
            lamps.lamps.Add(Shapes.Add(ring, $"lamp{i}", NftArt.Lamp, NftArt.LampColors[i % NftArt.LampColors.Length],
                new Vector2(15, 15), new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius)));
        }

        scene.prizeLamps = lamps;
    }
}
