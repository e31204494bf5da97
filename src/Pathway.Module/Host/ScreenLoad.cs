// How a screen or popup loads its data
//
// A load is a set of named steps started together. A step is the completion flag the screen exposes (for
// example isGetUserProfileCompleted) and the action that starts it: clear the flag, send the request through
// the load, set the flag in the answer handler when the answer is usable. The load then
//   - checks a step each time one of its transfers ends: a step whose flag is still unset failed this try;
//   - tries a failed step again after a backoff (RETRY_BACKOFF × failed tries), up to MAX_TRIES tries, except
//     after a timeout or a server whose key does not match the pin (another try would only keep the user waiting);
//   - then gives up on it and shows its failure view: a screen's LoadErrorPanel (names the failed steps,
//     Retry runs them again) or a popup's LoadNotice (a short notice, then the popup closes);
//   - polls every flag once per frame (WaitForAll) and runs the continuation when all are set;
//   - numbers its openings: Start begins a new one, and answers and retries of an earlier one are dropped.
//
// In a controller (worked examples: LearningMap/MainArenaScreenController.Recovery.cs and .Requests.cs for a
// screen, Energy/OutOfEnergyPopupController.Loading.cs for a popup):
//
//     // a screen: the error panel of its template, whose Retry button calls Load.RetryFailed
//     public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Main arena",
//         new LoadErrorPanel(() => controller, loadErrorPanel, loadErrorTitle, loadErrorText, loadErrorRetryTxt));
//
//     // a popup: its loading indicator, its notice and the notice text in the launch language
//     public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Out-of-energy popup",
//         new LoadNotice(this, loadingGO, noticeGO, noticeTxt, EnergyPopupTexts.LoadFailed));
//
//     Load.Start([
//         new LoadStep("profile", () => isGetUserProfileCompleted, () => GetFullProfileFromServer(token)),
//         new LoadStep("balance", () => isGetBalanceCompleted, () => GetBalanceData(token)),
//     ]);
//     Load.WaitForAll(ShowMainArenaView);
//
//     public void GetFullProfileFromServer(string token)
//     {
//         isGetUserProfileCompleted = false;
//         Load.Get("profile", DataBaseController.CHILL_CORNER_USER_PROFILE_URI, token, answer =>
//         {
//             if (ScreenLoad.Record(answer, d => d.user) is not { } user)
//             {
//                 return; // no usable answer: the flag stays unset and the load tries again
//             }
//             ...
//             isGetUserProfileCompleted = true;
//         });
//     }
//
// Create the load on first use (after the template has set the views the failure view needs). A step whose
// requests do not go through the load (a child view's own load, a widget's refresh) is only waited for,
// unless its owner reports the end of each try with Check (the energy widget's RefreshEnded does). A handler
// that sees an answer the screen can never use (the popup's texts) calls GiveUp at once instead of letting
// the load try again. A step whose flag is set by any reply (the main arena's balances) checks IsData only to
// decide what to show. Requests outside a load (a button's action) use the request layer's single-callback
// overload directly: its callback hears of every outcome once, with a null envelope when no answer came.
using System.Collections;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Module.Host;

/// <summary>
/// The one way a screen or popup loads: named steps with their completion flags, automatic retries with a
/// backoff, a failure view once a step gives up, an opening number that drops answers of an earlier opening,
/// and the per-frame wait until every flag is set. See the top of this file for how to use it.
/// </summary>
public sealed class ScreenLoad(Component owner, Func<GamePlayController?> controller, string name, ILoadFailureView failure)
{
    /// <summary>Tries of a step before the load gives up on it.</summary>
    public const int MAX_TRIES = 3;

    /// <summary>Seconds before the next try, multiplied by the tries that failed so far.</summary>
    public const float RETRY_BACKOFF = 0.5f;

    /// <summary>Seconds a popup's notice stays before the popup closes.</summary>
    public const float NOTICE_TIME = 2f;

    private const string DATA = "DATA";

    private readonly Dictionary<string, LoadStep> _steps = [];
    private RoutineHandle? _wait;

    /// <summary>The number of the current opening; a new <see cref="Start"/> or <see cref="Cancel"/> moves it on.</summary>
    public int Opening { get; private set; }

    /// <summary>The steps of the running load (empty before it starts and once it completed or was cancelled).</summary>
    public IReadOnlyDictionary<string, LoadStep> Steps => _steps;

