using System.Numerics;
using Pathway.Ui.Layout;
using Pathway.Ui.Widgets;

namespace Pathway.Ui.Tests.Widgets;

/// <summary>A 400 x 600 vertical scroll view centred on a 1080 x 1920 canvas (one window pixel per unit) holding
/// rows of 100 units in a fitted column: 20 rows make 2000 units of content, 1400 of them hidden.</summary>
internal sealed class ScrollFixture
{
    public ScrollFixture(int rows = 20)
    {
        Ui = UiContext.CreateHeadless(new Vector2(1080, 1920));
        Scroll = ScrollView.Create(Ui.Canvas, "list");
        Scroll.Node.SizeDelta = new Vector2(400, 600);
        var column = Scroll.Content!.AddComponent<VerticalLayout>();
        column.ChildForceExpandHeight = false;
        Scroll.Content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < rows; i++)
        {
            var row = Scroll.Content.AddChild(new Image($"row{i}") { Color = Pathway.Ui.Graphics.Color.Gray });
            row.AddComponent<LayoutElement>().PreferredHeight = 100;
        }

        Ui.StepFrame();
    }

    public UiContext Ui { get; }

    public ScrollView Scroll { get; }

    /// <summary>How far the content has been scrolled down from its top, layout units.</summary>
    public float Offset => Scroll.Content!.AnchoredPosition.Y;

    /// <summary>Window-pixel centre of the viewport.</summary>
    public Vector2 Center => new(540, 960);

    /// <summary>Runs frames until the queued input has been played.</summary>
    public void Play() => Ui.StepUntil(() => Ui.TestInput!.IsIdle);
}
