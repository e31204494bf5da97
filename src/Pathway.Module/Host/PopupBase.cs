using System.Collections;
using System.Numerics;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// The behaviour all popups share: the panel grows from nothing when the popup opens and shrinks away when
/// it closes, a dark translucent backdrop fades in and out in ten steps, the close button (and, where the
/// family allows it, the back key) closes it, and <see cref="isScaling"/> blocks a second open or close while
/// an animation runs. The four popup families differ only in the settings below.
/// </summary>
public abstract class PopupBase : Component, IViewsReady
{
    public const int BACKDROP_RED = 54;
    public const int BACKDROP_GREEN = 40;
    public const int BACKDROP_BLUE = 101;
    public const int BACKDROP_SHOWN_ALPHA = 210;
    public const int BACKDROP_FADE_STEPS = 10;
    public const float OPEN_TIME = 0.25f;

    private RoutineHandle? _fade;
    private bool _closedByInput;
    private int _fadeTarget;

    public GamePlayController? controller;
    public Node? content;
    public Button? closeBtn;
    public Image? darkBg;
    public bool isScaling;

    /// <summary>Seconds the panel takes to shrink away on close.</summary>
    protected abstract float CloseScaleTime { get; }

    /// <summary>Seconds the backdrop takes to fade out on close.</summary>
    protected abstract float CloseBackdropTime { get; }

    /// <summary>True when the close action runs before the popup hides (else it hides first).</summary>
    protected abstract bool ActionBeforeHide { get; }

    /// <summary>True when the back key closes the popup.</summary>
    protected abstract bool BackKeyCloses { get; }

    /// <summary>Current backdrop alpha as a whole number from 0 to 210; -1 without a backdrop.</summary>
    public int BackdropAlpha => darkBg is null ? -1 : (int)MathF.Round(darkBg.Color.A * 255f);

    public bool IsScaling() => isScaling;

    /// <summary>
    /// True while the close animation runs. Unlike <see cref="isScaling"/>, which also covers an opening (and for a
    /// popup that grows only once its data are in, the whole wait for them), this says a close is already on its way.
    /// </summary>
    public bool IsClosing { get; protected set; }

    /// <summary>Closes the popup; <paramref name="action"/> runs once it is closed.</summary>
    public virtual void ClosePopup(Action? action)
    {
        var panel = RequireContent();
        panel.KillTweens();
        isScaling = true;
        IsClosing = true;
        panel.TweenScale(Vector2.Zero, CloseScaleTime).OnComplete(() =>
        {
            isScaling = false;
            IsClosing = false;
            var byUser = _closedByInput;
            // The backdrop swallowed taps while the panel shrank; after a close by tap or key the guard goes on
            // swallowing the rest of a quick series of taps for a moment, so none reaches what lay under the popup.
            if (_closedByInput)
            {
                _closedByInput = false;
                controller?.tapGuard?.Guard();
            }
            if (ActionBeforeHide)
            {
                action?.Invoke();
                Hide();
            }
            else
            {
                Hide();
                action?.Invoke();
            }

            if (byUser)
            {
                OnClosedByUser();
            }
        });
        if (darkBg is not null)
        {
            StartFade(0, CloseBackdropTime);
        }
    }

    /// <summary>
    /// Attaches the close button's listener once the template has set every view; popups with buttons of their
    /// own override it, calling this first.
    /// </summary>
    public virtual void OnViewsReady() => closeBtn?.OnClick.AddListener(OnCloseButton);

    /// <summary>Runs after a close the user asked for (close button, back key, a popup's own dismiss button) is done.</summary>
    protected virtual void OnClosedByUser()
    {
    }

    /// <summary>Closes the popup as the user's dismissal: the tap guard follows and <see cref="OnClosedByUser"/> runs.</summary>
    protected void CloseByUser()
    {
        if (!isScaling)
        {
            _closedByInput = true;
            ClosePopup(null);
        }
    }

    /// <summary>Copies the popup's label texts from the language record; popups with labels override it.</summary>
    public virtual void SetMultiLanguageText(Language language)
    {
    }

