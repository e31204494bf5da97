/*
 * Create hands Build to the popup template, and Build makes the node tree and stores its parts in
 * the popup's fields, which the popup later works through. Page views and dots are made in pairs,
 * so one index serves both lists. Page views, content blocks, cover, spinner and notice all start
 * hidden; the popup shows them as its document loads and its pages turn.
 */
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
/// Builds the pronunciation introduction: full-screen pages (a white card with a title and a content column),
/// the dot row, the cover that blocks taps while a page slides, the close button, the loading indicator and the
/// notice shown when the document cannot be loaded.
/// </summary>
public static class IntroductionPronunPopupTemplate
{
    /// <summary>Page views the template makes; a longer document adds more.</summary>
    public const int PAGES = 3;

    public const float DOT = 26;

    /// <summary>Content blocks a page view makes; a page with more adds more.</summary>
    public const int CELLS = 3;

    /// <summary>
    /// Height the column reserves for a picture, whatever the downloaded image measures; its aspect
    /// ratio is kept inside that space.
    /// </summary>
    public const float PICTURE_HEIGHT = 520;

    public static ViewTemplate Create() => PopupTemplate<IntroductionPronunPopupController>.Create("IntroductionPronunPopup", Build);

    private static void Build(PopupTemplate<IntroductionPronunPopupController> t, IntroductionPronunPopupController popup)
    {
        var content = t.FlatPanel(IconArt.Box, new Vector2(1080, 1920));
        content.Color = Color.Transparent;
        content.Stretch();
        // Both colours are white by default on the popup, so without these lines the current
        // page's dot would look like the others.
        popup.activePage = LessonArt.ActiveDot;
        popup.inactivePage = LessonArt.InactiveDot;

        // Pages get a container of their own, so those added later by createPage join the first
        // ones instead of landing after the dots, close button and cover in the panel's child
        // order.
        var pages = content.AddChild(new Node("pages"));
        pages.Stretch();
        var dots = Shapes.Group(content, "pageMarkerGO", new Vector2(600, 60), new Vector2(0, 170)).AnchorCentred(0.5f, 0f);
        // The row only places the dots and leaves their size alone: three take 3 * 26 + 2 * 22 =
        // 122 units, centred in 600. Twelve still fit (554); thirteen would need 602.
        var row = dots.AddComponent<HorizontalLayout>();
        row.Spacing = 22;
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        popup.pageMarkerGO = dots;
        // The counts are read at each call, before ShowDocument adds the new pair to its lists, so
        // numbering carries on: a five-page document calls this twice, giving page3 with dot3,
        // then page4 with dot4.
        popup.createPage = () => (Page(t, pages, popup.lstPages.Count), Dot(dots, popup.pageMarkers.Count));
        for (var i = 0; i < PAGES; i++)
        {
            popup.lstPages.Add(Page(t, pages, i));
            popup.pageMarkers.Add(Dot(dots, i));
        }

        // The popup attaches its close handler to this field in OnViewsReady, so the button has to
        // be stored there by then.
        var close = PopupPanel.CloseButton(content, new Vector2(420, 820), 100, rim: true);
        close.Node.Name = "fixedCloseBtn";
        popup.fixedCloseBtn = close;

        // SwipePageContentRect shows the cover when a slide starts and hides it when the slide
        // completes, which is also when currentPage changes.
        var cover = content.AddChild(new Node("coverGO") { BlocksInput = true });
        cover.Stretch();
        cover.SetActive(false);
        popup.coverGO = cover;

        // Spinner and notice hang from the root, not the panel, because OnShowPopup scales the
        // panel to zero until the document arrives and would shrink them with it. The popup's Load
        // captures these fields on first use, so they must be set before then.
        popup.loadingGO = LoadErrorPanelArt.Spinner(t.Root, "loadingGO", 140, Vector2.Zero, Theme.Gold, Theme.Paper.WithAlpha(0.25f), ring: 120);
        popup.loadingGO.SetActive(false);
        var notice = Shapes.Add(t.Root, "noticeGO", SharedArt.Card, Theme.Paper, new Vector2(860, 300));
        popup.noticeTxt = t.Text(notice, "noticeTxt", 40, Theme.Ink, new Vector2(780, 240), wrap: true);
        notice.SetActive(false);
        popup.noticeGO = notice;
        t.Root.AddComponent(new SwipeUIIntroductionPronun { controller = popup });
    }

