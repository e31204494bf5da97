/*
 * Builds a modal sheet and its dimming cover, both inactive until needed, and slides them in and
 * out. BuildPanel must run before OpenPanel or ClosePanel, which share IsPanelOpen as their guard
 * against repeated calls. The close button, a tap on the cover and the back key all lead to
 * ClosePanel, and its result tells the back handler whether the press was used up.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

public sealed partial class DemoScene
{
    /// <summary>
    /// With the pivot on the bottom edge and a height of 760, this puts the panel's top at -140,
    /// wholly below the root's lower edge.
    /// </summary>
    private const float PanelHiddenY = -900;
    private const float PanelShownY = 40;

    private Image _cover = null!;

    /// <summary>The sliding panel (inactive while closed).</summary>
    public Image Panel { get; private set; } = null!;

    public DemoButton CloseButton { get; private set; } = null!;

    /// <summary>True from the moment the panel starts opening until it starts closing.</summary>
    public bool IsPanelOpen { get; private set; }

    private void BuildPanel()
    {
        _cover = Root.AddChild(new Image("Cover") { Color = Color.Black.WithAlpha(0) });
        _cover.Stretch();
        // Keeps taps on the dimmed area from reaching the scene underneath while the cover is
        // active.
        _cover.BlocksInput = true;
        _cover.AddComponent<DemoButton>().Clicked += () => ClosePanel();
        _cover.SetActive(false);

        Panel = Root.AddChild(new Image("Panel", DemoStyle.Panel) { Color = DemoStyle.Card });
        Panel.AnchorMin = Panel.AnchorMax = new Vector2(0.5f, 0);
        Panel.Pivot = new Vector2(0.5f, 0);
        Panel.SizeDelta = new Vector2(1000, 760);
        Panel.AnchoredPosition = new Vector2(0, PanelHiddenY);
        AddLabel(Panel, "PanelTitle", "<b>Tweened panel</b>", 56, DemoStyle.Ink, new Vector2(0, 280), new Vector2(900, 90));
        var body = AddLabel(Panel, "PanelBody",
            "It slid in with an <i>OutBack</i> ease. Close it with the button, a tap on the dimmed area, or the back key (Escape / Backspace).",
            38, DemoStyle.Muted, new Vector2(0, 90), new Vector2(860, 260));
        body.LineSpacing = 1.15f;
        var accent = Panel.AddChild(new Image("PanelAccent", DemoStyle.Bar) { Color = DemoStyle.Blue })
            .Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(160, 12));
        accent.RaycastTarget = false;
        var close = Panel.AddChild(new Image("Close", DemoStyle.ButtonShape) { Color = DemoStyle.Coral })
            .Place(new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(360, 120));
        AddLabel(close, "CloseLabel", "Close", 42, Color.White, default, new Vector2(320, 100));
        CloseButton = close.AddComponent<DemoButton>();
        CloseButton.Clicked += () => ClosePanel();
        Panel.SetActive(false);
    }

    /// <summary>Slides the panel in over a dimmed cover.</summary>
    public void OpenPanel()
    {
        if (IsPanelOpen)
            return;
        IsPanelOpen = true;
        // A slide-out may still be running, and its completion would deactivate the panel during
        // the new opening.
        Panel.KillTweens();
        _cover.KillTweens();
        Panel.SetActive(true);
        _cover.SetActive(true);
        Panel.TweenAnchoredPosition(new Vector2(0, PanelShownY), 0.45f).SetEase(Ease.OutBack);
        _cover.TweenColor(Color.Black.WithAlpha(0.45f), 0.3f);
        Status.Text = "Panel open";
    }

    /// <summary>Slides the panel out; false when it was not open.</summary>
    public bool ClosePanel()
    {
        if (!IsPanelOpen)
            return false;
        // Cleared before the animation ends, so a second call during the slide-out returns false
        // and a reopening is accepted at once.
        IsPanelOpen = false;
        Panel.KillTweens();
        _cover.KillTweens();
        // Deactivation waits for the tween to finish, otherwise the panel would vanish instead of
        // sliding away.
        Panel.TweenAnchoredPosition(new Vector2(0, PanelHiddenY), 0.3f).SetEase(Ease.InQuad)
            .OnComplete(() => Panel.SetActive(false));
        _cover.TweenColor(Color.Black.WithAlpha(0), 0.3f).OnComplete(() => _cover.SetActive(false));
        Status.Text = "Panel closed";
        return true;
    }
}
