using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.Energy;

// The three loads of an opening (today's count, the advert texts, the premium texts) on the shared load
// helper: a step without a usable answer is tried again; a text reply the popup cannot show, or a step that
// still fails, ends the opening with a short notice and the popup closes.
public sealed partial class OutOfEnergyPopupController
{
    public const string STEP_ADS_COUNT = "ads-count";
    public const string STEP_WATCH_ADS_TEXT = "watch-ads-text";
    public const string STEP_SALE_POPUP_TEXT = "sale-popup-text";

    private ScreenLoad? _load;

    /// <summary>The popup's load; once it gives up the popup shows its notice and closes.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Out-of-energy popup",
        new LoadNotice(this, loadingGO, noticeGO, noticeTxt, EnergyPopupTexts.LoadFailed));

    private LoadStep AdsCountStep => new(STEP_ADS_COUNT, () => isGetEnergyAdsCountCompleted, GetEnergyAdsCount);

    private void StartLoads(string type, Action completedAct)
    {
        Load.Start(
        [
            AdsCountStep,
            new(STEP_WATCH_ADS_TEXT, () => isGetWatchAdsTextCompleted, GetWatchAdsText),
            new(STEP_SALE_POPUP_TEXT, () => isGetSalePopupTextCompleted, () => GetSalePopupText(type)),
        ]);
        Load.WaitForAll(() =>
        {
            loadingGO?.SetActive(false);
            completedAct();
        });
    }

    private void GetEnergyAdsCount()
    {
        isGetEnergyAdsCountCompleted = false;
        Load.Get(STEP_ADS_COUNT, DataBaseController.MAIN_ARENA_GET_ADS_COUNT, Token, answer =>
        {
            if (ScreenLoad.Record(answer, d => d.user_doc) is { } doc)
            {
                energyAdsCount = doc.amount;
                isGetEnergyAdsCountCompleted = true;
            }
        });
    }

    private void GetWatchAdsText()
    {
        isGetWatchAdsTextCompleted = false;
        Load.Get(STEP_WATCH_ADS_TEXT, RequestUrl.SalePopupDetail(WATCH_ADS_TYPE, controller?.dataNative.language ?? ""), Token, answer =>
        {
            if (SaleTexts(answer) is not { } data)
            {
                Load.GiveUp(STEP_WATCH_ADS_TEXT);
                return;
            }

            SetText(freeTxt, data.button_text);
            freeAdsCountValue = data.content[1].value;
            isGetWatchAdsTextCompleted = true;
        });
    }

    private void GetSalePopupText(string type)
    {
        isGetSalePopupTextCompleted = false;
        Load.Get(STEP_SALE_POPUP_TEXT, RequestUrl.SalePopupDetail(type, controller?.dataNative.language ?? ""), Token, answer =>
        {
            if (SaleTexts(answer) is not { } data)
            {
                Load.GiveUp(STEP_SALE_POPUP_TEXT);
                return;
            }

            SetText(title, data.title);
            SetText(buyPremiumTxt, data.button_text);
            SetText(infinityCostTxt, data.button_sub_text);
            var language = controller?.CurrentLanguage;
            SetText(descriptionText, SMALL_DOT + " " + language?.energy_unlimited_text + "\n"
                + SMALL_DOT + " " + language?.unlock_pronun_text + "\n"
                + SMALL_DOT + " " + language?.unlock_breaking_text);
            isGetSalePopupTextCompleted = true;
        });
    }

    // Sale texts the popup can show: a DATA reply with at least two content entries; any other reply hides it.
    private static ReturnedData? SaleTexts(ReturnedMessage answer) =>
        ScreenLoad.Record(answer, d => d.content.Count >= 2 ? d : null);
}
