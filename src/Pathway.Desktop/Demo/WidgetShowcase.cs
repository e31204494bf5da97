using System.Numerics;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

/// <summary>
/// A page of widgets laid out by layout groups: a vertical list of rich-text rows with a scroll bar, a horizontal
/// pager of card grids that snaps to pages, and sliders and toggles. A status line tells what was last touched.
/// </summary>
public sealed partial class WidgetShowcase
{
    /// <summary>Number of rows in the list.</summary>
    public const int RowCount = 500;

    private WidgetShowcase(Node parent)
    {
        Root = parent.AddChild(new Image("Widgets") { Color = ShowcaseStyle.Background });
        Root.Stretch();
        var column = Root.AddComponent<VerticalLayout>();
        column.Padding = new Padding(30, 30, 24, 30);
        column.Spacing = 20;
        column.ChildForceExpandHeight = false;
    }

    /// <summary>The page's root, stretched over its parent.</summary>
    public Node Root { get; }

    /// <summary>The vertical list of rows.</summary>
    public ScrollView List { get; private set; } = null!;

    /// <summary>The horizontal pager of card grids.</summary>
    public ScrollView Pager { get; private set; } = null!;

    /// <summary>The page the pager shows (or is snapping to).</summary>
    public int CurrentPage { get; private set; }

    /// <summary>The volume slider (with a handle).</summary>
    public Slider Volume { get; private set; } = null!;

    /// <summary>The goal slider (fill only, animated from code).</summary>
    public Slider Goal { get; private set; } = null!;

    /// <summary>The difficulty toggles, one of which is on.</summary>
    public IReadOnlyList<Toggle> Levels { get; private set; } = [];

    /// <summary>The stand-alone sound switch.</summary>
    public Toggle Sound { get; private set; } = null!;

    /// <summary>What was last touched.</summary>
    public Label Status { get; private set; } = null!;

    /// <summary>Builds the page into <paramref name="parent"/> (normally stretched over the canvas).</summary>
    public static WidgetShowcase Build(Node parent)
    {
        var page = new WidgetShowcase(parent);
        page.Status = page.AddLabel(page.Root, "Status", string.Empty, 32, ShowcaseStyle.Muted);
        page.Status.HorizontalAlignment = HorizontalAlignment.Center;
        page.BuildTitle();
        page.BuildList();
        page.BuildPager();
        page.BuildControls();
        page.Status.SetAsLastSibling();
        page.Status.Text = "Scroll the list, swipe the cards, drag a slider.";
        return page;
    }

    private void BuildTitle()
    {
        var title = AddLabel(Root, "Title", "<b>Widgets</b>  <size=30><color=#6B7088>500 rows · pager · grid · sliders · toggles</color></size>", 52, ShowcaseStyle.Ink);
        title.VerticalAlignment = VerticalAlignment.Middle;
    }

    private Label AddLabel(Node parent, string name, string text, float size, Color color)
    {
        return parent.AddChild(new Label(name, text)
        {
            FontSize = size,
            Color = color,
            Overflow = TextOverflow.Wrap,
        });
    }

    private static T Sized<T>(T node, float? preferredWidth = null, float? preferredHeight = null, float flexibleWidth = -1, float flexibleHeight = -1)
        where T : Node
    {
        var e = node.AddComponent<LayoutElement>();
        e.PreferredWidth = preferredWidth ?? -1;
        e.PreferredHeight = preferredHeight ?? -1;
        e.FlexibleWidth = flexibleWidth;
        e.FlexibleHeight = flexibleHeight;
        return node;
    }

    private void SetStatus(string text) => Status.Text = text;

    /// <summary>Places a node by a single anchor point, an offset from it and a size.</summary>
    private static T At<T>(T node, Vector2 anchor, Vector2 position, Vector2 size)
        where T : Node
    {
        node.AnchorMin = anchor;
        node.AnchorMax = anchor;
        node.AnchoredPosition = position;
        node.SizeDelta = size;
        return node;
    }

}
