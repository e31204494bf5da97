/*
 * Lays out the card that asks whether to keep or hide the video banner, and wires its labels and
 * buttons into the controller's public fields. The nodes hold no wording or click action of their
 * own: the controller writes the texts in SetMultiLanguageText and attaches its handlers in
 * OnViewsReady.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>Builds the confirm-hide-video popup: a question card with a "keep" and a "hide" button.</summary>
public static class ConfirmHideVideoPopupTemplate
{
    public static ViewTemplate Create() => PopupTemplate<ConfirmHideVideoPopupController>.Create("ConfirmHideVideoPopup", Build);

    private static void Build(PopupTemplate<ConfirmHideVideoPopupController> t, ConfirmHideVideoPopupController popup)
    {
        var panel = t.Panel(EnergyArt.Panel, new Vector2(860, 560));
        var badge = Shapes.Add(panel, "badge", IconArt.Round, Theme.Coral, new Vector2(150, 150), new Vector2(0, 250));
        Shapes.Add(badge, "play", IconArt.Play, Theme.Paper, new Vector2(64, 70), new Vector2(8, 0));

        // The two buttons below sit 400 apart and are 360 wide, which leaves a gap of 40 between
        // them; a wider button or a smaller offset narrows it.
        popup.title = t.Text(panel, "title", 44, Theme.Ink, new Vector2(760, 200), new Vector2(0, 50), wrap: true);
        (popup.yesBtn, popup.yesTxt) = Choice(t, panel, "yesBtn", "yesTxt", IconArt.GreenButton, new Vector2(-200, -170));
        (popup.noBtn, popup.noTxt) = Choice(t, panel, "noBtn", "noTxt", IconArt.CoralButton, new Vector2(200, -170));
    }

    private static (Button, Label) Choice(PopupTemplate<ConfirmHideVideoPopupController> t, Node panel, string name, string labelName, Sprite sprite, Vector2 at)
    {
        var node = Shapes.Add(panel, name, sprite, Color.White, new Vector2(360, 120), at, hits: true);
        var label = t.Text(node, labelName, 40, Theme.Paper, new Vector2(330, 100));
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return (button, label);
    }
}
