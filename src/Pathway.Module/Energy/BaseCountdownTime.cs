/*
 * Keeps the hearts display in step with the server by a chain of two requests.
 * StartCountingHeartTime asks for permissions, and only if hearts are limited does GetHearts ask
 * for the count and the last loss, from which it works out the time to the next heart. Update then
 * counts down locally and starts the chain again at the end. Pausing stops the countdown, and a
 * resume restarts it through a fresh request, not from the old value.
 */
using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Energy;

/// <summary>
/// The hearts widget of the listening arena: the count and a refill countdown (one heart every 1800 s), or an
/// infinity sign for users with unlimited hearts. It refreshes from the server while the listening arena is
/// shown: when it first appears there, when its countdown ends and when the app resumes.
/// </summary>
public sealed class BaseCountdownTime : Component
{
    public const string UNLIMITED_HEART = "UNLIMITED_HEART";
    public const int SECONDS_PER_HEART = 1800;
    public const string FULL_TEXT = "Full";
    public const string INFINITY_TEXT = "<b>∞</b>";
    public const int RESUME_FRAMES = 3;

    /// <summary>
    /// Negative means no refresh is waiting; OnResumed arms it with RESUME_FRAMES.
    /// </summary>
    private int _framesToResumeRefresh = -1;
    private bool _shownOnce;

    public GamePlayController? controller;
    public Label? heartCountTxt;
    public Label? heartTimeTxt;
    public Image? heartBtnImg;
    public Sprite? heartBtnNormalSp;
    public Sprite? heartBtnInfinitySp;
    public float heartTimeCount;
    public int MAX_HEART;
    public int heartCount;
    /// <summary>
    /// The count from before the refresh that follows a finished countdown, kept because the answer
    /// overwrites heartCount.
    /// </summary>
    public int lastHeartCount;
    public bool isCountingHeartTime;
    public bool isUnlimitedHeart;
    public bool isLoadingHeartTime;
    public bool isUpdatingHeart;

