/*
 * Assembles the node tree of the chill corner's main screen and fills the fields of one
 * MainScreenController with the nodes it needs later. Build creates the controller first, lets
 * Room, Info, OutfitCard, Bag, Footer, Popups, ErrorPanel and QuitPopup add their parts, and
 * attaches it to the root at the end. The order of these calls matters, since later siblings lie
 * over earlier ones: the room and its panels, then the popups, the cover, the error panel and the
 * quit question. Positions are fixed numbers for a 1080 by 1920 layout.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>
/// Builds the chill corner: a cosy room with the avatar's place, the name plate, tokens and missions button at the
/// top left, the outfit card, the bag panel at the bottom, the footer, the popup layer, the cover and the error panel.
/// </summary>
public static partial class MainScreenTemplate
{
    /// <summary>
    /// The layout size that the fixed positions are written for. W also gives the width of the
    /// floor, planks and skirting, and both values are passed on to the gender screen.
    /// </summary>
    public const float W = 1080;
    public const float H = 1920;

    /// <summary>The avatar's scale in the room.</summary>
    public const float FIGURE_SCALE = 0.88f;

    /// <summary>Where the floor meets the wall, from the bottom.</summary>
    public const float FLOOR_TOP = 960;

    /// <summary>
    /// Hands over Build as a delegate, so the nodes are made when the template is built for a given
    /// controller.
    /// </summary>
    public static ViewTemplate Create() => new("ChillCornerScreen", Build);

    private static Node Build(GamePlayController controller)
    {
        // Null when the controller has no context; the helpers below accept that and pass it on to
        // the text calls.
        var fonts = controller.Context?.Fonts;
        var root = new Node("ChillCornerScreen");
        root.Stretch();
        // Created early so that each helper can store its nodes in it, and attached to the root
        // only when the fields are filled.
        var screen = new MainScreenController();

        var screenTrans = root.AddChild(new Node("screenTrans"));
        screenTrans.Stretch();
        screen.screenTrans = screenTrans;
        Room(screenTrans);

        // The avatar stands a little smaller, on the floor above the bag, clear of the missions button.
        var figures = Shapes.Group(screenTrans, "genderCharacterTrans", new Vector2(W, 1400)).Anchor(0, 0);
        // With the pivot in the bottom left corner the scale shrinks the group towards that
        // corner, so the position below stays true. The width becomes 1080 * 0.88 = 950.4 and runs
        // from x = 80 to about 1030. The base at 716 is below FLOOR_TOP, which puts the feet on
        // the floor.
        figures.Pivot = Vector2.Zero;
        figures.LocalScale = new Vector2(FIGURE_SCALE, FIGURE_SCALE);
        figures.AnchoredPosition = new Vector2(80, 716);
        screen.genderCharacterTrans = figures;

        Info(screenTrans, screen, fonts);
        OutfitCard(screenTrans, screen, fonts);
        Bag(screenTrans, screen, fonts);
        Footer(screenTrans, screen, fonts);
        // Added last within screenTrans, so it lies over the room and the panels but under the
        // popup layer.
        var backArea = screenTrans.AddChild(new Node("backAreaTrans"));
        backArea.Stretch();
        screen.backAreaTrans = backArea;

        var popups = root.AddChild(new Node("popupTrans"));
        popups.Stretch();
        screen.popupTrans = popups;
        // Goes into the popup layer before the popups, so they can open over it.
        screen.genderScr = GenderTemplate.Build(popups, controller, W, H);
        Popups(popups, screen, controller);

        // Invisible but still a raycast target, so it can hold back touches while it is active. It
        // lies above the popups and below the error panel and the quit question, which therefore
        // stay reachable.
        var cover = Shapes.Fill(root, "cover", IconArt.Box, Color.Transparent);
        cover.RaycastTarget = true;
        screen.cover = cover;
        ErrorPanel(root, screen, fonts);
        QuitPopup(root, screen, controller);
        root.AddComponent(screen);
        return root;
    }

    /// <summary>
    /// Adds the scenery from back to front and stores nothing in the screen, as none of it changes
    /// later.
    /// </summary>
    private static void Room(Node parent)
    {
        Shapes.Fill(parent, "wall", ChillArt.Wall, Color.White);
        var floor = Shapes.Add(parent, "floor", ChillArt.Floor, Color.White, new Vector2(W, FLOOR_TOP));
        floor.Anchor(0.5f, 0);
        for (var i = 1; i < 7; i++)
        {
            // The planks are placed from the floor's centre: the first at -480 + 140 = -340, the
            // sixth at 360. A seventh would land at 500, past the floor's top edge at 480, which
            // is why the loop stops at six.
            Shapes.Add(floor, "plank" + i, IconArt.Box, Color.FromHex("#7A4528").WithAlpha(0.35f), new Vector2(W, 4), new Vector2(0, (-FLOOR_TOP / 2) + (i * 140)));
        }

        // Set 10 below the floor line so that the 22 high strip covers the seam between wall and
        // floor.
        Shapes.Add(parent, "skirting", IconArt.Box, Color.FromHex("#FFF4E8"), new Vector2(W, 22)).Anchor(0.5f, 0).AnchoredPosition = new Vector2(0, FLOOR_TOP - 10);
        var window = Shapes.Add(parent, "window", SharedArt.Card, Color.FromHex("#FFF4E8"), new Vector2(330, 380));
        window.Anchor(1, 1);
        // Anchored at the top right corner, so negative offsets move the window inwards.
        window.AnchoredPosition = new Vector2(-60, -110);
        // The sky is 40 smaller than the card both ways, which leaves a frame of 20 on each side.
        // The two bars further down repeat its 340 height and 290 width and must change with it.
        Shapes.Add(window, "sky", ChillArt.WindowSky, Color.White, new Vector2(290, 340));
        Shapes.Add(window, "cloud", IconArt.Capsule, Color.White.WithAlpha(0.9f), new Vector2(130, 46), new Vector2(-40, 70));
        Shapes.Add(window, "sun", IconArt.Round, Theme.Gold, new Vector2(70, 70), new Vector2(80, 110));
        Shapes.Add(window, "barV", IconArt.Box, Color.FromHex("#FFF4E8"), new Vector2(14, 340));
        Shapes.Add(window, "barH", IconArt.Box, Color.FromHex("#FFF4E8"), new Vector2(290, 14));
        var plant = Shapes.Group(parent, "plant", new Vector2(200, 300));
        plant.Anchor(0, 0);
        plant.AnchoredPosition = new Vector2(-30, FLOOR_TOP - 30);
        // The leaves come before the pot so that the pot covers their lower ends.
        Shapes.Add(plant, "leafA", ChillArt.Leaf, Theme.Mint, new Vector2(80, 170), new Vector2(-30, 90)).LocalRotation = 20;
        Shapes.Add(plant, "leafB", ChillArt.Leaf, Color.FromHex("#16A35A"), new Vector2(80, 190), new Vector2(30, 100)).LocalRotation = -18;
        Shapes.Add(plant, "leafC", ChillArt.Leaf, Theme.Mint, new Vector2(70, 150), new Vector2(0, 130));
        Shapes.Add(plant, "pot", ChillArt.Pot, Theme.Coral, new Vector2(130, 110), new Vector2(0, -10));
        var rug = Shapes.Add(parent, "rug", ChillArt.Rug, Color.White, new Vector2(620, 130));
        rug.Anchor(0, 0);
        rug.AnchoredPosition = new Vector2(40, FLOOR_TOP - 50);
    }

    /// <summary>
    /// The three groups share one column. The coin and mission groups get only an anchor here, and
    /// all three are handed to the screen as nodes, so code that arranges them has to work through
    /// those fields.
    /// </summary>
    private static void Info(Node parent, MainScreenController screen, FontLibrary? fonts)
    {
        var column = Shapes.Group(parent, "infoColumn", new Vector2(620, 80));
        column.Anchor(0, 1);
        column.AnchoredPosition = new Vector2(0, -8);

        var user = Shapes.Group(column, "userInfoRect", new Vector2(600, 80));
        user.Anchor(0, 0.5f);
        Shapes.Add(user, "plate", SharedArt.Pill, Theme.Pill, new Vector2(560, 76), new Vector2(300, 0));
        Shapes.Add(user, "badge", IconArt.Round, Theme.Violet, new Vector2(66, 66), new Vector2(56, 0));
        Icons.ShieldStar(user, 40, new Vector2(56, 0));
        // The 470 wide box centred at 330 starts at x = 95, just right of the badge, which ends at
        // 89. A larger badge would run into the name.
        screen.playerNameTxt = ChillViews.Text(user, "playerNameTxt", 36, Theme.Paper, new Vector2(470, 70), new Vector2(330, 0), fonts, HorizontalAlignment.Left);
        screen.userInfoRect = user;

        var coins = Shapes.Group(column, "coinAreaRect", new Vector2(300, 64));
        coins.Anchor(0, 1);
        Shapes.Add(coins, "pill", SharedArt.Pill, Theme.Pill, new Vector2(300, 64), new Vector2(150, -32));
        Icons.Coin(coins, 56, new Vector2(34, -32));
        screen.tokensTxt = ChillViews.Text(coins, "tokensTxt", 36, Theme.Gold, new Vector2(220, 60), new Vector2(180, -32), fonts, HorizontalAlignment.Left);
        screen.coinAreaRect = coins;

        var missions = Shapes.Group(column, "missionAreaRect", new Vector2(150, 150));
        missions.Anchor(0, 1);
        var button = ChillViews.Button(missions, "missionBtn", IconArt.Card, Color.White, new Vector2(140, 140), new Vector2(75, -75));
        Icons.Trophy(button.Node, 90, new Vector2(0, 10));
        screen.missionBtn = button;
        // Added after the button to lie on top of it. The button spans 5 to 145 across, so 135
        // puts the mark on its upper right corner.
        screen.exclamationMarkMission = Icons.AttentionMark(missions, "exclamationMarkMission", new Vector2(135, -15));
        screen.missionAreaRect = missions;
    }

    private static void OutfitCard(Node parent, MainScreenController screen, FontLibrary? fonts)
    {
        var card = Shapes.Add(parent, "outfitCard", SharedArt.Card, Color.White.WithAlpha(0.92f), new Vector2(440, 540));
        card.Anchor(1, 0);
        card.AnchoredPosition = new Vector2(-30, 1180);
        // Makes the position refer to the middle of the card's right edge: 30 in from the screen's
        // right side and 1180 up. At 540 high the card spans 910 to 1450.
        card.Pivot = new Vector2(1, 0.5f);
        screen.clothingTitleTxt = ChillViews.RichText(card, "clothingTitleTxt", 40, Theme.Ink, new Vector2(400, 120), new Vector2(0, 200), fonts);
        screen.clothingContentTxt = ChillViews.Text(card, "clothingContentTxt", 28, Theme.InkSoft, new Vector2(400, 150), new Vector2(0, 60), fonts, wrap: true);
        Shapes.Add(card, "line", IconArt.Box, Theme.Mist, new Vector2(380, 4), new Vector2(0, -30));
        screen.playerLevelTxt = ChillViews.Text(card, "playerLevelTxt", 32, ChillArt.Green, new Vector2(400, 50), new Vector2(0, -70), fonts);
        screen.playerRateTxt = ChillViews.Text(card, "playerRateTxt", 28, Theme.InkSoft, new Vector2(400, 150), new Vector2(0, -180), fonts, wrap: true);
    }

    /// <summary>
    /// Fills the whole screen and takes raycasts, so nothing beneath can be tapped while it is
    /// shown. It must be added after the cover, or the cover would lie over the retry button.
    /// </summary>
    private static void ErrorPanel(Node root, MainScreenController screen, FontLibrary? fonts)
    {
        var panel = Shapes.Fill(root, "loadErrorPanel", SharedArt.LoadingBackdrop, Color.White);
        panel.RaycastTarget = true;
        Shapes.Add(panel, "badge", IconArt.Round, Theme.Error, new Vector2(160, 160), new Vector2(0, 260));
        Shapes.Text(panel, "bang", "!", 110, Theme.Paper, new Vector2(160, 160), new Vector2(0, 260));
        screen.loadErrorTitle = ChillViews.Text(panel, "loadErrorTitle", 56, Theme.Paper, new Vector2(900, 100), new Vector2(0, 110), fonts);
        screen.loadErrorText = ChillViews.Text(panel, "loadErrorText", 38, Theme.HiddenText, new Vector2(860, 220), new Vector2(0, -40), fonts, wrap: true);
        var retry = ChillViews.Button(panel, "loadErrorRetryBtn", IconArt.GreenButton, Color.White, new Vector2(420, 130), new Vector2(0, -240));
        screen.loadErrorRetryTxt = ChillViews.Text(retry.Node, "loadErrorRetryTxt", 44, Theme.Paper, new Vector2(380, 110), fonts: fonts);
        screen.loadErrorRetryBtn = retry;
        screen.loadErrorPanel = panel;
        // Starts hidden; the screen holds the panel in loadErrorPanel and can show it from there.
        panel.SetActive(false);
    }
}
