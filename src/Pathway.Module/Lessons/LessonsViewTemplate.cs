using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// Builds a lesson catalogue view (breaking or pronunciation) for the main arena screen: the backdrop, the list
/// sliding block with its scroll view and pool of group views, the introduction-video banner, the floating
/// category title, the loading indicator and the view's error panel.
/// </summary>
public static partial class LessonsViewTemplate
{
    /// <summary>Group views the template makes; the list grows the pool when a catalogue needs more.</summary>
    public const int POOL = 8;

    /// <summary>Room below the last group so it can scroll above the bottom bar and the main arena's tutor card
    /// (which stands over the lists' lower left, up to 715 from the bottom).</summary>
    public const int BOTTOM_ROOM = 760;

    /// <summary>How far the floating title's centre sits below the top of the list block (492 - 430, or 292 - 230).</summary>
    public const float TITLE_DROP = 62;

    /// <summary>Space kept clear at either end of the title strip for the main arena's side columns (the avatar on
    /// the left, the mail button on the right, each centred 116 from its edge).</summary>
    public const float TITLE_SIDE = 210;

    public static ViewTemplate CreateBreaking() => new("breakingView", c => Build(c, new BreakingScreenController(), pronun: false));

    public static ViewTemplate CreatePronun() => new("pronunView", c => Build(c, new PronunScreenController(), pronun: true));

    private static Node Build(GamePlayController controller, LessonsScreenController view, bool pronun)
    {
        var fonts = controller.Context?.Fonts;
        var root = new Image("lessonsView", LessonArt.ViewBackdrop) { RaycastTarget = false };
        root.SizeDelta = new Vector2(1080, 1920);
        view.controller = controller;

        var block = root.AddChild(new Node(pronun ? "pronunContent" : "breakingContent")).Anchor(0.5f, 0f);
        block.SizeDelta = new Vector2(1080, 1490);
        view.SlidingContent = block;
        var scroll = ScrollView.Create(block, "myScrollRect");
        scroll.Node.Stretch();
        scroll.ScrollSensitivity = 140f;
        view.myScrollRect = scroll;
        var content = scroll.Content!;
        content.Name = "contentPanel";
        view.contentPanel = content;
        var rows = content.AddComponent<VerticalLayout>();
        rows.Padding = new Padding(0, 0, 40, BOTTOM_ROOM);
        rows.Spacing = 60;
        rows.ChildForceExpandHeight = false;
        rows.ChildControlHeight = false;
        rows.ChildAlignment = LayoutAlignment.UpperCenter;
        view.scrollLayout = rows;
        view.scrollSizeFitter = content.AddComponent<ContentSizeFitter>();
        view.scrollSizeFitter.VerticalFit = FitMode.PreferredSize;
        view.createGroup = () => BuildGroup(content, controller, view, pronun, view.groups.Count);
        for (var i = 0; i < POOL; i++)
        {
            view.groups.Add(view.createGroup());
        }

        BuildBanner(root, view, fonts);
        // Behind the floating title a band in the backdrop's colour covers the list from the block's top edge to the
        // strip's bottom, so the list passes under the title whole (no line of it shows between banner and strip).
        view.titleBg = Shapes.Group(root, "titleBg", new Vector2(1080, 84), new Vector2(0, -492)).AnchorCentred(0.5f, 1f);
        var band = Shapes.Add(view.titleBg, "band", LessonArt.TitleBand, Color.White, new Vector2(0, TITLE_DROP + 42), new Vector2(0, (TITLE_DROP - 42) / 2));
        band.AnchorMin = new Vector2(0, 0.5f);
        band.AnchorMax = new Vector2(1, 0.5f);
        Shapes.Add(view.titleBg, "strip", LessonArt.TitleStrip, Color.White, new Vector2(1080 - (2 * TITLE_SIDE), 84));
        view.titleBg.SetActive(false);
        view.titleTxt = Shapes.Text(root, "titleTxt", "", 42, Theme.Gold, new Vector2(1080, 80), new Vector2(0, -492)).AnchorCentred(0.5f, 1f);
        view.titleTxt.Overflow = TextOverflow.Overflow;
        view.titleTxt.AddComponent(new FitLabelWidth { maxFontSize = 42, minFontSize = 26, margin = TITLE_SIDE + 20 });
        var loading = LoadErrorPanelArt.Spinner(root, "loadingGO", 140, new Vector2(0, -120), Theme.Gold, Theme.Paper.WithAlpha(0.25f), ring: 120)
            .AnchorCentred(0.5f, 0.5f);
        loading.SetActive(false);
        view.loadingGO = loading;
        BuildErrorPanel(root, view);
        root.AddComponent(view);
        return root;
    }

