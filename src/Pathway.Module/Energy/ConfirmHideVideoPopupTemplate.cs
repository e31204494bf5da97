using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>Builds the confirm-hide-video popup: a question card with a "keep" and a "hide" button.</summary>
public static class ConfirmHideVideoPopupTemplate
{
    public static ViewTemplate Create() => new("ConfirmHideVideoPopup", Build);

    public static Node Build(GamePlayController controller)
    {
        var fonts = controller.Context?.Fonts;
        var root = new Node("ConfirmHideVideoPopup");
        root.Stretch();
        var popup = new ConfirmHideVideoPopupController();
        popup.darkBg = PopupPanel.Backdrop(root);

        var (content, panel) = PopupPanel.Create(root, EnergyArt.Panel, new Vector2(860, 560), Vector2.Zero);
        popup.content = content;
        var badge = Shapes.Add(panel, "badge", MapIconArt.Round, MapPalette.Coral, new Vector2(150, 150), new Vector2(0, 250));
        Shapes.Add(badge, "play", MapIconArt.Play, MapPalette.Paper, new Vector2(64, 70), new Vector2(8, 0));

        popup.title = Shapes.Text(panel, "title", "", 44, MapPalette.Ink, new Vector2(760, 200), new Vector2(0, 50));
        popup.title.Overflow = TextOverflow.Wrap;
        popup.title.AddComponent(new FixForSpecialLanguage { normalFont = fonts?.Default, thailandFont = fonts?.Thai });

        (popup.yesBtn, popup.yesTxt) = Choice(panel, "yesBtn", "yesTxt", MapIconArt.GreenButton, new Vector2(-200, -170), fonts);
        (popup.noBtn, popup.noTxt) = Choice(panel, "noBtn", "noTxt", MapIconArt.CoralButton, new Vector2(200, -170), fonts);

        root.AddComponent(popup);
        root.SetActive(false);
        return root;
    }

    private static (Button, Label) Choice(Node panel, string name, string labelName, Sprite sprite, Vector2 at, FontLibrary? fonts)
    {
        var node = Shapes.Add(panel, name, sprite, Color.White, new Vector2(360, 120), at, hits: true);
        var label = Shapes.Text(node, labelName, "", 40, MapPalette.Paper, new Vector2(330, 100));
        label.AddComponent(new FixForSpecialLanguage { normalFont = fonts?.Default, thailandFont = fonts?.Thai });
        var button = node.AddComponent<Button>();
        button.TargetGraphic = node;
        return (button, label);
    }
}
