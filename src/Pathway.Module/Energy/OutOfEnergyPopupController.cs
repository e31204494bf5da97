using System.Collections;
using Pathway.Module.Host.Ads;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// Offers energy two ways: a rewarded advert (a few per day) or the premium plan in the host app. Each opening
/// loads today's advert count and two sets of server texts together and opens once all three have arrived; a
/// load without a usable answer is tried again, and when it still fails the popup closes with a short notice.
/// </summary>
public sealed partial class OutOfEnergyPopupController : Host.MainArena.BasePopupController, IOutOfEnergyPopup, IAdvertLoadingPopup
{
    public const string SMALL_DOT = RichTextConversion.SMALL_DOT;
    public const string WATCHED_TIMES = "_watched-times_";
    public const string WATCH_ADS_TYPE = "watch_ads_more_energy";
    public const string BUY_PREMIUM_ACTION = "click_buy_kibo_premium_mainarena";

    public Label? title;
    public Label? freeTxt;
    public Image? freeIcon;
    public Label? adsCountTxt;
    public Label? x5EnergyTxt;
    public Label? x5EnergyIconTxt;
    public Button? watchAdsBtn;
    public Sprite? lockedAdsSp;
    public Sprite? unlockedAdsSp;
    public Color inactiveColor = Color.FromHex("#9C97B3");
    public Button? buyPremiumBtn;
    public Label? buyPremiumTxt;
    public Label? infinityCostTxt;
    public Label? infinityTxt;
    public Label? descriptionText;
    public Node? loadingGO;
    public Node? loadingAdsGO;
    public Node? cover;

    /// <summary>The notice shown when the popup cannot load and closes itself, and its label.</summary>
    public Node? noticeGO;
    public Label? noticeTxt;

    public bool isGetEnergyAdsCountCompleted;
    public bool isGetWatchAdsTextCompleted;
    public bool isGetSalePopupTextCompleted;
    public int energyAdsCount;
    public string freeAdsCountValue = "";
    public RoutineHandle? loadingAdsCorou;

    /// <summary>The type word of the premium texts of the last opening.</summary>
    public string CurrentType { get; private set; } = "";

    public bool IsShown => !IsDestroyed && Node.ActiveInHierarchy;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        watchAdsBtn?.OnClick.AddListener(OnClickOption1Button);
        buyPremiumBtn?.OnClick.AddListener(OnClickBuyPremium);
    }

    /// <summary>The out-of-energy form, opened when a stage cannot start for lack of energy.</summary>
    public void ShowOutOfEnergyUI() =>
        OnShowPopup(IsLoggedIn ? "registered_user_out_of_energy" : "anonymous_user_out_of_energy", OpenLoaded);

    /// <summary>The add-energy form, opened from the energy widget.</summary>
    public void ShowAddEnergyUI() =>
        OnShowPopup(IsLoggedIn ? "registered_user_add_energy" : "anonymous_user_add_energy", OpenLoaded);

    /// <summary>Shows the backdrop and the loading indicator, loads the count and the texts, then runs <paramref name="completedAct"/>.</summary>
    public void OnShowPopup(string type, Action completedAct)
    {
        StopAllRoutines();
        loadingAdsCorou = null;
        CurrentType = type;
        cover?.SetActive(false);
        loadingAdsGO?.SetActive(false);
        noticeGO?.SetActive(false);
        if (content is not null)
        {
            content.KillTweens();
            content.LocalScale = System.Numerics.Vector2.Zero;
        }

        loadingGO?.SetActive(true);
        Node.SetActive(true);
        FadeBackdropIn(OPEN_TIME);

        StartLoads(type, completedAct);
    }

    /// <summary>Locks or unlocks the advert option by today's count and writes the counter and the energy per advert.</summary>
    public void SetAdsCountText()
    {
        var config = controller?.adsConfig ?? new MainArenaEnergyAdsConfigValue();
        if (energyAdsCount < config.amount)
        {
            UnlockedAdsButton();
        }
        else
        {
            LockedAdsButton();
        }

        energyAdsCount = Math.Min(energyAdsCount, config.amount);
        if (adsCountTxt is not null)
        {
            FixFont(adsCountTxt);
            var counter = energyAdsCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + config.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            adsCountTxt.Text = RichTextConversion.TotalConvertHtmlTextToPlainText(freeAdsCountValue.Replace(WATCHED_TIMES, counter), SMALL_DOT);
        }

        var perAdvert = "x " + config.energy_per_ads.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText(x5EnergyIconTxt, perAdvert);
        SetText(x5EnergyTxt, perAdvert);
    }

    public void LockedAdsButton() => SetAdsButton(false, lockedAdsSp, inactiveColor);

    public void UnlockedAdsButton() => SetAdsButton(true, unlockedAdsSp, Color.White);

    private bool IsLoggedIn => controller?.isUserLoggedIn ?? false;

    private string Token => controller?.dataNative.token ?? "";

    private void OpenLoaded()
    {
        SetAdsCountText();
        // The backdrop has faded in while the data loaded; the panel grows in over it without a second fade.
        BeginOpen();
        GrowContent(null);
    }

    private void SetAdsButton(bool interactable, Sprite? sprite, Color color)
    {
        if (watchAdsBtn is not null)
        {
            watchAdsBtn.Interactable = interactable;
            if (sprite is not null && watchAdsBtn.Node is Image image)
            {
                image.Sprite = sprite;
            }
        }

        if (freeIcon is not null)
        {
            freeIcon.Color = color;
        }

        if (freeTxt is not null)
        {
            freeTxt.Color = color;
        }

        if (x5EnergyTxt is not null)
        {
            x5EnergyTxt.Color = color;
        }
    }

    private void FixFont(Label label)
    {
        var code = controller?.dataNative.language;
        label.GetComponent<FixFontRichText>()?.FixFont(code);
        label.GetComponent<FixForSpecialLanguage>()?.FixFont(code);
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }
}
