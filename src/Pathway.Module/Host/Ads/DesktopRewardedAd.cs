/*
 * Plays a rewarded advert as timed steps on the parent node's routine scheduler. Load waits out
 * the configured delay and ends in either Loaded or FailedToLoad; only after Loaded does Show
 * build the overlay and start the countdown. The countdown raises UserEarnedReward and then
 * reveals the close button, whose click removes the overlay and raises Closed. The loaded flag is
 * used up by Show, so a further showing needs another successful Load.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pathway.Module.Art;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host.Ads;

/// <summary>
/// One desktop advert. Its routines run on the frame thread, owned by this object, so every event is raised
/// there. Showing it covers the window with an overlay: a countdown, then the reward and a close button.
/// </summary>
public sealed class DesktopRewardedAd : IRewardedAd
{
    private readonly Node _parent;
    private readonly DesktopAdSettings _settings;
    /// <summary>
    /// True from the end of a successful load until Show consumes it.
    /// </summary>
    private bool _loaded;
    private bool _destroyed;
    private Node? _overlay;

    public DesktopRewardedAd(string adUnitId, Node parent, DesktopAdSettings settings)
    {
        AdUnitId = adUnitId;
        _parent = parent;
        _settings = settings;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action<string>? FailedToShow;

    public event Action? UserEarnedReward;

    public event Action? Closed;

    public string AdUnitId { get; }

    /// <summary>The overlay while the advert plays; null otherwise.</summary>
    public Node? Overlay => _overlay;

    /// <summary>The close button of the overlay once the countdown ended.</summary>
    public Button? CloseButton { get; private set; }

    public bool IsLoaded() => _loaded && !_destroyed;

    /// <summary>
    /// With no context on the parent, no routine starts and neither Loaded nor FailedToLoad is
    /// raised.
    /// </summary>
    public void Load()
    {
        if (_parent.Context is { } context)
        {
            context.Routines.Start(this, LoadAfterDelay());
        }
    }

    public void Show()
    {
        if (!IsLoaded())
        {
            FailedToShow?.Invoke("the advert is not loaded");
            return;
        }

        // Cleared before Opening is raised, so a second Show during playback ends in FailedToShow
        // instead of stacking another overlay.
        _loaded = false;
        _overlay = BuildOverlay(out var countdown);
        Opening?.Invoke();
        _parent.Context!.Routines.Start(this, Countdown(countdown));
    }

    /// <summary>
    /// Both routines are started with this object as owner, so StopAll ends a pending load or a
    /// running countdown. Closed is not raised on this path.
    /// </summary>
    public void Destroy()
    {
        _destroyed = true;
        _parent.Context?.Routines.StopAll(this);
        _overlay?.Destroy();
        _overlay = null;
    }

    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.Seconds(_settings.LoadDelaySeconds);
        if (_settings.FailToLoad)
        {
            FailedToLoad?.Invoke("no advert available (desktop setting)");
            yield break;
        }

        _loaded = true;
        Loaded?.Invoke();
    }

    private IEnumerator Countdown(Label countdown)
    {
        // Rounds up to whole ticks and shares the exact duration among them: 2.5 seconds shows 3,
        // 2, 1 for about 0.83 seconds each. At zero the loop is skipped and the reward comes at
        // once.
        var left = (int)MathF.Ceiling(_settings.CountdownSeconds);
        while (left > 0)
        {
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.Seconds(_settings.CountdownSeconds / MathF.Max(1, MathF.Ceiling(_settings.CountdownSeconds)));
            left--;
        }

        // The big countdown size would wrap the sentence onto two lines that nearly touch Close.
        countdown.FontSize = Theme.TitleSize;
        countdown.Text = "Reward earned!";
        // Raised before the button appears, so handlers run while the overlay still cannot be
        // closed.
        UserEarnedReward?.Invoke();
        CloseButton!.Node.SetActive(true);
    }

    private void Close()
    {
        // State is cleared before Closed is raised, so handlers already see no overlay and no
        // button.
        _overlay?.Destroy();
        _overlay = null;
        CloseButton = null;
        Closed?.Invoke();
    }

    private Node BuildOverlay(out Label countdown)
    {
        var overlay = new Image("advertOverlay") { Color = Theme.Night };
        _parent.AddChild(overlay);
        overlay.Stretch();
        // Keeps input away from the screen underneath while the advert covers it.
        overlay.BlocksInput = true;
        overlay.RaycastTarget = true;

        var panel = overlay.AddChild(new Image("advertPanel", SharedArt.Panel) { Color = Theme.VioletDeep });
        panel.SetSize(new Vector2(900, 900));
        var title = panel.AddChild(SharedArt.CenteredLabel("advertTitle", "Advert", Theme.TitleSize, Theme.Paper));
        title.SetSize(new Vector2(800, 120));
        title.AnchoredPosition = new Vector2(0, 300);
        var body = panel.AddChild(SharedArt.CenteredLabel("advertBody", "Learn a little every day.\nYour energy is on its way!", Theme.BodySize, Theme.Mist));
        body.SetSize(new Vector2(800, 200));
        body.AnchoredPosition = new Vector2(0, 120);
        countdown = panel.AddChild(SharedArt.CenteredLabel("advertCountdown", "", 120, Theme.Gold));
        countdown.SetSize(new Vector2(800, 200));
        countdown.AnchoredPosition = new Vector2(0, -120);

        var closeNode = panel.AddChild(new Image("advertClose", SharedArt.Button) { Color = Theme.Paper });
        closeNode.SetSize(new Vector2(360, 110));
        closeNode.AnchoredPosition = new Vector2(0, -340);
        closeNode.AddChild(SharedArt.CenteredLabel("label", "Close", Theme.HeadingSize, Theme.InkMuted)).Stretch();
        CloseButton = closeNode.AddComponent<Button>();
        CloseButton.OnClick.AddListener(Close);
        // The button exists from here on, but its node stays inactive until Countdown has granted
        // the reward.
        closeNode.SetActive(false);
        return overlay;
    }
}
