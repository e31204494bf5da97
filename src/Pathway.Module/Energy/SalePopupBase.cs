using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// What the offer popups share: the sale texts of their type word, loaded on the shared load helper (tried again
/// when no answer comes; a reply that is not "DATA", is malformed or is too large ends the opening with a short
/// notice and the popup closes, never a stuck backdrop), the content column, and the host actions of their buttons.
/// </summary>
public abstract class SalePopupBase : Host.MainArena.BasePopupController, IOfferPopup
{
    public const string STEP_SALE_TEXTS = "sale-texts";
    public const string BUY_PREMIUM_ACTION = "click_buy_kibo_premium_mainarena";
    public const string REGISTER_ACTION = "click_register_mainarena";

    /// <summary>More entries than this, or an entry longer than <see cref="MAX_ENTRY_LENGTH"/>, is not sale content.</summary>
    public const int MAX_ENTRIES = 100;
    public const int MAX_ENTRY_LENGTH = 100_000;

    public ArraySaleContentPopup? arraySales;
    public Node? loadingGO;
    public Node? noticeGO;
    public Label? noticeTxt;
    public string myType = "";

    private ScreenLoad? _load;
    private bool _textsAnswered;

    /// <summary>The popup's load; once it gives up the popup shows its notice and closes.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, GetType().Name,
        new LoadNotice(this, loadingGO, noticeGO, noticeTxt, SalePopupTexts.LoadFailed));

    /// <summary>The reply of the last opening that was shown.</summary>
    public ReturnedData? Texts { get; private set; }

    public abstract void OnShowPopup();

    /// <summary>Gets the texts of <paramref name="typeValue"/>; <paramref name="completedAct"/> runs once they are shown.</summary>
    public void GetSalePopupDetailText(string token, string typeValue, Action completedAct)
    {
        myType = typeValue;
        _textsAnswered = false;
        Load.Start([new LoadStep(STEP_SALE_TEXTS, () => _textsAnswered, () => RequestTexts(token, typeValue, completedAct))]);
        Load.WaitForAll(() => { });
    }

    /// <summary>Fills the popup from a usable reply.</summary>
    public abstract void ShowTexts(ReturnedData data);

    /// <summary>Content scale 0, the loading indicator and the popup shown (the backdrop fades in unless told not to).</summary>
    protected void ShowLoading(bool fadeBackdrop)
    {
        StopAllRoutines();
        noticeGO?.SetActive(false);
        if (content is not null)
        {
            content.KillTweens();
            content.LocalScale = Vector2.Zero;
        }

        loadingGO?.SetActive(true);
        Node.SetActive(true);
        if (fadeBackdrop)
        {
            FadeBackdropIn(OPEN_TIME);
        }
    }

    protected string Language => controller?.dataNative.language ?? "";

    protected string Token => controller?.dataNative.token ?? "";

    /// <summary>Sets a label's text after its font fix (plain or rich).</summary>
    protected void SetLabel(Label? label, string? text)
    {
        if (label is null)
        {
            return;
        }

        label.GetComponent<FixFontRichText>()?.FixFont(Language);
        label.GetComponent<FixForSpecialLanguage>()?.FixFont(Language);
        label.Text = text ?? "";
    }

    private void RequestTexts(string token, string typeValue, Action completedAct)
    {
        Load.Get(STEP_SALE_TEXTS, RequestUrl.SalePopupDetail(typeValue, Language), token, answer =>
        {
            if (!ScreenLoad.IsData(answer) || answer.data is not { } data || !IsSaleContent(data))
            {
                controller?.Log.Warn($"{GetType().Name}: the sale texts of {typeValue} cannot be shown; the popup closes.");
                Load.GiveUp(STEP_SALE_TEXTS);
                return;
            }

            _textsAnswered = true;
            Texts = data;
            if (arraySales is not null && controller is { } gamePlay)
            {
                arraySales.pictureHosts = new SalePictureHosts(gamePlay.dataBaseController.SERVER_DOMAIN, gamePlay.dataBaseController.PictureHosts);
                arraySales.SetData(data.content, Language);
            }

            ShowTexts(data);
            loadingGO?.SetActive(false);
            completedAct();
        });
    }

    private static bool IsSaleContent(ReturnedData data) =>
        data.content is { Count: <= MAX_ENTRIES } entries
        && entries.All(e => e is not null && (e.value?.Length ?? 0) <= MAX_ENTRY_LENGTH)
        && (data.title?.Length ?? 0) <= MAX_ENTRY_LENGTH;
}
