using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// Builds the pronunciation introduction: full-screen pages (a white card with a title and a content column),
/// the dot row, the cover that blocks taps while a page slides, the close button, the loading indicator and the
/// notice shown when the document cannot be loaded.
/// </summary>
public static class IntroductionPronunPopupTemplate
{
    /// <summary>Page views the template makes; a longer document adds more.</summary>
    public const int PAGES = 3;

    public const float DOT = 26;

    public static ViewTemplate Create() => PopupTemplate<IntroductionPronunPopupController>.Create("IntroductionPronunPopup", Build);

    private static void Build(PopupTemplate<IntroductionPronunPopupController> t, IntroductionPronunPopupController popup)
    {
        var content = t.FlatPanel(IconArt.Box, new Vector2(1080, 1920));
        content.Color = Color.Transparent;
        content.Stretch();
        popup.activePage = LessonArt.ActiveDot;
        popup.inactivePage = LessonArt.InactiveDot;

        var pages = content.AddChild(new Node("pages"));
        pages.Stretch();
        var dots = Shapes.Group(content, "pageMarkerGO", new Vector2(600, 60), new Vector2(0, 170)).AnchorCentred(0.5f, 0f);
        var row = dots.AddComponent<HorizontalLayout>();
        row.Spacing = 22;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        popup.pageMarkerGO = dots;
        popup.createPage = () => (Page(t, pages, popup.lstPages.Count), Dot(dots, popup.pageMarkers.Count));
        for (var i = 0; i < PAGES; i++)
        {
            popup.lstPages.Add(Page(t, pages, i));
            popup.pageMarkers.Add(Dot(dots, i));
        }

        var close = PopupPanel.CloseButton(content, new Vector2(420, 820), 100, rim: true);
        close.Node.Name = "fixedCloseBtn";
        popup.fixedCloseBtn = close;

        var cover = content.AddChild(new Node("coverGO") { BlocksInput = true });
        cover.Stretch();
        cover.SetActive(false);
        popup.coverGO = cover;

        popup.loadingGO = Loading(t.Root);
        var notice = Shapes.Add(t.Root, "noticeGO", SharedArt.Card, Theme.Paper, new Vector2(860, 300));
        popup.noticeTxt = t.Text(notice, "noticeTxt", 40, Theme.Ink, new Vector2(780, 240), wrap: true);
        notice.SetActive(false);
        popup.noticeGO = notice;
        t.Root.AddComponent(new SwipeUIIntroductionPronun { controller = popup });
    }

    private static IntroductionPronunPageController Page(PopupTemplate<IntroductionPronunPopupController> t, Node pages, int index)
    {
        var node = pages.AddChild(new Node($"page{index}"));
        node.SizeDelta = new Vector2(1080, 1920);
        var card = Shapes.Add(node, "card", LessonArt.PageCard, Color.White, new Vector2(960, 1440), new Vector2(0, 40));
        var badge = Shapes.Add(card, "badge", IconArt.Round, Theme.Coral, new Vector2(150, 150), new Vector2(0, 640));
        Icons.Microphone(badge, 96);
        var page = node.AddComponent(new IntroductionPronunPageController());
        page.titleTMP = t.RichText(card, "titleTMP", 56, Theme.Ink, new Vector2(860, 150), new Vector2(0, 490), wrap: true);
        var body = Shapes.Group(card, "body", new Vector2(860, 1100), new Vector2(0, -150));
        page.arraySales = ArraySaleContentPopup.Build(body, t.Controller, 860, 3, Theme.InkSoft, fontSize: 42, pictureHeight: 520);
        node.SetActive(false);
        return page;
    }

    private static Image Dot(Node dots, int index)
    {
        var dot = dots.AddChild(new Image($"dot{index}", LessonArt.Dot) { Color = LessonArt.InactiveDot, RaycastTarget = false });
        dot.SizeDelta = new Vector2(DOT, DOT);
        return dot;
    }

    private static Node Loading(Node root)
    {
        var loading = Shapes.Group(root, "loadingGO", new Vector2(140, 140));
        Shapes.Add(loading, "track", IconArt.Spinner, Theme.Paper.WithAlpha(0.25f), new Vector2(120, 120));
        var arc = loading.AddChild(new Image("arc", IconArt.Spinner)
        {
            Color = Theme.Gold,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillAmount = 0.3f,
            RaycastTarget = false,
        });
        arc.SizeDelta = new Vector2(120, 120);
        loading.AddComponent(new SpinWhileShown { target = arc });
        loading.SetActive(false);
        return loading;
    }
}