    private static IntroductionPronunPageController Page(PopupTemplate<IntroductionPronunPopupController> t, Node pages, int index)
    {
        var node = pages.AddChild(new Node($"page{index}"));
        // Starting size only: ShowDocument resizes each page it shows to the controller's width
        // and height, falling back to these same numbers.
        node.SizeDelta = new Vector2(1080, 1920);
        var card = Shapes.Add(node, "card", LessonArt.PageCard, Color.White, new Vector2(960, 1440), new Vector2(0, 40));
        var badge = Shapes.Add(card, "badge", IconArt.Round, Theme.Coral, new Vector2(150, 150), new Vector2(0, 640));
        Icons.Microphone(badge, 96);
        var page = node.AddComponent(new IntroductionPronunPageController());
        page.titleTMP = t.RichText(card, "titleTMP", 56, Theme.Ink, new Vector2(860, 150), new Vector2(0, 490), wrap: true);
        var body = Shapes.Group(card, "body", new Vector2(860, 1060), new Vector2(0, -330)).Anchor(0.5f, 1f);
        var column = body.AddComponent<VerticalLayout>();
        column.Spacing = 28;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = LayoutAlignment.UpperCenter;
        var array = body.AddComponent(new ArraySaleContentPopup());
        // Extra blocks come from the same Cell call as the first ones, so they get the same
        // parent, fonts and hidden start.
        array.newItem = () => Cell(body, t.Fonts);
        array.arrItem = [.. Enumerable.Range(0, CELLS).Select(_ => Cell(body, t.Fonts))];
        page.arraySales = array;
        node.SetActive(false);
        return page;
    }

    // One content block of a page: a picture, a rich-text block or a plain one, of which its entry shows one.
    private static SaleContentItemController Cell(Node column, FontLibrary? fonts)
    {
        var cell = column.AddChild(new Node("saleContentItem"));
        cell.SizeDelta = new Vector2(860, 100);
        var layout = cell.AddComponent<VerticalLayout>();
        layout.ChildForceExpandHeight = false;
        // Plain and rich text need different font fixes, hence two labels per block.
        var normal = Block(cell, "normalTxt").WithFontFix(fonts);
        var rich = Block(cell, "tmpTxt").WithRichFontFix(fonts);
        rich.RichText = true;
        var picture = cell.AddChild(new Image("imgContent") { PreserveAspect = true, RaycastTarget = false });
        picture.AddComponent<LayoutElement>().PreferredHeight = PICTURE_HEIGHT;
        picture.SetActive(false);
        cell.SetActive(false);
        return cell.AddComponent(new SaleContentItemController { normalTxt = normal, tmpTxt = rich, imgContent = picture });
    }

    private static Label Block(Node cell, string name)
    {
        var label = Shapes.Text(cell, name, "", 42, Theme.InkSoft, new Vector2(860, 60));
        label.Overflow = TextOverflow.Wrap;
        label.VerticalAlignment = VerticalAlignment.Top;
        label.SetActive(false);
        return label;
    }

    /// <summary>
    /// The size is set here because the row does not control its children's size. The colour is the
    /// inactive one until ShowDocument or UpdatePageMarker marks the current page.
    /// </summary>
    private static Image Dot(Node dots, int index)
    {
        var dot = dots.AddChild(new Image($"dot{index}", LessonArt.Dot) { Color = LessonArt.InactiveDot, RaycastTarget = false });
        dot.SizeDelta = new Vector2(DOT, DOT);
        return dot;
    }
}
