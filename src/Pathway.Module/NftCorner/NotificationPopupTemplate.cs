using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;

namespace Pathway.Module.NftCorner;

/// <summary>Builds the notification popup: a card with a bell badge, the message and an OK button.</summary>
public static class NotificationPopupTemplate
{
    public static ViewTemplate Create() => PopupTemplate<NotificationPopupController>.Create("NotificationPopup", Build);

    private static void Build(PopupTemplate<NotificationPopupController> t, NotificationPopupController popup)
    {
        var panel = t.Panel(NftArt.PopupFace, new Vector2(820, 560));
        t.Close(panel, new Vector2(370, 240), 88, rim: true);
        var badge = Shapes.Add(panel, "badge", IconArt.Round, Theme.Gold, new Vector2(150, 150), new Vector2(0, 260));
        Shapes.Add(badge, "rim", IconArt.ThinRing, Theme.Paper, new Vector2(150, 150));
        Shapes.Text(badge, "bang", "!", 96, Theme.Ink, new Vector2(120, 120));
        popup.notificationTxt = t.Text(panel, "notificationTxt", Theme.BodySize, Theme.Paper, new Vector2(720, 240), new Vector2(0, 40), wrap: true);
        var ok = Shapes.Add(panel, "okBtn", IconArt.GreenButton, Color.White, new Vector2(300, 100), new Vector2(0, -190), hits: true);
        Shapes.Text(ok, "label", "OK", 44, Theme.Paper, new Vector2(280, 90));
        popup.okBtn = ok.AddComponent<Pathway.Ui.Widgets.Button>();
        popup.okBtn.TargetGraphic = ok;
    }
}