    /// <summary>Sets a label's text after fitting its font (through its font fix) to the launch language.</summary>
    protected void SetFixedText(Label? label, string text)
    {
        if (label is null)
        {
            return;
        }

        label.GetComponent<FixForSpecialLanguage>()?.FixFont(controller?.dataNative.language);
        label.Text = text;
    }

    /// <summary>Sets the backdrop to its colour with alpha 0.</summary>
    protected void SetBackdropTransparent()
    {
        if (darkBg is not null)
        {
            darkBg.Color = BackdropColor(0);
        }
    }

    /// <summary>Stops any animation of the panel, marks the popup scaling, sets scale 0 and shows it.</summary>
    protected Node BeginOpen()
    {
        var panel = RequireContent();
        panel.KillTweens();
        isScaling = true;
        IsClosing = false;
        panel.LocalScale = Vector2.Zero;
        Node.SetActive(true);
        return panel;
    }

    /// <summary>Opens the popup: <paramref name="before"/> fills it, then the panel grows and the backdrop fades in; <paramref name="after"/> runs once it is fully open.</summary>
    protected void Open(Action? before, Action? after)
    {
        BeginOpen();
        before?.Invoke();
        GrowContent(after);
        FadeBackdropIn(OPEN_TIME);
    }

    /// <summary>Grows the panel from 0 to 1; when it ends, scaling stops and <paramref name="after"/> runs.</summary>
    protected void GrowContent(Action? after)
    {
        RequireContent().TweenScale(Vector2.One, OPEN_TIME).OnComplete(() =>
        {
            isScaling = false;
            after?.Invoke();
        });
    }

    protected void FadeBackdropIn(float seconds)
    {
        if (darkBg is not null)
        {
            StartFade(BACKDROP_SHOWN_ALPHA, seconds);
        }
    }

    protected override void Update(float dt)
    {
        if (BackKeyCloses && closeBtn is not null && !isScaling && Context is { } context && context.Input.BackPressedThisFrame)
        {
            _closedByInput = true;
            ClosePopup(null);
        }
    }

    private void OnCloseButton() => CloseByUser();

    private void Hide()
    {
        // Hiding stops the popup's routines; a fade still running lands on its final alpha.
        if (_fade is { IsRunning: true } && darkBg is not null)
        {
            darkBg.Color = BackdropColor(_fadeTarget);
        }

        Node.SetActive(false);
    }

    private void StartFade(int target, float seconds)
    {
        if (_fade is { } running)
        {
            running.Stop();
        }

        _fadeTarget = target;
        _fade = StartRoutine(Fade(target, seconds));
    }

    private IEnumerator Fade(int target, float seconds)
    {
        var backdrop = darkBg!;
        backdrop.SetActive(true);
        var rising = target > 0;
        var alpha = rising ? 0 : BACKDROP_SHOWN_ALPHA;
        backdrop.Color = BackdropColor(alpha);
        var step = BACKDROP_SHOWN_ALPHA / BACKDROP_FADE_STEPS;
        var frame = RequireContext().Frame;
        var start = frame.Time;
        for (var i = 0; i < BACKDROP_FADE_STEPS; i++)
        {
            // Steps are due at fixed fractions of the fade, so waits rounded up to whole frames do not add up.
            var due = start + (seconds * (i + 1) / BACKDROP_FADE_STEPS) - 1e-6;
            yield return Wait.Until(() => frame.Time >= due);
            alpha = rising ? alpha + step : Math.Max(0, alpha - step);
            backdrop.Color = BackdropColor(alpha);
        }

        backdrop.Color = BackdropColor(target);
    }

    /// <summary>The backdrop's colour at the given alpha (0 to 255).</summary>
    public static Color BackdropColor(int alpha) =>
        new(BACKDROP_RED / 255f, BACKDROP_GREEN / 255f, BACKDROP_BLUE / 255f, alpha / 255f);

    private Node RequireContent() =>
        content ?? throw new InvalidOperationException($"{GetType().Name} on {Node.Name} has no content panel.");
}
