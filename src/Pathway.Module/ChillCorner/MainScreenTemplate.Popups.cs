/*
 * Fills the popup layer of the chill corner's screen and hands each popup's controller to
 * MainScreenController. Popups and QuitPopup go through Add, which builds a template, hangs the
 * resulting node on a layer and returns the controller found on it. The methods that take a
 * PopupTemplate are the layouts passed to PopupTemplate.Create: they place the art and store the
 * labels and buttons in the popup's fields. Choice is the shared helper for a yes or no button
 * with its label.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

// The screen's own popups, built with the popup template builder and kept on its popup layer.
public static partial class MainScreenTemplate
{
    /// <summary>
    /// Runs while the screen is being built, before the screen component is attached to its root.
    /// The order of the calls is the order of the nodes on the layer.
    /// </summary>
    private static void Popups(Node layer, MainScreenController screen, GamePlayController controller)
    {
        screen.missionPop = Add<MissionPopupController>(layer, MissionPopupTemplate.Create(), controller);
        // Can be set after the popup is built, because the rows look this delegate up at the
        // moment of a tap and do not copy it earlier.
        screen.missionPop.whenMissionClicked = screen.OnClickMission;
        screen.confirmGenderPop = Add<ConfirmGenderPopupController>(layer, PopupTemplate<ConfirmGenderPopupController>.Create("ConfirmGenderPopup", ConfirmGender), controller);
        screen.fullSlotPop = Add<FullSlotPopupController>(layer, PopupTemplate<FullSlotPopupController>.Create("FullSlotPopup", FullSlot), controller);
        screen.rewardPop = Add<RewardPopupController>(layer, PopupTemplate<RewardPopupController>.Create("RewardPopup", Reward), controller);
    }

    // The quit question may open over the error panel, so it lies on the screen's top layer.
    private static void QuitPopup(Node root, MainScreenController screen, GamePlayController controller) =>
        screen.quitPop = Add<QuitPopupController>(root, PopupTemplate<QuitPopupController>.Create("QuitPopup", Quit), controller);

    /// <summary>
    /// Builds the template, parents the node and stretches it over the layer. T must be the
    /// controller that the template puts on its root node: the lookup is not checked, so another
    /// type would give a null that only shows up when the field is used.
    /// </summary>
    private static T Add<T>(Node layer, ViewTemplate template, GamePlayController controller)
        where T : Component
    {
        var node = template.Build(controller);
        layer.AddChild(node);
        node.Stretch();
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// The badge and the question mark share one size and one offset, so they must be moved
    /// together. The buttons sit at -200 and 200 and are 340 wide, which leaves 60 between them.
    /// </summary>
    private static void ConfirmGender(PopupTemplate<ConfirmGenderPopupController> t, ConfirmGenderPopupController popup)
    {
        var panel = t.Panel(SharedArt.Card, new Vector2(900, 700));
        Shapes.Add(panel, "badge", IconArt.Round, Theme.Gold, new Vector2(130, 130), new Vector2(0, 280));
        Shapes.Text(panel, "bang", "?", 80, Theme.Paper, new Vector2(130, 130), new Vector2(0, 280));
        popup.questionTxt = t.RichText(panel, "questionTxt", 44, Theme.Ink, new Vector2(800, 200), new Vector2(0, 110), wrap: true);
        popup.warningTxt = t.Text(panel, "warningTxt", 32, Theme.Coral, new Vector2(800, 130), new Vector2(0, -60), wrap: true);
        (popup.yesBtn, popup.yesTxt) = Choice(t, panel, "yesBtn", "yesTxt", IconArt.GreenButton, new Vector2(-200, -240));
        (popup.noBtn, popup.noTxt) = Choice(t, panel, "noBtn", "noTxt", IconArt.CoralButton, new Vector2(200, -240));
    }

    private static void FullSlot(PopupTemplate<FullSlotPopupController> t, FullSlotPopupController popup)
    {
        var panel = t.Panel(SharedArt.Card, new Vector2(880, 620));
        var (box, _) = ChillViews.Box(panel, "box", new Vector2(150, 130), new Vector2(0, 170));
        // Takes the fourth box variant, so BoxVariants needs at least four entries.
        box.Sprite = ChillArt.BoxVariants[3];
        Shapes.Add(panel, "full", IconArt.Round, Theme.Error, new Vector2(70, 70), new Vector2(80, 230));
        Shapes.Text(panel, "bang", "!", 50, Theme.Paper, new Vector2(70, 70), new Vector2(80, 230));
        popup.title = t.Text(panel, "title", 50, Theme.Ink, new Vector2(800, 90), new Vector2(0, 20));
        popup.description = t.Text(panel, "description", 36, Theme.InkSoft, new Vector2(780, 180), new Vector2(0, -140), wrap: true);
        t.Close(panel, new Vector2(410, 280));
    }

    /// <summary>
    /// The button colours are the reverse of the gender question: here leaving is coral and staying
    /// is green.
    /// </summary>
    private static void Quit(PopupTemplate<QuitPopupController> t, QuitPopupController popup)
    {
        var panel = t.Panel(SharedArt.Card, new Vector2(860, 520));
        popup.questionTxt = t.Text(panel, "questionTxt", 46, Theme.Ink, new Vector2(780, 220), new Vector2(0, 80), wrap: true);
        (popup.yesBtn, popup.yesTxt) = Choice(t, panel, "yesBtn", "yesTxt", IconArt.CoralButton, new Vector2(-200, -150));
        (popup.noBtn, popup.noTxt) = Choice(t, panel, "noBtn", "noTxt", IconArt.GreenButton, new Vector2(200, -150));
    }

    private static void Reward(PopupTemplate<RewardPopupController> t, RewardPopupController popup)
    {
        var panel = t.Panel(SharedArt.Card, new Vector2(900, 820));
        // The panel is 820 high, so its top edge is 410 above the centre; a ribbon centred at 400
        // straddles that edge.
        var (_, title) = t.Ribbon(panel, new Vector2(780, 130), new Vector2(0, 400), 40, new Vector2(680, 110));
        popup.title = title;
        // Added before the box and the coin so that the turning rays lie behind them; all three
        // are centred on (0, 90).
        Shapes.Add(panel, "rays", ChillArt.Highlight, Theme.Gold.WithAlpha(0.45f), new Vector2(420, 420), new Vector2(0, 90))
            .AddComponent(new RotatingHighlight { speed = 0.6f, isRotating = true });
        var (icon, bands) = ChillViews.Box(panel, "itemIcon", new Vector2(220, 190), new Vector2(0, 90));
        popup.itemIcon = icon;
        popup.boxBands = bands;
        // The spread gives the popup its own collection of the box sprites.
        popup.typeSprites = [.. ChillArt.BoxVariants];
        popup.coinIcon = Icons.Coin(panel, 200, new Vector2(0, 90));
        popup.rewardTxt = t.Text(panel, "rewardTxt", 50, Theme.VioletDeep, new Vector2(800, 110), new Vector2(0, -200), wrap: true);
        t.Close(panel, new Vector2(410, 370));
    }

    /// <summary>
    /// The label is a child of the button and so moves with it; its 310 by 100 box stays inside the
    /// 340 by 120 button. Both are returned as a pair so that a layout can assign its two fields in
    /// one line.
    /// </summary>
    private static (Button, Label) Choice<T>(PopupTemplate<T> t, Node panel, string name, string labelName, Sprite sprite, Vector2 at)
        where T : PopupBase, new()
    {
        var button = ChillViews.Button(panel, name, sprite, Color.White, new Vector2(340, 120), at);
        var label = t.Text(button.Node, labelName, 40, Theme.Paper, new Vector2(310, 100));
        return (button, label);
    }
}
