/*
 * Lays out the stage popup and stores each part that changes in a field of its
 * StagePopupController. Create hands Build to PopupTemplate, which supplies the template helper
 * and the popup to fill. The texts, sprites and stars set here are only starting values:
 * StagePopupController.Show overwrites them for the stage being opened. Show skips labels and
 * images that are null, so a forgotten assignment here raises no error and simply leaves that part
 * unchanged.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>Builds the stage popup: ribbon title, kind picture, goal line, hints, stars, cost badges and the play button.</summary>
public static class StagePopupTemplate
{
    public static ViewTemplate Create() => PopupTemplate<StagePopupController>.Create("StagePopup", Build);

    /// <summary>
    /// Order matters in two places: kindIcons and lstStar are read by index in Show, so their Add
    /// calls must keep their sequence.
    /// </summary>
    private static void Build(PopupTemplate<StagePopupController> t, StagePopupController popup)
    {
        var panel = t.FlatPanel(StagePopupArt.Panel, new Vector2(900, 1240), new Vector2(0, -20));
        Shapes.Add(panel, "frame", Sprite.RoundedRect(56, 6), Theme.Violet.WithAlpha(0.35f), new Vector2(900, 1240));

        // The title is "Stage" and a number in every language, so it keeps the default font.
        (_, popup.title) = t.Ribbon(panel, new Vector2(560, 110), new Vector2(0, 620), 56, new Vector2(540, 100), text: "Stage 1", localized: false);

        // The speaking picture is a starting sprite; Show replaces it with one of the three
        // backgrounds assigned at the end of this method.
        popup.contentImg = Shapes.Add(panel, "contentImg", StagePopupArt.SpeakingBg, Color.White, new Vector2(800, 400), new Vector2(0, 330));
        // The index in kindIcons must equal StageKind.MyType: 0 headphones for listening, 1 speech
        // bubble for speaking, 2 book for vocabulary. Show activates the icon whose index matches,
        // so a different order would put the wrong picture on a stage.
        popup.kindIcons.Add(Headphones(popup.contentImg));
        popup.kindIcons.Add(SpeechBubble(popup.contentImg));
        popup.kindIcons.Add(Icons.Book(popup.contentImg, 240));
        // Each tuple is x, y and size, measured within the 800 by 400 picture. The sparkles are
        // not in kindIcons, so they stay for every kind.
        foreach (var (x, y, s) in new[] { (-300f, 120f, 40f), (310f, 140f, 30f), (-320f, -130f, 26f), (300f, -120f, 44f) })
        {
            Shapes.Add(popup.contentImg, "sparkle", MapArt.Sparkle, Color.White.WithAlpha(0.8f), new Vector2(s, s), new Vector2(x, y));
        }

        var stars = Shapes.Group(panel, "stars", new Vector2(600, 140), new Vector2(0, 70));
        // Stars run from left to right at x -150, 0 and 150, with the middle one larger and 20
        // units higher. Show lights those with an index below the star count, so 2 stars light the
        // left and middle ones.
        for (var j = 0; j < 3; j++)
        {
            var size = j == 1 ? 130f : 104f;
            var at = new Vector2((j - 1) * 150, j == 1 ? 14 : -6);
            Shapes.Add(stars, $"starShadow{j}", StagePointArt.DarkStar, Theme.Ink.WithAlpha(0.25f), new Vector2(size + 14, size + 14), at + new Vector2(0, -5));
            var star = Shapes.Add(stars, $"star{j}", StagePointArt.DarkStar, StagePointArt.DarkStarColor, new Vector2(size, size), at);
            star.LocalRotation = (1 - j) * 12;
            popup.lstStar.Add(star);
        }

        popup.lightStarSp = StagePointArt.LightStar;
        popup.darkStarSp = StagePointArt.DarkStar;
        popup.lightStarColor = StagePointArt.LightStarColor;
        // Unlit stars take this paler colour once Show has run, in place of the colour they were
        // built with.
        popup.darkStarColor = Color.FromHex("#D8D2EA");

        popup.goalImg = Shapes.Add(panel, "goalImg", StagePopupArt.SpeakingGoal, Color.White, new Vector2(90, 90), new Vector2(-350, -60));
        // The target rings are children of goalImg, so they remain when Show swaps the sprite
        // beneath them.
        Shapes.Add(popup.goalImg, "target", IconArt.ThinRing, Color.White, new Vector2(56, 56));
        Shapes.Add(popup.goalImg, "bull", IconArt.Round, Color.White, new Vector2(20, 20));
        popup.descriptionTxt = t.RichText(panel, "descriptionTxt", 40, Theme.Ink, new Vector2(680, 110), new Vector2(50, -60), HorizontalAlignment.Left);

        var hints = Shapes.Add(panel, "hints", StagePopupArt.HintCard, Color.FromHex("#EFE9FB"), new Vector2(800, 230), new Vector2(0, -240));
        // Plain hint lines, but the font follows the language like the rich goal line above.
        popup.bottomTxt = Shapes.Text(hints, "bottomTxt", "", 34, Theme.InkSoft, new Vector2(740, 200), Vector2.Zero, HorizontalAlignment.Left).WithRichFontFix(t.Fonts);
        popup.bottomTxt.Overflow = TextOverflow.Wrap;

        // One line between the hints and the play button, clear of the cost badge on the right.
        popup.noticeTxt = Shapes.Text(panel, "noticeTxt", "", 26, Theme.Coral, new Vector2(640, 44), new Vector2(-80, -381)).WithFontFix(t.Fonts);
        // Hidden until ShowRefusal writes a text into it; Show and each new press of play hide it
        // again.
        popup.noticeTxt.SetActive(false);

        var play = Shapes.Add(panel, "playBtn", IconArt.GreenButton, Color.White, new Vector2(440, 130), new Vector2(0, -480), hits: true);
        Shapes.Add(play, "shine", SharedArt.Pill, Color.White.WithAlpha(0.2f), new Vector2(400, 40), new Vector2(0, 30));
        Shapes.Add(play, "play", IconArt.Play, Theme.Paper, new Vector2(64, 70), new Vector2(0, 0));
        popup.playBtn = play.AddComponent<Button>();
        popup.playBtn.TargetGraphic = play;

        // Both badges occupy the same place, so no more than one may be active. Show picks the
        // activity badge while earning, otherwise the energy badge, and neither when energy is
        // unlimited outside earning.
        popup.energyCostGO = CostBadge(panel, "energyCostGO", Theme.Violet, b => Icons.Bolt(b, 50, new Vector2(-30, 0)));
        popup.activityCostGO = CostBadge(panel, "activityCostGO", Theme.Mint, b => Icons.Coin(b, 50, new Vector2(-30, 0)));

        t.Close(panel, new Vector2(410, 590), 100, rim: true);

        // The cover is stretched over the panel and blocks input while a start is being processed.
        // OnClickPlayButton shows it and EndPlay hides it, so it has to start hidden or the popup
        // would open blocked.
        var cover = panel.AddChild(new Node("coverGO") { BlocksInput = true });
        cover.Stretch();
        cover.SetActive(false);
        popup.coverGO = cover;

        popup.listeningBg = StagePopupArt.ListeningBg;
        popup.speakingBg = StagePopupArt.SpeakingBg;
        popup.vocabBg = StagePopupArt.VocabBg;
        popup.listeningGoal = StagePopupArt.ListeningGoal;
        popup.speakingGoal = StagePopupArt.SpeakingGoal;
        popup.vocabGoal = StagePopupArt.VocabGoal;
    }

    /// <summary>
    /// The icon callback receives the badge as parent and places its picture left of the cost text.
    /// The badge spans x 225 to 375, just right of the play button's edge at 220, and is returned
    /// hidden for Show to activate.
    /// </summary>
    private static Node CostBadge(Node panel, string name, Color colour, Action<Node> icon)
    {
        var badge = Shapes.Add(panel, name, StagePopupArt.Badge, colour, new Vector2(150, 70), new Vector2(300, -420));
        icon(badge);
        Shapes.Text(badge, "cost", "-1", 36, Theme.Paper, new Vector2(70, 60), new Vector2(34, 0));
        badge.SetActive(false);
        return badge;
    }

    /// <summary>
    /// Each sky-coloured pad shares its cup's centre and is smaller, 34 by 80 inside 62 by 110,
    /// which leaves a paper border of 14 to 15 units.
    /// </summary>
    private static Node Headphones(Node parent)
    {
        var g = Shapes.Group(parent, "headphones", new Vector2(260, 260));
        Shapes.Add(g, "band", Sprite.Ring(22), Theme.Paper, new Vector2(220, 220), new Vector2(0, 20));
        Shapes.Add(g, "left", IconArt.Capsule, Theme.Paper, new Vector2(62, 110), new Vector2(-100, -40));
        Shapes.Add(g, "right", IconArt.Capsule, Theme.Paper, new Vector2(62, 110), new Vector2(100, -40));
        Shapes.Add(g, "leftIn", IconArt.Capsule, Theme.Sky, new Vector2(34, 80), new Vector2(-100, -40));
        Shapes.Add(g, "rightIn", IconArt.Capsule, Theme.Sky, new Vector2(34, 80), new Vector2(100, -40));
        return g;
    }

    private static Node SpeechBubble(Node parent)
    {
        var g = Shapes.Group(parent, "speech", new Vector2(280, 240));
        // The tail's centre lies 10 units below the bubble's lower edge at y -80, so its upper
        // part overlaps the bubble and the two shapes join.
        Shapes.Add(g, "tail", IconArt.Triangle, Theme.Paper, new Vector2(70, 70), new Vector2(-60, -90)).LocalRotation = 160;
        Shapes.Add(g, "bubble", Sprite.RoundedRect(60), Theme.Paper, new Vector2(280, 180), new Vector2(0, 10));
        for (var i = 0; i < 3; i++)
        {
            // The three dots sit at x -70, 0 and 70, level with the bubble's centre at y 10.
            Shapes.Add(g, $"dot{i}", IconArt.Round, Theme.Coral, new Vector2(36, 36), new Vector2((i - 1) * 70, 10));
        }

        return g;
    }
}
