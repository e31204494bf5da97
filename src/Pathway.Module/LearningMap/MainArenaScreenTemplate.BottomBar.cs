/*
 * Builds the bottom bar with its tabs, and the panel shown when loading fails. BuildBottomBar
 * makes the bar and its highlight, has Tab build each button, hangs the attention marks on two of
 * the icons and finally lets the screen spread the tabs out. BuildErrorPanel makes a hidden panel
 * with empty texts and a retry button. Both store their nodes in the screen's fields and attach no
 * click handlers.
 */
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The bottom bar with its four tabs, the raised icon's highlight, and the load-error panel.
public static partial class MainArenaScreenTemplate
{
    private static void BuildBottomBar(Node arena, MainArenaScreenController screen)
    {
        var bar = Shapes.Group(arena, "bottomBarRect", new Vector2(1080, 205)).Anchor(0.5f, 0f);
        // Parked below the edge: at 205 high, the bar's top lies 55 under it until
        // StartMovingEnergyAndBottomBar slides it up.
        bar.AnchoredPosition = new Vector2(0, -260);
        screen.bottomBarRect = bar;
        var bg = bar.AddChild(new Image("bg", IconArt.BottomBar) { RaycastTarget = true });
        bg.Stretch(0, -60, 0, 0);
        var edge = Shapes.Add(bar, "edge", SharedArt.Pill, Color.FromHex("#7A5AF0").WithAlpha(0.7f), new Vector2(1000, 6)).Anchor(0.5f, 1f);
        edge.AnchoredPosition = new Vector2(0, -2);

        // Added before the tabs so that it is drawn behind them, and it takes no hits, so taps
        // reach the buttons.
        var highlight = bar.AddChild(new Image("bottomBarBgRect", IconArt.TabHighlight) { RaycastTarget = false }).Anchor(0f, 0f);
        // Pivoted at its bottom centre and anchored to the bar's left, so the x that places a tab
        // also centres the highlight under it.
        highlight.Pivot = new Vector2(0.5f, 0f);
        highlight.SizeDelta = new Vector2(210, 150);
        screen.bottomBarBgRect = highlight;

        (screen.arenaBtn, screen.arenaIconRect, screen.arenaTxt) = Tab(bar, "arenaBtn", "Arena", Icons.Flag);
        (screen.pronunBtn, screen.pronunIconRect, screen.pronunTxt) = Tab(bar, "pronunBtn", "Pronun", Icons.Microphone);
        (screen.breakingBtn, screen.breakingIconRect, screen.breakingTxt) = Tab(bar, "breakingBtn", "Breaking", Icons.Book);
        (screen.chillBtn, screen.chillIconRect, screen.chillTxt) = Tab(bar, "chillBtn", "Chill", Icons.Mug);
        // Needs the icon nodes that Tab has just returned. As children of the icons, the marks
        // rise and fall with them.
        screen.exclamationMarkPronun = Icons.AttentionMark(screen.pronunIconRect!, "exclamationMarkPronun", new Vector2(46, 40));
        screen.exclamationMarkBreaking = Icons.AttentionMark(screen.breakingIconRect!, "exclamationMarkBreaking", new Vector2(46, 40));
        // Comes last because it moves the tab buttons through the screen's fields and skips those
        // still null. It does not place the highlight.
        screen.SetBottomBarDistance(1080);
    }

    /// <summary>
    /// Returns the button, the icon group that is raised on selection, and the label, so the caller
    /// can store all three in one assignment.
    /// </summary>
    private static (Button Button, Node Icon, Label Label) Tab(Node bar, string name, string text, Func<Node, float, Vector2, Node> icon)
    {
        var tab = bar.AddChild(new Image(name, IconArt.Soft) { Color = Color.Transparent }).Anchor(0f, 1f);
        tab.Pivot = new Vector2(0.5f, 0.5f);
        // At a width of 1080 the tabs stand 234 apart, so a width of 230 leaves 4 units between
        // two touch areas.
        tab.SizeDelta = new Vector2(230, 190);
        var button = tab.AddComponent<Button>();
        // The name follows from the button's: "arenaBtn" gives "arenaIconRect". Bubble, rim and
        // picture are its children and move as one.
        var iconRect = Shapes.Group(tab, name.Replace("Btn", "IconRect", StringComparison.Ordinal), new Vector2(116, 116));
        Shapes.Add(iconRect, "bubble", IconArt.Round, Color.FromHex("#4A36A8"), new Vector2(112, 112));
        Shapes.Add(iconRect, "bubbleRim", IconArt.ThinRing, Color.White.WithAlpha(0.35f), new Vector2(112, 112));
        icon(iconRect, 84, Vector2.Zero);
        // Tab names differ in length by language ("Pronunciation"): the type shrinks to keep a gap to the next tab.
        var label = Shapes.Text(tab, "label", text, 28, Theme.Paper, new Vector2(176, 40), new Vector2(0, -70));
        // Text that is too long may run past the 176 box rather than break into a second line;
        // FitLabelWidth brings it down from 28, but not below 18.
        label.Overflow = Pathway.Ui.Text.TextOverflow.Overflow;
        label.AddComponent(new FitLabelWidth { maxFontSize = 28, minFontSize = 18 });
        return (button, iconRect, label);
    }

    private static void BuildErrorPanel(Node root, MainArenaScreenController screen)
    {
        // Covers the whole root and takes hits, so nothing beneath it can be tapped while it is
        // shown.
        var panel = root.AddChild(new Image("loadErrorPanel", IconArt.Box) { Color = Theme.Ink.WithAlpha(0.7f), RaycastTarget = true });
        panel.Stretch();
        var card = Shapes.Group(panel, "card", new Vector2(880, 620)).AnchorCentred(0.5f, 0.5f);
        Shapes.Fill(card, "bg", SharedArt.Card, Color.FromHex("#2A1F5E"));
        Shapes.Fill(card, "edge", Sprite.RoundedRect(44, 4), Color.FromHex("#7A5AF0"));
        var badge = Shapes.Add(card, "badge", IconArt.Round, Theme.Error, new Vector2(120, 120), new Vector2(0, 210));
        Shapes.Text(badge, "bang", "!", 80, Theme.Paper, new Vector2(120, 120));
        // Title and text start empty and have to be filled in before the panel is shown.
        screen.loadErrorTitle = Shapes.Text(card, "title", "", 50, Theme.Paper, new Vector2(800, 80), new Vector2(0, 90));
        screen.loadErrorText = Shapes.Text(card, "text", "", 34, Theme.HiddenText, new Vector2(780, 170), new Vector2(0, -40));
        screen.loadErrorText.Overflow = Pathway.Ui.Text.TextOverflow.Wrap;
        var retry = Shapes.Add(card, "retryBtn", IconArt.GreenButton, Color.White, new Vector2(360, 100), new Vector2(0, -205), hits: true);
        screen.loadErrorRetryTxt = Shapes.Text(retry, "label", "Retry", 42, Theme.Paper, new Vector2(340, 90));
        screen.loadErrorRetryBtn = retry.AddComponent<Button>();
        screen.loadErrorRetryBtn.TargetGraphic = retry;
        // Hidden from the start; whoever reports a load error activates it through
        // screen.loadErrorPanel.
        panel.SetActive(false);
        screen.loadErrorPanel = panel;
    }
}