    /// <summary>Full refresh: permissions, then the hearts unless they are unlimited.</summary>
    public void StartCountingHeartTime(string token)
    {
        // Stops the old countdown first, so that it cannot run out and send another request while
        // this one is on its way. Only GetHearts turns it on again.
        isCountingHeartTime = false;
        if (controller is null)
        {
            return;
        }

        isLoadingHeartTime = true;
        var db = controller.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_GET_PERMISSIONS), null, answer =>
        {
            if (answer.data?.permissions is { } permissions && permissions.Contains(UNLIMITED_HEART))
            {
                ShowUnlimited();
                return;
            }

            // Reached for every answer that does not list the unlimited permission, including one
            // with no data. Hearts are requested from inside this callback, so the limited look is
            // in place before the count arrives.
            ShowLimited();
            GetHearts(token);
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    protected override void OnEnable()
    {
        if (Context is { } context)
        {
            context.Frame.Paused += OnPaused;
            context.Frame.Resumed += OnResumed;
        }

        // The first time the widget appears in the listening arena it loads at once rather than waiting for a resume.
        if (!_shownOnce && ListeningArenaShown && !string.IsNullOrEmpty(Token))
        {
            // Set only when a load really starts; if the arena is hidden or the token is empty,
            // the next enable tries again.
            _shownOnce = true;
            StartCountingHeartTime(Token);
        }
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable. Without it each hide and show would add another pair of handlers, and
        // a hidden widget would still react to a resume.
        if (Context is { } context)
        {
            context.Frame.Paused -= OnPaused;
            context.Frame.Resumed -= OnResumed;
        }
    }

    protected override void Update(float dt)
    {
        // The counter is compared before it is lowered: from 3, three updates pass and the fourth
        // refreshes, leaving -1. If the arena is hidden or the token is empty at that update, the
        // refresh is dropped, not postponed.
        if (_framesToResumeRefresh >= 0 && _framesToResumeRefresh-- == 0 && ListeningArenaShown && !string.IsNullOrEmpty(Token))
        {
            StartCountingHeartTime(Token);
        }

        if (!isCountingHeartTime)
        {
            return;
        }

        heartTimeCount -= dt;
        SetTime(HeartTimeText.FromFloat(heartTimeCount));
        // The count runs 1.1 s past zero before the server is asked, so a countdown at 0.5
        // refreshes about 1.6 s later. Clearing the flag makes this happen once, even when the
        // arena is hidden and no request follows.
        if (heartTimeCount < -1.1f)
        {
            SetTime(HeartTimeText.FromInt(0));
            isCountingHeartTime = false;
            if (!string.IsNullOrEmpty(Token) && ListeningArenaShown)
            {
                lastHeartCount = heartCount;
                isUpdatingHeart = true;
                StartCountingHeartTime(Token);
            }
        }
    }

    private string Token => controller?.dataNative.token ?? "";

    /// <summary>
    /// False when the controller or the rect is missing, and also when a parent of the rect is
    /// hidden.
    /// </summary>
    private bool ListeningArenaShown => controller?.listeningArenaRect is { ActiveInHierarchy: true };

    private void OnPaused() => isCountingHeartTime = false;

    private void OnResumed()
    {
        isCountingHeartTime = false;
        _framesToResumeRefresh = RESUME_FRAMES;
    }

    private void ShowUnlimited()
    {
        if (heartTimeTxt is not null)
        {
            heartTimeTxt.AnchoredPosition = new Vector2(23, 4);
        }

        SetTime(INFINITY_TEXT);
        SetPicture(heartBtnInfinitySp);
        heartCountTxt?.SetActive(false);
        isUnlimitedHeart = true;
        isLoadingHeartTime = false;
    }

    private void ShowLimited()
    {
        if (heartTimeTxt is not null)
        {
            heartTimeTxt.AnchoredPosition = Vector2.Zero;
        }

        SetPicture(heartBtnNormalSp);
        heartCountTxt?.SetActive(true);
        isUnlimitedHeart = false;
    }

    private void GetHearts(string token)
    {
        var db = controller!.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.LISTENING_ARENA_GET_USER_HEART), null, answer =>
        {
            if (answer.data is not { } data)
            {
                return;
            }

            MAX_HEART = data.max_value;
            heartCount = data.total_hearts;
            if (heartCount < MAX_HEART)
            {
                var elapsed = ElapsedSince(data.last_lose_time);
                // The remainder drops whole refill periods: 4000 s since the last loss leaves 400
                // s into the current one, so 1400 s remain. At exactly 3600 s a full 1800 s
                // starts.
                heartTimeCount = Math.Max(0, SECONDS_PER_HEART - (elapsed % SECONDS_PER_HEART));
                SetTime(HeartTimeText.FromInt((int)heartTimeCount));
                isCountingHeartTime = true;
            }
            else
            {
                // Caps the shown count, so 7 hearts with a maximum of 5 read as 5. The countdown
                // stays off, as StartCountingHeartTime cleared it.
                heartCount = MAX_HEART;
                SetTime(FULL_TEXT);
            }

            if (heartCountTxt is not null)
            {
                heartCountTxt.Text = heartCount.ToString(CultureInfo.InvariantCulture);
            }

            isLoadingHeartTime = false;
            isUpdatingHeart = false;
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    private long ElapsedSince(string lastLoseTime)
    {
        // A time that cannot be parsed counts as no time elapsed, which gives a full 1800 s
        // countdown.
        if (!ServerTime.TryParse(lastLoseTime, out var lost))
        {
            return 0;
        }

        return (long)Math.Round((ServerTime.Now(RequireContext().Clock) - lost).TotalSeconds);
    }

    private void SetTime(string text)
    {
        if (heartTimeTxt is not null)
        {
            heartTimeTxt.Text = text;
        }
    }

    private void SetPicture(Sprite? sprite)
    {
        // A missing sprite leaves the present picture in place instead of blanking the button.
        if (heartBtnImg is not null && sprite is not null)
        {
            heartBtnImg.Sprite = sprite;
        }
    }
}
