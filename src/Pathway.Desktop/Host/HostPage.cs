using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Host;

/// <summary>
/// One page of the host app, drawn plainly so it reads as the native app and not the module: a grey system
/// bar, a white sheet with a title, a body text and a column of buttons.
/// </summary>
public static class HostPage
{
    private static readonly Color SystemBar = Color.FromHex("#3C4043");
    private static readonly Color Sheet = Color.FromHex("#F1F3F4");
    /// <summary>The host app's accent colour (buttons, the focused field).</summary>
    public static readonly Color Accent = Color.FromHex("#1A73E8");
    private static readonly Color Text = Color.FromHex("#202124");

    /// <summary>Builds the page under <paramref name="parent"/>, covering it; the buttons run their actions when tapped.</summary>
    public static Node Build(Node parent, string title, string body, IReadOnlyList<(string Label, Action OnClick)> buttons)
    {
        var page = new Image("hostPage") { Color = Sheet };
        parent.AddChild(page);
        page.Stretch();
        page.BlocksInput = true;
        page.RaycastTarget = true;

        var bar = page.AddChild(new Image("hostBar") { Color = SystemBar });
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 140);
        var barLabel = bar.AddChild(new Label("hostBarLabel", "Host app") { FontSize = 40, Color = Color.White, VerticalAlignment = VerticalAlignment.Middle });
        barLabel.Stretch(48, 0, 48, 0);

        var heading = page.AddChild(new Label("hostTitle", title) { FontSize = 64, Color = Text, HorizontalAlignment = HorizontalAlignment.Center });
        Place(heading, 220, 960, 180);
        var text = page.AddChild(new Label("hostBody", body) { FontSize = 40, Color = Text, HorizontalAlignment = HorizontalAlignment.Center });
        Place(text, 420, 960, 360);

        var top = 820f;
        foreach (var (label, onClick) in buttons)
        {
            AddButton(page, label, top, onClick);
            top += 150;
        }

        return page;
    }

    /// <summary>Adds a host button named "hostButton:" + its label, its top edge <paramref name="top"/> below the page's top.</summary>
    public static Button AddButton(Node page, string label, float top, Action onClick)
    {
        var button = page.AddChild(new Image("hostButton:" + label, SharedArt.Button) { Color = Accent });
        Place(button, top, 760, 120);
        var caption = button.AddChild(SharedArt.CenteredLabel("label", label, 44, Color.White));
        caption.Stretch();
        var widget = button.AddComponent<Button>();
        widget.OnClick.AddListener(onClick);
        return widget;
    }

    /// <summary>Centres a node horizontally, its top edge <paramref name="top"/> below the page's top.</summary>
    public static void Place(Node node, float top, float width, float height)
    {
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1);
        node.Pivot = new Vector2(0.5f, 1);
        node.SizeDelta = new Vector2(width, height);
        node.AnchoredPosition = new Vector2(0, -top);
    }
}
