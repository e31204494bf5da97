/*
 * Builds the popup's node tree and stores the nodes that change later in the controller's public
 * fields. Build lays out the panel, has BuildFreeCard and BuildPremiumCard fill it, then adds the
 * cover, spinner and notice, which start hidden. Server texts and advert numbers reach the labels
 * only as the loads of an opening answer. The controller adds its advert and buy listeners in
 * OnViewsReady and skips a button that is null, so both button fields must be filled by then. The
 * tap on the whole free card is wired here.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Builds the out-of-energy popup: a ribbon title over a glowing bolt, the free-advert card (icon, label,
/// today's counter, the advert button with the energy it gives) and the premium card (infinity sign,
/// benefits, price and buy button), plus the loading indicators, the counter cover and the closing notice.
/// </summary>
public static class OutOfEnergyPopupTemplate
{
    public static ViewTemplate Create() => PopupTemplate<OutOfEnergyPopupController>.Create("OutOfEnergyPopup", Build);

    private static void Build(PopupTemplate<OutOfEnergyPopupController> t, OutOfEnergyPopupController popup)
    {
        // SetAdsButton swaps these two faces as the advert option locks and unlocks. A null sprite
        // leaves the current face in place, so only the colours would then change.
        popup.lockedAdsSp = EnergyArt.LockedAds;
        popup.unlockedAdsSp = EnergyArt.UnlockedAds;
        popup.inactiveColor = EnergyArt.Inactive;

        var panel = t.Panel(EnergyArt.Panel, new Vector2(900, 1320), new Vector2(0, -10));
        (_, popup.title) = t.Ribbon(panel, new Vector2(700, 120), new Vector2(0, 650), 48, new Vector2(660, 110));
        t.Close(panel, new Vector2(410, 620));

        var hero = Shapes.Group(panel, "hero", new Vector2(300, 260), new Vector2(0, 430));
        Shapes.Add(hero, "halo", EnergyArt.Halo, Color.White, new Vector2(300, 300));
        var orb = Shapes.Add(hero, "orb", IconArt.Round, Theme.Violet, new Vector2(190, 190));
        Shapes.Add(orb, "rim", IconArt.Ring, Theme.Gold, new Vector2(190, 190));
        Icons.Bolt(orb, 130);
        var badge = Shapes.Add(hero, "badge", IconArt.Capsule, Theme.Coral, new Vector2(140, 64), new Vector2(120, -70));
        // The "x 5" holds the place until SetAdsCountText writes "x " and the configured energy
        // per advert here and on the advert button.
        popup.x5EnergyIconTxt = Shapes.Text(badge, "x5EnergyIconTxt", "x 5", 38, Theme.Paper, new Vector2(130, 60));

        BuildFreeCard(t, panel);
        BuildPremiumCard(t, panel);

        // Added after both cards so that it lies over them and takes their taps while active.
        // OnShowPopup switches it off again at the start of an opening.
        var blocker = panel.AddChild(new Image("cover", StagePopupArt.Backdrop) { Color = Color.White.WithAlpha(0.35f), RaycastTarget = true });
        blocker.Stretch();
        blocker.BlocksInput = true;
        blocker.SetActive(false);
        popup.cover = blocker;

        // Hangs from the root rather than the panel, because OnShowPopup holds the popup's content
        // at scale zero while the loads run.
        popup.loadingGO = LoadErrorPanelArt.Spinner(t.Root, "loadingGO", 140, Vector2.Zero, Theme.Gold);
        popup.loadingGO.SetActive(false);

        // The controller's Load property captures loadingGO, noticeGO and noticeTxt when it is
        // first read and keeps them, so all three must be set before the first opening.
        var notice = Shapes.Add(t.Root, "notice", EnergyArt.Notice, Theme.Ink.WithAlpha(0.92f), new Vector2(860, 260));
        popup.noticeTxt = t.Text(notice, "noticeTxt", 40, Theme.Paper, new Vector2(780, 220), wrap: true);
        popup.noticeGO = notice;
        notice.SetActive(false);
    }

    private static void BuildFreeCard(PopupTemplate<OutOfEnergyPopupController> t, Node panel)
    {
        var popup = t.Popup;
        var card = Shapes.Add(panel, "freeCard", EnergyArt.FreeCard, Color.White, new Vector2(820, 300), new Vector2(0, 150), hits: true);

        // Starts white, the unlocked colour; SetAdsButton recolours this image together with
        // freeTxt and x5EnergyTxt.
        popup.freeIcon = Shapes.Add(card, "freeIcon", IconArt.Round, Color.White, new Vector2(140, 140), new Vector2(-310, 10));
        var play = Shapes.Add(popup.freeIcon, "disc", IconArt.Round, Theme.Mint, new Vector2(120, 120));
        Shapes.Add(play, "play", IconArt.Play, Theme.Paper, new Vector2(56, 60), new Vector2(6, 0));

        popup.freeTxt = t.Text(card, "freeTxt", 46, Color.White, new Vector2(330, 70), new Vector2(-55, 70), HorizontalAlignment.Left);
        // Shows the server's text with its watched-times mark replaced by the counter. With a
        // limit of 5, a count of 2 gives "2/5", while a count of 7 is cut to "5/5" and locks the
        // button.
        popup.adsCountTxt = t.RichText(card, "adsCountTxt", 34, EnergyArt.FreeInk, new Vector2(340, 130), new Vector2(-50, -40), HorizontalAlignment.Left, wrap: true);

        var button = Shapes.Add(card, "watchAdsBtn", EnergyArt.UnlockedAds, Color.White, new Vector2(250, 130), new Vector2(250, 0), hits: true);
        Icons.Bolt(button, 64, new Vector2(-60, 0));
        popup.x5EnergyTxt = Shapes.Text(button, "x5EnergyTxt", "x 5", 46, Color.White, new Vector2(130, 80), new Vector2(30, 0));
        // The component must sit on the image itself: SetAdsButton changes the face only when the
        // button's node is an Image.
        popup.watchAdsBtn = button.AddComponent<Button>();
        popup.watchAdsBtn.TargetGraphic = button;
        // The whole card, its play circle included, is the advert button: a tap on it presses the button (which
        // does nothing while it is locked or an advert loads).
        var watchAds = popup.watchAdsBtn;
        card.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // loadingAdsGO is assigned further down, so it is read at the moment of the tap; a
            // null one counts as no advert loading.
            if (watchAds.Node.ActiveInHierarchy && popup.loadingAdsGO?.ActiveSelf != true)
            {
                watchAds.Press();
            }
        });
        // Covers the advert button so it cannot be tapped while an advert loads.
        popup.loadingAdsGO = LoadErrorPanelArt.Spinner(button, "loadingAdsGO", 64, Vector2.Zero, Theme.Paper, dim: true);
        popup.loadingAdsGO.SetActive(false);
        // While an advert loads the turning ring takes the bolt's place, over a disc that hides it, leaving "x 5" readable.
        var disc = Shapes.Add(popup.loadingAdsGO, "disc", IconArt.Round, Theme.Ink.WithAlpha(0.85f), new Vector2(78, 78), new Vector2(-72, 0));
        // Added last, the disc would cover the ring. Index 1 puts it behind the children that
        // follow, with the first child still beneath it.
        disc.SetSiblingIndex(1);
        foreach (var part in new[] { "track", "arc" })
        {
            // The spinner must have children named "track" and "arc", or this fails on null. At
            // -72 the 78-wide disc spans -111 to -33, and the label's box starts at -35, so the
            // two barely touch.
            popup.loadingAdsGO.Find(part)!.AnchoredPosition = new Vector2(-72, 0);
        }
    }

    /// <summary>
    /// Leaves the description, buy label and price empty for GetSalePopupText to fill; the infinity
    /// sign is set here because that reply does not carry it.
    /// </summary>
    private static void BuildPremiumCard(PopupTemplate<OutOfEnergyPopupController> t, Node panel)
    {
        var popup = t.Popup;
        var card = Shapes.Add(panel, "premiumCard", EnergyArt.PremiumCard, Color.White, new Vector2(820, 520), new Vector2(0, -300));
        popup.infinityTxt = Shapes.Text(card, "infinityTxt", "∞", 150, Theme.Gold, new Vector2(220, 180), new Vector2(-290, 120));
        // Needs room for three bulleted lines, which the controller joins with line breaks.
        popup.descriptionText = t.Text(card, "descriptionText", 36, Theme.Paper, new Vector2(520, 200), new Vector2(110, 120), HorizontalAlignment.Left, wrap: true);

        var button = Shapes.Add(card, "buyPremiumBtn", EnergyArt.PremiumButton, Color.White, new Vector2(600, 130), new Vector2(0, -90), hits: true);
        popup.buyPremiumTxt = t.Text(button, "buyPremiumTxt", 48, Theme.Ink, new Vector2(560, 110));
        popup.buyPremiumBtn = button.AddComponent<Button>();
        popup.buyPremiumBtn.TargetGraphic = button;
        popup.infinityCostTxt = t.Text(card, "infinityCostTxt", 34, Theme.HiddenText, new Vector2(600, 60), new Vector2(0, -200));
    }
}
