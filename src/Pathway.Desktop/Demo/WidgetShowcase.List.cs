/*
 * Builds the scrolling list of rich-text rows and its scroll bar. Each row takes its height from
 * its text, and the content node grows to the sum of the rows, which gives the scroll view its
 * range. Taps and the end of a bar drag are reported through SetStatus.
 */
using System.Numerics;
using Pathway.Ui.Layout;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

public sealed partial class WidgetShowcase
{
    private void BuildList()
    {
        List = ScrollView.Create(Root, "List");
        Sized(List.Node, preferredHeight: 700, flexibleHeight: 1);
        var background = List.Node.AddChild(new Image("ListBackground", ShowcaseStyle.Panel) { Color = ShowcaseStyle.Track.WithAlpha(0.5f) });
        background.Stretch();
        // Moves the backdrop behind the scroll view's existing children; appended last, it would
        // cover the rows.
        background.SetAsFirstSibling();
        background.RaycastTarget = false;

        var content = List.Content!;
        var rows = content.AddComponent<VerticalLayout>();
        // The right padding of 36 clears the scroll bar, which takes up the outer 22: 14 of width
        // plus an offset of 8.
        rows.Padding = new Padding(16, 36, 16, 16);
        rows.Spacing = 12;
        rows.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < RowCount; i++)
        {
            var row = content.AddChild(new Image($"Row{i}", ShowcaseStyle.Row) { Color = ShowcaseStyle.Card });
            var inner = row.AddComponent<VerticalLayout>();
            inner.Padding = new Padding(28, 28, 18, 18);
            inner.ChildForceExpandHeight = false;
            var label = AddLabel(row, "Text", ShowcaseRows.Text(i), 34, ShowcaseStyle.Ink);
            label.RaycastTarget = false;
            // A for loop has one shared variable, so capturing i directly would make every row
            // report the final count.
            var index = i;
            row.AddComponent<Button>().OnClick.AddListener(() => SetStatus($"Row {index + 1} tapped"));
        }

        var bar = ScrollBar.Create(List.Node, SliderDirection.BottomToTop);
        bar.Node.AnchorMin = new Vector2(1, 0);
        bar.Node.AnchorMax = new Vector2(1, 1);
        bar.Node.Pivot = new Vector2(1, 0.5f);
        // The anchors span the full height, so -24 shortens the bar by 12 at each end.
        bar.Node.SizeDelta = new Vector2(14, -24);
        bar.Node.AnchoredPosition = new Vector2(-8, 0);
        List.VerticalScrollBar = bar;
        List.VerticalScrollBarVisibility = ScrollBarVisibility.AutoHide;
        bar.OnDragEnd.AddListener(() => SetStatus($"List at {List.VerticalNormalizedPosition * 100:0}% from the bottom"));
    }
}
