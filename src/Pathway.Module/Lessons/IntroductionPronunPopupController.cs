using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// The pronunciation course's introduction, shown once per device: pages of server content in the app's language,
/// page dots, swipes between pages and a close button. The device remembers it once the document has loaded and
/// the popup opened; closing it lets the lessons view offer the expired-trial popup.
/// </summary>
public sealed class IntroductionPronunPopupController : Host.MainArena.BasePopupController, IOfferPopup
{
    public const string STEP_DOCUMENT = "document";
    public const float PAGE_TIME = 0.5f;

    public List<IntroductionPronunPageController> lstPages = [];
    public Node? loadingGO;
    public Node? pageMarkerGO;
    public Node? coverGO;
    public List<Image> pageMarkers = [];
    public Color activePage = Color.White;
    public Color inactivePage = Color.White;
    public int currentPage;
    public int MAX_PAGE;
    public Button? fixedCloseBtn;
    public Node? noticeGO;
    public Label? noticeTxt;

    /// <summary>Build one more page view (with its dot) when a document has more pages than the template made.</summary>
    public Func<(IntroductionPronunPageController Page, Image Marker)>? createPage;

    private ScreenLoad? _load;
    private bool _documentAnswered;

    /// <summary>The popup's load: a document that cannot be had ends in a short notice, and the popup closes.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Pronunciation introduction",
        new LoadNotice(this, loadingGO, noticeGO, noticeTxt, LessonTexts.IntroductionFailed));

    private float W => controller?.totalWid is > 0 ? controller.totalWid : 1080f;

    private float H => controller?.totalHei is > 0 ? controller.totalHei : 1920f;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        fixedCloseBtn?.OnClick.AddListener(OnClickClose);
    }

    public void OnShowPopup()
    {
        InitDarkColorCover();
        if (content is not null)
        {
            content.LocalScale = Vector2.Zero;
        }

        loadingGO?.SetActive(true);
        coverGO?.SetActive(false);
        noticeGO?.SetActive(false);
        Node.SetActive(true);
        FadeBackdropIn(OPEN_TIME);
        GetSalePopupDetailText(controller?.dataNative.token ?? "", null);
    }

    /// <summary>Loads the introduction document in the launch language and lays its pages out.</summary>
    public void GetSalePopupDetailText(string token, Action? done)
    {
        _documentAnswered = false;
        var language = controller?.dataNative.language ?? "";
        Load.Start([new LoadStep(STEP_DOCUMENT, () => _documentAnswered, () => Load.Get(STEP_DOCUMENT,
            DataBaseController.GET_INTRODUCTION_PRONUN_POST + Uri.EscapeDataString(language), token, answer =>
            {
                if (ScreenLoad.Record(answer, d => d.document) is not { } document)
                {
                    return;
                }

                _documentAnswered = true;
                ShowDocument(document, language);
                done?.Invoke();
            }))]);
    }

    /// <summary>Turns to the next page (<paramref name="isLeft"/>) or the previous one, sliding both over half a second.</summary>
    public void SwipePageContentRect(bool isLeft)
    {
        var next = isLeft ? currentPage + 1 : currentPage - 1;
        if (next < 0 || next > MAX_PAGE || next >= lstPages.Count)
        {
            return;
        }

        coverGO?.SetActive(true);
        UpdatePageMarker(next);
        var from = lstPages[currentPage].Node;
        var to = lstPages[next].Node;
        from.AnchoredPosition = Vector2.Zero;
        controller?.soundManager.PlayWhoosh();
        from.TweenAnchoredPosition(new Vector2(isLeft ? -W : W, 0), PAGE_TIME);
        to.AnchoredPosition = new Vector2(isLeft ? W : -W, 0);
        to.TweenAnchoredPosition(Vector2.Zero, PAGE_TIME).OnComplete(() =>
        {
            currentPage = next;
            coverGO?.SetActive(false);
        });
    }

    /// <summary>The dot of <paramref name="target"/> active, the others inactive.</summary>
    public void UpdatePageMarker(int target)
    {
        for (var i = 0; i <= MAX_PAGE && i < pageMarkers.Count; i++)
        {
            pageMarkers[i].Color = i == target ? activePage : inactivePage;
        }
    }

    /// <summary>Lays the pages of <paramref name="document"/> out (more page views when it has more pages), opens the popup and remembers it was shown.</summary>
    public void ShowDocument(DocumentFullData document, string language)
    {
        var count = document.pages.Count;
        while (createPage is not null && lstPages.Count < count)
        {
            var (page, marker) = createPage();
            lstPages.Add(page);
            pageMarkers.Add(marker);
        }

        pageMarkerGO?.SetActive(count > 1);
        for (var i = 0; i < lstPages.Count; i++)
        {
            var page = lstPages[i];
            var shown = i < count;
            page.Node.SetActive(shown);
            if (i < pageMarkers.Count)
            {
                pageMarkers[i].SetActive(shown);
                pageMarkers[i].Color = inactivePage;
            }

            if (shown)
            {
                if (page.arraySales is not null && controller is { } gamePlay)
                {
                    page.arraySales.pictureHosts = new SalePictureHosts(gamePlay.dataBaseController.SERVER_DOMAIN, gamePlay.dataBaseController.PictureHosts);
                }

                page.SetData(document.pages[i], language);
                page.Node.SizeDelta = new Vector2(W, H);
                page.Node.AnchoredPosition = new Vector2(W, 0);
            }
        }

        currentPage = 0;
        MAX_PAGE = Math.Min(count, lstPages.Count) - 1;
        if (pageMarkers.Count > 0)
        {
            pageMarkers[0].Color = activePage;
        }

        if (lstPages.Count > 0)
        {
            lstPages[0].Node.AnchoredPosition = Vector2.Zero;
        }

        loadingGO?.SetActive(false);
        Init(null, null);
        Context?.Preferences.SetInt(PronunScreenController.INTRODUCTION_KEY, 1);
    }

    // The back key closes it as the close button does, so the lessons view hears of it either way.
    protected override void Update(float dt)
    {
        if (Context is { Input.BackPressedThisFrame: true } && Node.ActiveSelf)
        {
            OnClickClose();
        }
    }

    private void OnClickClose()
    {
        if (isScaling)
        {
            return;
        }

        var owner = controller?.mainArenaScr?.pronunScr as IIntroductionPronunOwner;
        ClosePopup(() => owner?.AfterShowIntroductionPronun());
    }
}
