using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

public sealed partial class DemoScene
{
    private Node _widgetsLayer = null!;

    /// <summary>The widget showcase page (list, pager, grid, sliders, toggles), hidden until opened.</summary>
    public WidgetShowcase Widgets { get; private set; } = null!;

    /// <summary>The button that opens the widget page.</summary>
    public DemoButton WidgetsButton { get; private set; } = null!;

    /// <summary>True while the widget page is shown.</summary>
    public bool WidgetsOpen => _widgetsLayer.ActiveSelf;

    /// <summary>Slides the widget page in from the right.</summary>
    public void OpenWidgets()
    {
        if (WidgetsOpen)
            return;
        _widgetsLayer.SetActive(true);
        _widgetsLayer.KillTweens();
        _widgetsLayer.AnchoredPosition = new Vector2(Ui.Canvas.LayoutSize.X, 0);
        // Once the page covers the screen the scene below it is hidden, so it costs no drawing.
        _widgetsLayer.TweenAnchoredPosition(Vector2.Zero, 0.35f).SetEase(Ease.OutCubic)
            .OnComplete(() => Content.SetActive(false));
    }

    /// <summary>Slides the widget page out; false when it was not open.</summary>
    public bool CloseWidgets()
    {
        if (!WidgetsOpen)
            return false;
        _widgetsLayer.KillTweens();
        Content.SetActive(true);
        _widgetsLayer.TweenAnchoredPosition(new Vector2(Ui.Canvas.LayoutSize.X, 0), 0.3f)
            .SetEase(Ease.InCubic)
            .OnComplete(() => _widgetsLayer.SetActive(false));
        return true;
    }

    private void BuildWidgets()
    {
        var row = Content.AddChild(new Node("WidgetsEntry")).TopBand(1460, 150);
        WidgetsButton = AddButton(row, "Widgets", "Widgets ›", DemoStyle.Violet, 0);
        WidgetsButton.Node.SizeDelta = new Vector2(640, 120);
        WidgetsButton.Clicked += OpenWidgets;

        _widgetsLayer = Root.AddChild(new Node("WidgetsLayer"));
        _widgetsLayer.Stretch();
        _widgetsLayer.BlocksInput = true;
        Widgets = WidgetShowcase.Build(_widgetsLayer);
        var back = Widgets.Root.AddChild(new Image("Back", DemoStyle.ButtonShape) { Color = DemoStyle.Blue });
        back.Place(new Vector2(1, 1), new Vector2(-110, -58), new Vector2(170, 72));
        back.AddComponent<LayoutElement>().IgnoreLayout = true;
        AddLabel(back, "BackLabel", "‹ Back", 32, Color.White, default, new Vector2(160, 64));
        back.AddComponent<DemoButton>().Clicked += () => CloseWidgets();
        _widgetsLayer.SetActive(false);
    }
}