    private static void BuildBanner(Node root, LessonsScreenController view, FontLibrary? fonts)
    {
        var banner = Shapes.Add(root, "videoGO", LessonArt.Banner, Color.White, new Vector2(1000, 150), new Vector2(0, -346)).AnchorCentred(0.5f, 1f);
        var watch = Shapes.Add(banner, "videoBtn", IconArt.Soft, Color.Transparent, new Vector2(860, 150), new Vector2(-70, 0), hits: true);
        view.videoBtn = watch.AddComponent<Button>();
        view.videoBtn.TargetGraphic = watch;
        LessonArt.PlayBadge(watch, 100, new Vector2(-360, 0));
        view.videoTitleTxt = Shapes.Text(watch, "videoTitleTxt", "", 32, Theme.Paper.WithAlpha(0.85f), new Vector2(640, 50), new Vector2(40, 30),
            HorizontalAlignment.Left).WithFontFix(fonts);
        view.videoNameTxt = Shapes.Text(watch, "videoNameTxt", "", 42, Theme.Paper, new Vector2(640, 60), new Vector2(40, -24),
            HorizontalAlignment.Left).WithFontFix(fonts);
        var close = Shapes.Add(banner, "videoCloseBtn", IconArt.Round, Theme.Ink.WithAlpha(0.35f), new Vector2(76, 76), new Vector2(430, 0), hits: true);
        Shapes.Add(close, "bar1", IconArt.Capsule, Theme.Paper, new Vector2(40, 8)).LocalRotation = 45;
        Shapes.Add(close, "bar2", IconArt.Capsule, Theme.Paper, new Vector2(40, 8)).LocalRotation = -45;
        view.videoCloseBtn = close.AddComponent<Button>();
        view.videoCloseBtn.TargetGraphic = close;
        view.videoGO = banner;
    }

    private static void BuildErrorPanel(Node root, LessonsScreenController view)
    {
        var panel = Shapes.Group(root, "loadErrorPanel", new Vector2(880, 600), new Vector2(0, -80)).AnchorCentred(0.5f, 0.5f);
        Shapes.Fill(panel, "bg", SharedArt.Card, Color.FromHex("#2A1F5E"));
        Shapes.Fill(panel, "edge", Sprite.RoundedRect(44, 4), Theme.Violet);
        var badge = Shapes.Add(panel, "badge", IconArt.Round, Theme.Error, new Vector2(120, 120), new Vector2(0, 200));
        Shapes.Text(badge, "bang", "!", 80, Theme.Paper, new Vector2(120, 120));
        view.loadErrorTitle = Shapes.Text(panel, "title", "", 50, Theme.Paper, new Vector2(800, 80), new Vector2(0, 85));
        view.loadErrorText = Shapes.Text(panel, "text", "", 34, Theme.HiddenText, new Vector2(780, 150), new Vector2(0, -40));
        view.loadErrorText.Overflow = TextOverflow.Wrap;
        var retry = Shapes.Add(panel, "retryBtn", IconArt.GreenButton, Color.White, new Vector2(360, 100), new Vector2(0, -195), hits: true);
        view.loadRetryTxt = Shapes.Text(retry, "label", "Retry", 42, Theme.Paper, new Vector2(340, 90));
        view.loadRetryBtn = retry.AddComponent<Button>();
        view.loadRetryBtn.TargetGraphic = retry;
        panel.SetActive(false);
        view.loadErrorPanel = panel;
    }
}
