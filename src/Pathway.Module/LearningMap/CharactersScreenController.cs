using System.Collections;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The characters page: a coming-soon page that slides in over the main arena with a dark overlay, invites the user
/// to the product's chat group (opened in the system browser) and slides away again with its back button or the
/// device's back key, once its opening slide has ended.
/// </summary>
public sealed class CharactersScreenController : Component, IViewsReady
{
    public const string SHOW_BOTTOM_BAR = "show_bottom_bar_native";
    public const float OPEN_TIME = 0.45f;
    public const float CLOSE_TIME = 0.35f;
    public const int OVERLAY_ALPHA = 210;
    public const int OVERLAY_STEPS = 10;

    public GamePlayController? controller;
    public Node? contentRect;
    public Button? backBtn;
    public Button? discordBtn;
    public Image? darkBg;
    public Label? subtitle;
    public Label? title;
    public Label? readyTxt;
    public Label? linkDescription;
    public Label? linkTxt;

    /// <summary>The chat-group button's own label (the group's name in the launch language).</summary>
    public Label? discordTxt;

    /// <summary>The main arena whose marks come back when the page closes.</summary>
    public MainArenaScreenController? mainArena;

    private RoutineHandle? _fade;

    private Vector2 Canvas => new(controller?.totalWid is > 0 ? controller.totalWid : 1080f, controller?.totalHei is > 0 ? controller.totalHei : 1920f);

    public void OnViewsReady()
    {
        backBtn?.OnClick.AddListener(BackToMainScreen);
        discordBtn?.OnClick.AddListener(OpenChatGroup);
    }

    public void SetMultiLanguageText(Language language)
    {
        Set(subtitle, language.comingsoon_subtitle, language);
        Set(title, language.comingsoon_title, language);
        Set(readyTxt, language.comingsoon_ready, language);
        Set(linkDescription, language.comingsoon_description, language);
        Set(linkTxt, "(<color=#22BDFF>" + language.comingsoon_link + "</color>)", language);
        Set(discordTxt, language.comingsoon_link, language);
    }

    /// <summary>Opens the page: it slides in from the left while the overlay fades in; back works once it is in.</summary>
    public void Init()
    {
        if (contentRect is null)
        {
            return;
        }

        if (controller?.CurrentLanguage is { } language)
        {
            SetMultiLanguageText(language);
        }

        var size = Canvas;
        contentRect.KillTweens();
        contentRect.SizeDelta = size;
        contentRect.AnchoredPosition = new Vector2(-size.X, 0);
        SetBack(false);
        Node.SetActive(true);
        Node.SetAsLastSibling();
        controller?.soundManager.PlayWhoosh();
        contentRect.TweenAnchoredPosition(Vector2.Zero, OPEN_TIME).OnComplete(() => SetBack(true));
        Fade(rising: true, OPEN_TIME);
    }

    /// <summary>Closes the page: it slides out while the overlay fades; then the marks come back and the host shows its bottom bar.</summary>
    public void BackToMainScreen()
    {
        if (contentRect is null)
        {
            return;
        }

        SetBack(false);
        controller?.soundManager.PlayWhoosh();
        contentRect.TweenAnchoredPosition(new Vector2(-Canvas.X, 0), CLOSE_TIME).OnComplete(() =>
        {
            Node.SetActive(false);
            mainArena?.CheckAndShowExclamationMark();
            controller?.PushSectionToNative(new ActionCallNativeData { actionName = SHOW_BOTTOM_BAR });
        });
        Fade(rising: false, CLOSE_TIME);
    }

    protected override void Update(float dt)
    {
        if (backBtn is { Interactable: true } && Context is { } context && context.Input.BackPressedThisFrame)
        {
            BackToMainScreen();
        }
    }

    private void SetBack(bool enabled)
    {
        if (backBtn is not null)
        {
            backBtn.Interactable = enabled;
        }
    }

    private void OpenChatGroup()
    {
        var url = controller?.projectLinks.ChatGroup;
        if (!SystemBrowser.IsWebUrl(url, out _))
        {
            controller?.Log.Warn($"Chat-group link not opened: \"{url}\" is not an http or https address.");
            return;
        }

        Context?.Browser.Open(url!);
    }

    // Ten steps of a tenth of the time each: up by 21 to 210, or down by 21 to 0.
    private void Fade(bool rising, float seconds)
    {
        if (darkBg is null)
        {
            return;
        }

        if (_fade is { } running)
        {
            running.Stop();
        }

        _fade = StartRoutine(FadeSteps(darkBg, rising, seconds));
    }

    private IEnumerator FadeSteps(Image overlay, bool rising, float seconds)
    {
        overlay.SetActive(true);
        var alpha = rising ? 0 : OVERLAY_ALPHA;
        overlay.Color = PopupBase.BackdropColor(alpha);
        var step = OVERLAY_ALPHA / OVERLAY_STEPS;
        for (var i = 0; i < OVERLAY_STEPS; i++)
        {
            yield return Wait.Seconds(seconds / OVERLAY_STEPS);
            alpha = rising ? alpha + step : Math.Max(0, alpha - step);
            overlay.Color = PopupBase.BackdropColor(alpha);
        }

        overlay.Color = PopupBase.BackdropColor(rising ? OVERLAY_ALPHA : 0);
    }

    private static void Set(Label? label, string text, Language language)
    {
        if (label is null)
        {
            return;
        }

        label.GetComponent<FixFontRichText>()?.FixFont(language.language_code);
        label.GetComponent<FixForSpecialLanguage>()?.FixFont(language.language_code);
        label.Text = text;
    }
}
