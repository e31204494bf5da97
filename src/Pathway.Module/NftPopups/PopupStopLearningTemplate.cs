/*
 * Lays out the stop-earning question: Create wraps Build in a view template, and Build draws the
 * card and fills the fields that PopupStopLearning later uses for its click handlers and messages.
 * The language table goes on the root because the popup looks it up on its own node.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Graphics;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>Builds the stop-earning question: a card with a pause badge, the question and the No / Yes buttons.</summary>
public static class PopupStopLearningTemplate
{
    public static ViewTemplate Create() => PopupTemplate<PopupStopLearning>.Create("StopEarningPopup", Build);

    private static void Build(PopupTemplate<PopupStopLearning> t, PopupStopLearning popup)
    {
        var panel = t.Panel(NftArt.PopupFace, new Vector2(820, 600));
        t.Close(panel, new Vector2(370, 260), 88, rim: true);
        var badge = Shapes.Add(panel, "badge", IconArt.Round, Theme.Coral, new Vector2(150, 150), new Vector2(0, 280));
        Shapes.Add(badge, "rim", IconArt.ThinRing, Theme.Paper, new Vector2(150, 150));
        // The bars are 24 wide and centred 20 from the middle, so each covers 8 to 32 on its side
        // and a gap of 16 stays between them.
        Shapes.Add(badge, "barLeft", IconArt.Soft, Theme.Paper, new Vector2(24, 70), new Vector2(-20, 0));
        Shapes.Add(badge, "barRight", IconArt.Soft, Theme.Paper, new Vector2(24, 70), new Vector2(20, 0));
        popup.txtContent = t.Text(panel, "txtContent", Theme.BodySize, Theme.Paper, new Vector2(720, 220), new Vector2(0, 70), wrap: true);
        popup.txtNotification = t.Text(panel, "txtNotification", 34, Theme.Error, new Vector2(720, 80), new Vector2(0, -70), wrap: true);
        var no = NftPopupParts.LabelButton(t, panel, "noBtn", IconArt.CoralButton, new Vector2(300, 110), new Vector2(-170, -200), out var noLabel);
        var yes = NftPopupParts.LabelButton(t, panel, "yesBtn", IconArt.GreenButton, new Vector2(300, 110), new Vector2(170, -200), out var yesLabel);
        popup.noBtn = no;
        popup.yesBtn = yes;
        popup.actionButtons = [no, yes];
        NftPopupParts.Finish(t, popup);
        var table = t.Root.AddComponent<LanguageStopLearning>();
        // The order is question, No, Yes. The popup's Show writes the question again once the
        // table has its language.
        table.txtMutilanguage = [popup.txtContent, noLabel, yesLabel];
    }
}
