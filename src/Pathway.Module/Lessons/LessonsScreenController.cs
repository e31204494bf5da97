using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// A milestone lesson catalogue inside the main arena screen (breaking or pronunciation): categories cut into
/// group views of up to three lessons, a floating title naming the category at the scroll position, the
/// introduction-video banner, a slide-in after loading, a remembered scroll offset and the permission lock.
/// The two catalogues differ only in their <see cref="LessonCatalogue"/> row and the fields the screen names
/// (<see cref="BreakingScreenController"/>, <see cref="PronunScreenController"/>). Split by concern: loading and filling, the floating title and scrolling,
/// and the taps and popups.
/// </summary>
public abstract partial class LessonsScreenController : Component, IMilestoneLessonView, IIntroductionVideoView, IViewsReady
{
    public const float FIXED_DURATION = 0.5f;

    private bool _loaded;

    public GamePlayController? controller;
    public Label? titleTxt;
    public Node? titleBg;
    public Label? videoTitleTxt;
    public Label? videoNameTxt;
    public ScrollView? myScrollRect;
    public ContentSizeFitter? scrollSizeFitter;
    public VerticalLayout? scrollLayout;
    public List<LessonGroupController> groups = [];
    public Node? contentPanel;
    public Node? videoGO;
    public Button? videoCloseBtn;
    public Button? videoBtn;
    public List<string> milestoneTitles = [];
    public List<float> contentPosYs = [];
    public string current_lesson_id = "";
    public int MAX_LESSON_ORDER;
    public float currentContentPosY;
    public float contentHeight;

    /// <summary>Builds one more group view at the end of the list when a catalogue needs more than the pool holds.</summary>
    public Func<LessonGroupController>? createGroup;

    /// <summary>The block that holds the list below the title and banner; it slides in after loading.</summary>
    public abstract Node? SlidingContent { get; set; }

    public Node? loadingGO { get; set; }

    /// <summary>What this catalogue requests, sends the host and remembers.</summary>
    protected abstract LessonCatalogue Catalogue { get; }

    /// <summary>Name of the view in the log and on its error panel.</summary>
    protected string LoadName => Catalogue.LoadName;

    /// <summary>The device preference that hides the banner for good.</summary>
    public string BannerPreference => Catalogue.BannerPreference;

    /// <summary>Whether the user holds the view's permission.</summary>
    protected abstract bool HasPermission { get; }

    /// <summary>The screen's flag that this view has loaded once (the view's own while it has no screen).</summary>
    protected bool IsLoadingCompleted
    {
        get => Owner is { } owner ? Catalogue.ReadLoaded(owner) : _loaded;
        set
        {
            _loaded = value;
            if (Owner is { } owner)
            {
                Catalogue.WriteLoaded(owner, value);
            }
        }
    }

    protected ILessonViewOwner? Owner => Node.GetComponentInParent<ILessonViewOwner>();

    protected string Token => controller?.dataNative.token ?? "";

    protected float W => controller?.totalWid is > 0 ? controller.totalWid : 1080f;

    protected float H => controller?.totalHei is > 0 ? controller.totalHei : 1920f;

    /// <summary>Nearest integer, a half going to the even neighbour.</summary>
    public static int Nearest(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    public virtual void OnViewsReady()
    {
        myScrollRect?.OnValueChanged.AddListener(OnScrollChanged);
        videoBtn?.OnClick.AddListener(WatchVideo);
        videoCloseBtn?.OnClick.AddListener(OnClickCloseVideo);
        loadRetryBtn?.OnClick.AddListener(() => Load.RetryFailed());
    }

    public void SetMultiLanguageText(Language language)
    {
        if (videoTitleTxt is not null)
        {
            videoTitleTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(language.language_code);
            videoTitleTxt.Text = language.click_to_watch;
        }

        if (videoNameTxt is not null)
        {
            videoNameTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(language.language_code);
            videoNameTxt.Text = language.introduction_video_text;
        }
    }

    /// <summary>Lays out the floating title, the banner and the list, with the banner or without it.</summary>
    public void SetDefaultTitleAndContentPosition()
    {
        var bannerShown = (Context?.Preferences.GetInt(BannerPreference, 0) ?? 0) == 0;
        contentHeight = bannerShown ? H - 430 : H - 230;
        if (titleTxt is not null)
        {
            titleTxt.SizeDelta = new Vector2(W, 80);
            titleTxt.AnchoredPosition = new Vector2(0, bannerShown ? -492 : -292);
            if (titleBg is not null)
            {
                titleBg.AnchoredPosition = titleTxt.AnchoredPosition;
            }
        }

        if (SlidingContent is { } block)
        {
            block.SizeDelta = new Vector2(W, contentHeight);
            block.AnchoredPosition = Vector2.Zero;
        }

        videoGO?.SetActive(bannerShown);
    }

    /// <summary>Clears the title, sizes the view to the canvas and hides every group view.</summary>
    public void HideAllContent()
    {
        SetTitle("");
        Node.SizeDelta = new Vector2(W, H);
        foreach (var group in groups)
        {
            group.Node.SetActive(false);
        }
    }

    /// <summary>Slides the list into its place; then hides the screen's loading cover and runs <paramref name="completedAct"/>.</summary>
    public void MovingContentRect(Action? completedAct)
    {
        SlidingContent?.TweenAnchoredPosition(Vector2.Zero, FIXED_DURATION).OnComplete(() =>
        {
            Owner?.InactiveCoverLoadingUI();
            completedAct?.Invoke();
        });
    }

    /// <summary>Locks every lesson of every filled group when the user lacks the permission.</summary>
    public void CheckLessonPermission()
    {
        if (HasPermission)
        {
            return;
        }

        foreach (var group in groups)
        {
            if (!group.Node.ActiveSelf || group.LessonCount == 0)
            {
                continue;
            }

            foreach (var cell in group.lstLesson.Take(group.LessonCount))
            {
                cell.SetLockUI();
            }
        }
    }
}
