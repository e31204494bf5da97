/*
 * Runs a full-screen page that slides between x = -W and x = 0. OnViewsReady wires the buttons
 * once the template has filled the public view fields; OnShowScreen then resets the links, fills
 * the texts and slides the page in, and OnClickBackButton slides it out and deactivates the node.
 * The two slides share contentRect and coverGO: the cover is switched on before a slide and off
 * when it completes, and Update ignores the back key while it is on. View fields may be null, so
 * each use tests for that.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

/// <summary>
/// The how-to-play page of the NFT chill corner: it slides in from the left over the screen, explains the
/// corner and offers four links to the project's pages, opened in the system browser; back slides it out.
/// </summary>
public sealed class HowToPlayScreenController : Host.NFTChillCorner.BasePopupController, IFixedContentView, INotchAwareView
{
    public const float SLIDE_TIME = 0.5f;

    public Node? contentRect;
    public Node? topBarRect;
    public Node? coverGO;
    public Button? backBtn;
    public Button? howtoplayBtn;
    public Button? whitepaperBtn;
    public Button? gamefiBtn;
    public Button? roadmapBtn;
    public Sprite? activeBtnSp;
    public Sprite? inactiveBtnSp;

    /// <summary>The page's texts, filled in the launch language when it opens.</summary>
    public Label? titleTxt;
    public List<Label> stepTitleTxts = [];
    public List<Label> stepBodyTxts = [];
    public Label? linksTitleTxt;
    public List<Label> linkTxts = [];

    /// <summary>
    /// Without a controller the size falls back to 1080 by 1920, the size the template builds the
    /// page at.
    /// </summary>
    private float W => controller?.totalWid ?? 1080f;

    private float H => controller?.totalHei ?? 1920f;

    /// <summary>
    /// Built anew on each read, so it reflects the current button fields; entries may be null,
    /// which SetPicture tolerates.
    /// </summary>
    private Button?[] LinkButtons => [howtoplayBtn, whitepaperBtn, gamefiBtn, roadmapBtn];

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        backBtn?.OnClick.AddListener(OnClickBackButton);
        // The lambdas read the address at click time, so a later change to projectLinks applies
        // without wiring again.
        howtoplayBtn?.OnClick.AddListener(() => OnClickLink(howtoplayBtn, controller?.projectLinks.LearnAndEarn));
        whitepaperBtn?.OnClick.AddListener(() => OnClickLink(whitepaperBtn, controller?.projectLinks.Whitepaper));
        gamefiBtn?.OnClick.AddListener(() => OnClickLink(gamefiBtn, controller?.projectLinks.GameEconomy));
        roadmapBtn?.OnClick.AddListener(() => OnClickLink(roadmapBtn, controller?.projectLinks.Roadmap));
    }

    public void FixedContenRect()
    {
        if (contentRect is not null)
        {
            contentRect.SizeDelta = new Vector2(W, H);
            contentRect.AnchoredPosition = Vector2.Zero;
        }
    }

    public void FixNotchScreenUI(bool isNotchScreen)
    {
        if (topBarRect is not null)
        {
            // The bar grows from the template's 214 to 270 on a notched screen.
            topBarRect.SizeDelta = new Vector2(W, isNotchScreen ? 270 : 214);
            topBarRect.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>Opens the page: every link button inactive, then the page slides in under the cover.</summary>
    public void OnShowScreen()
    {
        foreach (var button in LinkButtons)
        {
            SetPicture(button, inactiveBtnSp);
        }

        FillTexts();
        coverGO?.SetActive(true);
        if (contentRect is null)
        {
            return;
        }

        // Stops a slide-out still under way, whose completion would otherwise hide the page just
        // opened.
        contentRect.KillTweens();
        // Placed off-screen before the node is activated, so the page does not flash at its
        // resting place; with W = 1080 it travels from -1080 to 0.
        contentRect.AnchoredPosition = new Vector2(-W, 0);
        Node.SetActive(true);
        controller?.soundManager.PlayWhoosh();
        contentRect.TweenAnchoredPosition(Vector2.Zero, SLIDE_TIME).OnComplete(() => coverGO?.SetActive(false));
    }

    /// <summary>Closes the page: it slides out to the left, then hides.</summary>
    public void OnClickBackButton()
    {
        coverGO?.SetActive(true);
        if (contentRect is null)
        {
            // With nothing to slide, the page is hidden at once.
            Node.SetActive(false);
            return;
        }

        contentRect.KillTweens();
        controller?.soundManager.PlayWhoosh();
        contentRect.TweenAnchoredPosition(new Vector2(-W, 0), SLIDE_TIME).OnComplete(() =>
        {
            coverGO?.SetActive(false);
            Node.SetActive(false);
        });
    }

    protected override void Update(float dt)
    {
        // A missing cover counts as inactive here, so the back key still works without one.
        if (backBtn is not null && coverGO is not { ActiveSelf: true } && Context is { } context && context.Input.BackPressedThisFrame)
        {
            OnClickBackButton();
        }
    }

    private void OnClickLink(Button? chosen, string? url)
    {
        foreach (var button in LinkButtons)
        {
            // The chosen link is highlighted before its address is checked, so it shows as active
            // even when nothing opens.
            SetPicture(button, button == chosen ? activeBtnSp : inactiveBtnSp);
        }

        if (!SystemBrowser.IsWebUrl(url, out _))
        {
            controller?.Log.Warn($"How-to-play link not opened: \"{url}\" is not an http or https address.");
            return;
        }

        Context?.Browser.Open(url!);
    }

    private void FillTexts()
    {
        var texts = HowToPlayTexts.For(controller?.dataNative.language);
        SetFixedText(titleTxt, texts.Title);
        // Stops at the shorter of the labels and the texts, so a mismatch leaves labels unfilled
        // instead of throwing.
        for (var i = 0; i < stepTitleTxts.Count && i < texts.Steps.Length; i++)
        {
            SetFixedText(stepTitleTxts[i], texts.Steps[i].Title);
        }

        for (var i = 0; i < stepBodyTxts.Count && i < texts.Steps.Length; i++)
        {
            SetFixedText(stepBodyTxts[i], texts.Steps[i].Body);
        }

        SetFixedText(linksTitleTxt, texts.LinksTitle);
        for (var i = 0; i < linkTxts.Count && i < texts.Links.Length; i++)
        {
            SetFixedText(linkTxts[i], texts.Links[i]);
        }
    }

    private static void SetPicture(Button? button, Sprite? sprite)
    {
        // A missing sprite, or a button whose node is not an Image, leaves the current picture in
        // place.
        if (button?.Node is Image image && sprite is not null)
        {
            image.Sprite = sprite;
        }
    }
}
