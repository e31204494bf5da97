using System.Collections;
using Pathway.Ui.Timing;

namespace Pathway.Module.Net;

/// <summary>
/// Runs requests as routines of an owner. The transfer and the parse happen off the frame thread; the
/// result is posted to the main-thread queue, so callbacks run on the frame thread in the order answers
/// arrive. Stopping the owner's routines drops the callbacks and cancels the HTTP request, except for a
/// request without callbacks (a write whose reply nobody reads, such as a post right before a hand-over to
/// the host): that one still reaches the server. Disposing the client ends those too.
/// </summary>
internal sealed class RequestRunner
{
    private readonly JsonHttpClient _http;
    private readonly Routines _routines;
    private readonly MainThreadQueue _queue;

    public RequestRunner(JsonHttpClient http, Routines routines, MainThreadQueue queue)
    {
        _http = http;
        _routines = routines;
        _queue = queue;
    }

    public JsonHttpClient Http => _http;

    /// <summary>
    /// Starts one request owned by <paramref name="owner"/>. Completion gets the success flag first; then, if
    /// an answer callback was given and the text is one JSON object, the parsed envelope goes to
    /// <paramref name="isUnauthenticated"/>: when it says so, <paramref name="onUnauthenticated"/> runs instead
    /// of the answer callback.
    /// </summary>
    public void Start<T>(object owner, OutgoingRequest request, Action<bool>? completion, Action<T>? answer,
        Func<T, bool> isUnauthenticated, Action onUnauthenticated)
        where T : class, new() =>
        Start(owner, new Pending<T>(request, completion, answer, null, isUnauthenticated, onUnauthenticated));

    /// <summary>
    /// Starts one request whose single callback gets the success flag and the parsed envelope (null when the
    /// text is not one JSON object, as when no response arrived). An envelope that rejects the token runs
    /// <paramref name="onUnauthenticated"/> instead of the callback.
    /// </summary>
    public void Start<T>(object owner, OutgoingRequest request, Action<bool, T?> answered,
        Func<T, bool> isUnauthenticated, Action onUnauthenticated)
        where T : class, new() =>
        Start(owner, new Pending<T>(request, null, null, (ok, envelope, _) => answered(ok, envelope), isUnauthenticated, onUnauthenticated));

    /// <summary>As the single-callback overload, and the callback also hears why no response came.</summary>
    public void Start<T>(object owner, OutgoingRequest request, Action<bool, T?, RequestFailure> answered,
        Func<T, bool> isUnauthenticated, Action onUnauthenticated)
        where T : class, new() =>
        Start(owner, new Pending<T>(request, null, null, answered, isUnauthenticated, onUnauthenticated));

    private void Start<T>(object owner, Pending<T> pending)
        where T : class, new() =>
        // Delivery is posted for a later frame, so the handle is set before it can be needed.
        pending.Handle = _routines.Start(owner, Run(pending));

    private IEnumerator Run<T>(Pending<T> p)
        where T : class, new()
    {
        var parse = p.Parses;
        _http.SendAsync(p.Request.Method, p.Request.Uri, p.Request.Body, p.Request.JsonContentType, p.Request.Token, p.Cancel.Token)
            .ContinueWith(t =>
            {
                if (t.IsCanceled)
                {
                    return;
                }
                var answer = t.IsCompletedSuccessfully ? t.Result : HttpAnswer.Failed;
                var envelope = parse ? JsonRecords.Read<T>(answer.Text) : null;
                _queue.Post(() => p.Deliver(answer.Success, envelope, answer.Failure));
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        try
        {
            while (!p.Delivered)
            {
                yield return null;
            }
        }
        finally
        {
            // Runs when a stopped routine is disposed: its callbacks are dropped, and a request that has
            // callbacks is cancelled at once.
            if (!p.Delivered)
            {
                p.Dropped = true;
                if (p.HasCallbacks)
                {
                    p.Cancel.Cancel();
                }
            }
        }
    }

    private sealed class Pending<T>(OutgoingRequest request, Action<bool>? completion, Action<T>? answer,
        Action<bool, T?, RequestFailure>? answered, Func<T, bool> isUnauthenticated, Action onUnauthenticated)
        where T : class
    {
        public OutgoingRequest Request { get; } = request;

        public bool Parses => answer is not null || answered is not null;

        public bool HasCallbacks => completion is not null || Parses;

        public CancellationTokenSource Cancel { get; } = new();

        public bool Delivered { get; private set; }

        public bool Dropped { get; set; }

        public RoutineHandle? Handle { get; set; }

        public void Deliver(bool success, T? envelope, RequestFailure failure)
        {
            if (Dropped || Delivered || Handle is not { IsRunning: true })
            {
                // The owner's routines were stopped: the answer is dropped.
                Cancel.Cancel();
                return;
            }
            Delivered = true;
            completion?.Invoke(success);
            if (!Parses)
            {
                return;
            }

            // Without an envelope only the single callback hears of it (with null); a rejected token goes to
            // the hand-over instead of either answer callback, and so does a token that can never be sent (no
            // try again could succeed; the host can log the user in again).
            if ((envelope is not null && isUnauthenticated(envelope)) || failure == RequestFailure.UnsendableToken)
            {
                onUnauthenticated();
                return;
            }

            answered?.Invoke(success, envelope, failure);
            if (envelope is not null)
            {
                answer?.Invoke(envelope);
            }
        }
    }
}
