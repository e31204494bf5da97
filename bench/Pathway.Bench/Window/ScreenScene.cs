/*
 * Builds a fixed UI tree of 200 shapes and 80 labels for a benchmark to step, so nodes, text and
 * tweens are measured together. Build wraps the caller's renderer in a new context, then fills its
 * canvas in order: header, 24 cards in a grid, bottom bar. Band ties the header to the top edge,
 * and AddLabel makes each text node. Build steps no frame itself: the caller drives the returned
 * context with StepFrame and must keep the fonts alive that long.
 */
using System.Numerics;
using Pathway.Ui;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Text;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Bench.Window;

/// <summary>
/// A screen like one of the module's, built from real nodes: a header, a grid of cards (panel,
/// icon, badge, title, subtitle), a bottom bar: about 200 shapes and 80 text runs, a few tweens.
/// </summary>
internal static class ScreenScene
{
    public static UiContext Build(IRenderer renderer, Vector2 windowSize, FontLibrary fonts)
    {
        // The platform is headless and gets just the size; frames go to the given renderer, which
        // may belong to a real window.
        var ui = new UiContext(new HeadlessPlatform(windowSize), renderer, new ManualClock(), NullLog.Instance) { Fonts = fonts };
        ui.Canvas.ClearColor = Color.FromHex("#F4F1EA");
        var panel = Sprite.RoundedRect(28);
        var pill = Sprite.RoundedRect(40);
        var icons = new[] { Sprite.Circle(), Sprite.Star(5, 0.45f), Sprite.Ring(8), Sprite.Polygon(6), Sprite.RadialGradient(Color.White, Color.FromHex("#1E90FF")) };
        var colours = new[] { "#3B6FE0", "#E0563B", "#2BA84A", "#7B4FE0", "#F5B700" }.Select(Color.FromHex).ToArray();

        var header = ui.Canvas.AddChild(new Image("header", Sprite.LinearGradient(colours[0], colours[3])));
        Band(header, 0, 200);
        AddLabel(header, "Learning map", 60, Color.White, new Vector2(0, 20), new Vector2(900, 80));
        AddLabel(header, "Stage 12 · 3 lessons left", 34, Color.White, new Vector2(0, -45), new Vector2(900, 50));

        // 24 cards × (shadow, panel, icon, badge, progress track, progress fill, two dots) = 192 shapes, 72 labels.
        for (int i = 0; i < 24; i++)
        {
            // Three columns by eight rows, filled row by row. Card 7 has col 1, row 2 and lands at
            // (540, -730) from the canvas's top left corner. The steps of 345 and 205 leave 15
            // units between cards of 330 by 190.
            int col = i % 3, row = i / 3;
            var card = ui.Canvas.AddChild(new Node("card" + i));
            // With both anchors on one point nothing stretches, so SizeDelta is the card's actual
            // size.
            card.AnchorMin = card.AnchorMax = new Vector2(0, 1);
            card.SizeDelta = new Vector2(330, 190);
            card.AnchoredPosition = new Vector2(195 + (col * 345), -320 - (row * 205));
            var shadow = card.AddChild(new Image("shadow", panel) { Color = Color.Black.WithAlpha(0.1f) });
            shadow.Stretch(-4, -8, -4, 0);
            card.AddChild(new Image("panel", panel) { Color = Color.White }).Stretch();
            var icon = card.AddChild(new Image("icon", icons[i % icons.Length]) { Color = colours[i % colours.Length], SizeDelta = new Vector2(70, 70), AnchoredPosition = new Vector2(-110, 40) });
            // A full 360 degrees ends where it began, and linear easing keeps the speed even, so
            // the repeat shows no jump.
            icon.TweenRotation(360, 4f, RotateMode.FullTurn).SetLoops(-1).SetEase(Ease.Linear);
            card.AddChild(new Image("badge", pill) { Color = colours[(i + 2) % colours.Length], SizeDelta = new Vector2(90, 40), AnchoredPosition = new Vector2(100, 60) });
            card.AddChild(new Image("track", pill) { Color = Color.Black.WithAlpha(0.08f), SizeDelta = new Vector2(280, 18), AnchoredPosition = new Vector2(0, -70) });
            // The fill runs from 0.1 (i % 7 = 0) to about 0.96 (i % 7 = 6), so it is never empty
            // and never passes 1.
            var fill = card.AddChild(new Image("fill", pill) { Color = colours[i % colours.Length], SizeDelta = new Vector2(280, 18), AnchoredPosition = new Vector2(0, -70), Type = ImageType.Filled, FillAmount = (i % 7) / 7f + 0.1f });
            fill.TweenAlpha(0.6f, 1.5f).SetLoops(-1, LoopType.Yoyo);
            card.AddChild(new Image("dot1", icons[0]) { Color = colours[1], SizeDelta = new Vector2(16, 16), AnchoredPosition = new Vector2(130, -35) });
            card.AddChild(new Image("dot2", icons[0]) { Color = colours[2], SizeDelta = new Vector2(16, 16), AnchoredPosition = new Vector2(108, -35) });
            AddLabel(card, $"Lesson {i + 1}", 34, Color.FromHex("#2B2B33"), new Vector2(40, 40), new Vector2(200, 50));
            // Same centre and size as the badge, so the text sits on it. Card 15 gives 105 % 100 =
            // 5.
            AddLabel(card, "<b>" + (i * 7 % 100) + "</b> XP", 26, Color.White, new Vector2(100, 60), new Vector2(90, 40));
            AddLabel(card, "Tiếng Việt · ภาษาไทย", 26, Color.FromHex("#6B6B78"), new Vector2(0, -25), new Vector2(300, 40));
        }
        var bar = ui.Canvas.AddChild(new Image("bar", panel) { Color = Color.White });
        bar.AnchorMin = new Vector2(0, 0);
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        // The anchors span the full width, so -40 means 40 less than the canvas: 20 free on each
        // side.
        bar.SizeDelta = new Vector2(-40, 150);
        bar.AnchoredPosition = new Vector2(0, 20);
        for (int i = 0; i < 6; i++)
        {
            // Taking i % 4 leaves out the fifth icon, the radial gradient. The x values run from
            // -425 to 425, even about the bar's centre.
            bar.AddChild(new Image("tab" + i, icons[i % 4]) { Color = colours[i % colours.Length], SizeDelta = new Vector2(60, 60), AnchoredPosition = new Vector2(-425 + (i * 170), 20) });
            AddLabel(bar, "Tab " + (i + 1), 24, Color.FromHex("#6B6B78"), new Vector2(-425 + (i * 170), -40), new Vector2(150, 36));
        }
        return ui;
    }

    /// <summary>
    /// Stretches a node across its parent's top edge. The pivot is on the node's own top edge, so
    /// fromTop is the gap above it; y points up, hence the minus sign.
    /// </summary>
    private static void Band(Node node, float fromTop, float height)
    {
        node.AnchorMin = new Vector2(0, 1);
        node.AnchorMax = new Vector2(1, 1);
        node.Pivot = new Vector2(0.5f, 1);
        node.AnchoredPosition = new Vector2(0, -fromTop);
        node.SizeDelta = new Vector2(0, height);
    }

    /// <summary>
    /// Anchors and pivot keep the label's defaults, so "at" is an offset from those. Text too long
    /// for the box is cut with an ellipsis.
    /// </summary>
    private static void AddLabel(Node parent, string text, float size, Color color, Vector2 at, Vector2 box)
    {
        var label = parent.AddChild(new Label("label", text)
        {
            FontSize = size,
            Color = color,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            Overflow = TextOverflow.Ellipsis,
        });
        label.SizeDelta = box;
        label.AnchoredPosition = at;
    }
}