    /// <summary>True when every step's completion flag is set.</summary>
    public bool AllDone
    {
        get
        {
            foreach (var step in _steps.Values)
            {
                if (!step.IsDone())
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>The record a usable answer carries, or null when there is none: no reply, a type other than
    /// "DATA", or the record missing. Every load decides "usable" through this.</summary>
    public static T? Record<T>(ReturnedMessage? answer, Func<ReturnedData, T?> record)
        where T : class => answer is { type: DATA, data: { } data } ? record(data) : null;

    /// <summary>True for a reply whose type is "DATA".</summary>
    public static bool IsData(ReturnedMessage? answer) => answer?.type == DATA;

    /// <summary>Begins a new opening with these steps and starts each, in the order given.</summary>
    public void Start(IEnumerable<LoadStep> steps)
    {
        Cancel();
        var list = steps.ToList();
        foreach (var step in list)
        {
            _steps.Add(step.Name, step);
        }

        var opening = Opening;
        foreach (var step in list)
        {
            // A start may end this opening (a synchronous give-up); the later steps then stay unstarted.
            if (opening == Opening)
            {
                step.Start();
            }
        }
    }

    /// <summary>Polls every flag once per frame; when all are set the load ends and <paramref name="whenDone"/> runs.
    /// A wait already running for this opening is kept.</summary>
    public void WaitForAll(Action whenDone)
    {
        if (_wait is { IsRunning: true })
        {
            return;
        }

        _wait = owner.StartRoutine(Wait(Opening, whenDone));
    }

    /// <summary>Drops the current opening: its answers, retries and wait come to nothing.</summary>
    public void Cancel()
    {
        Opening++;
        owner.Context?.Routines.Stop(_wait);
        _wait = null;
        _steps.Clear();
        failure.Hide(retrying: false);
    }

    /// <summary>GET for a step of this opening: <paramref name="answer"/> gets the envelope when one came, then the step
    /// is checked. Answers of an earlier opening, or for a destroyed owner, are dropped.</summary>
    public void Get(string step, string path, string token, Action<ReturnedMessage> answer)
    {
        if (controller() is not { } gamePlay)
        {
            return;
        }

        var opening = Opening;
        var db = gamePlay.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(path), (_, envelope, why) =>
        {
            if (opening != Opening || owner.IsDestroyed)
            {
                return;
            }

            if (envelope is not null)
            {
                answer(envelope);
            }

            Check(step, why);
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>A try of the step has ended: unless its flag is set it failed, and is tried again or given up.
    /// A timeout or a server that could not be verified gives up at once: another try would keep the user
    /// waiting as long again, or can never succeed.</summary>
    public void Check(string step, RequestFailure why = RequestFailure.None)
    {
        if (!_steps.TryGetValue(step, out var s) || s.IsDone() || s.RetryPending || s.GaveUp)
        {
            return;
        }

        s.FailedTries++;
        s.LastFailure = why;
        if (s.FailedTries >= MAX_TRIES || why is RequestFailure.Timeout or RequestFailure.UntrustedServer)
        {
            GiveUp(step);
            return;
        }

        s.RetryPending = true;
        controller()?.Log.Warn($"{name}: loading step {step} failed (try {s.FailedTries}); trying again.");
        var opening = Opening;
        controller()?.StartDelayAction(owner, RETRY_BACKOFF * s.FailedTries, () =>
        {
            s.RetryPending = false;
            if (opening == Opening && owner.IsActiveAndEnabled && !s.IsDone())
            {
                s.Start();
            }
        });
    }

    /// <summary>Gives up on a step at once (and shows the failure view).</summary>
    public void GiveUp(string step)
    {
        if (!_steps.TryGetValue(step, out var s) || s.GaveUp)
        {
            return;
        }

        s.GaveUp = true;
        var why = s.LastFailure switch
        {
            RequestFailure.Timeout => "timed out",
            RequestFailure.UntrustedServer => "reached a server whose key does not match the pinned key",
            _ when s.FailedTries >= MAX_TRIES => $"failed {MAX_TRIES} times",
            _ => "had an answer that cannot be used",
        };
        controller()?.Log.Warn($"{name}: loading step {step} {why}; giving up.");
        failure.Show(this, [.. _steps.Values.Where(x => x.GaveUp).Select(x => x.Name)]);
    }

    /// <summary>True when a step was given up because the server's key did not match the pinned key.</summary>
    public bool ServerUnverified => _steps.Values.Any(s => s.GaveUp && s.LastFailure == RequestFailure.UntrustedServer);

    /// <summary>Runs the steps that were given up again, with fresh tries (the error panel's Retry).</summary>
    public void RetryFailed()
    {
        var failed = _steps.Values.Where(s => s.GaveUp).ToList();
        if (failed.Count == 0)
        {
            failure.Hide(retrying: false);
            return;
        }

        failure.Hide(retrying: true);
        foreach (var step in failed)
        {
            step.GaveUp = false;
            step.FailedTries = 0;
            step.LastFailure = RequestFailure.None;
            step.Start();
        }
    }

    private IEnumerator Wait(int opening, Action whenDone)
    {
        while (!AllDone)
        {
            yield return null;
        }

        if (opening != Opening)
        {
            yield break;
        }

        _steps.Clear();
        _wait = null;
        failure.Hide(retrying: false);
        whenDone();
    }
}
