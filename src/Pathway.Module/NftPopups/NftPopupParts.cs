using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>Recurring pieces of the NFT popups' templates: labelled buttons, the earn client, the loading indicator and the failure notice.</summary>
public static class NftPopupParts
{
    /// <summary>A gradient button with a centred, font-fixed label.</summary>
    public static Button LabelButton<T>(PopupTemplate<T> t, Node parent, string name, Sprite face, Vector2 size, Vector2 at, out Label label, float fontSize = 42)
        where T : PopupBase, new()
    {
        var face_ = Shapes.Add(parent, name, face, Color.White, size, at, hits: true);
        label = t.Text(face_, "label", fontSize, Theme.Paper, size - new Vector2(24, 12));
        var button = face_.AddComponent<Button>();
        button.TargetGraphic = face_;
        return button;
    }

    /// <summary>The earn client, the loading indicator over the popup and the notice of a failed opening.</summary>
    public static void Finish<T>(PopupTemplate<T> t, T popup)
        where T : NftPopupBase, new()
    {
        t.Root.AddComponent<CallApi>();
        popup.loadingGO = LoadErrorPanelArt.Spinner(t.Root, "loadingGO", 140, Vector2.Zero, Theme.Gold);
        popup.loadingGO.SetActive(false);
        var notice = Shapes.Add(t.Root, "notice", IconArt.Soft, Theme.Ink.WithAlpha(0.94f), new Vector2(860, 240));
        popup.noticeTxt = t.Text(notice, "noticeTxt", 40, Theme.Paper, new Vector2(780, 200), wrap: true);
        popup.noticeGO = notice;
        notice.SetActive(false);
    }
}
