using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Module.Net;

/// <summary>
/// The request layer of the learning side: builds full URLs from the server domain, sends JSON with the
/// user's bearer token, and hands callers a completion flag and then the parsed envelope, on the frame
/// thread. An envelope that rejects the token goes to the unauthenticated hand-over instead of the caller.
/// Requests are routines of this object: stopping its routines drops them.
/// </summary>
public partial class DataBaseController : IDisposable
{
    public const string UNAUTHENTICATED_KEY = "unauthenticated";

    private readonly Routines _routines;
    private readonly RequestRunner _runner;
    private readonly ILog _log;

    /// <summary>Scheme and host of the server API, no trailing slash; replaced by the launch data's domain.</summary>
    public string SERVER_DOMAIN;

    /// <summary>The pinned server key (base64 SHA-256 of its SubjectPublicKeyInfo).</summary>
    public string PUB_KEY;

    /// <summary>Hosts besides the server's own that offer pictures may come from.</summary>
    public IReadOnlyList<string> PictureHosts { get; }

    public DataBaseController(Routines routines, MainThreadQueue queue, NetSettings? settings = null, ILog? log = null)
    {
        settings ??= new NetSettings();
        SERVER_DOMAIN = settings.ServerDomain;
        PUB_KEY = settings.PubKey;
        PictureHosts = settings.PictureHosts;
        _routines = routines;
        _log = log ?? NullLog.Instance;
        var http = new JsonHttpClient(() => PUB_KEY, settings.Timeout, log, settings.TimeoutClock);
        _runner = new RequestRunner(http, routines, queue);
    }

    /// <summary>Runs when an answer rejects the user's token (the central controller's hand-over).</summary>
    public Action? WhenUnauthenticatedUser { get; set; }

    /// <summary>The routines requests run in; the earn client sends through the same connection pool.</summary>
    internal RequestRunner Runner => _runner;

    public string GetFullUrl(string content) => SERVER_DOMAIN + content;

    public void GetJSONRequest(string uri, Action<bool>? completion, Action<ReturnedMessage>? answer,
        string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Get(uri, authorization_token), completion, answer);

    public void PostJSONRequest(string uri, string json_request, Action<bool>? completion, Action<ReturnedMessage>? answer,
        string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Post(uri, json_request, authorization_token), completion, answer);

    public void PutJSONRequest(string uri, string json_request, Action<bool>? completion, Action<ReturnedMessage>? answer,
        string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Put(uri, json_request, authorization_token), completion, answer);

    public void PatchJSONRequest(string uri, string json_request, Action<bool>? completion, Action<ReturnedMessage>? answer,
        string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Patch(uri, json_request, authorization_token), completion, answer);

    /// <summary>
    /// GET with one callback that hears of the request once, whatever happened: the success flag and the
    /// envelope, or null when no readable answer came (no response, a timeout, a body that is not JSON). A
    /// rejected token goes to the hand-over instead. Use this where the caller must act on "no answer" too;
    /// <see cref="Host.ScreenLoad"/> builds on it.
    /// </summary>
    public void GetJSONRequest(string uri, Action<bool, ReturnedMessage?> answered, string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Get(uri, authorization_token), answered);

    /// <summary>GET whose single callback also hears why no response came (the load helper tells a timeout or an
    /// unverified server from a quick failure by it).</summary>
    public void GetJSONRequest(string uri, Action<bool, ReturnedMessage?, RequestFailure> answered, string authorization_token,
        PopUpLevel popUpLevel) =>
        _runner.Start(this, OutgoingRequest.Get(uri, authorization_token), answered, m => IsUnauthenticated(m.type, m.key), HandOverUnauthenticated);

    /// <summary>POST with the single (success, envelope or null) callback of the GET overload.</summary>
    public void PostJSONRequest(string uri, string json_request, Action<bool, ReturnedMessage?> answered,
        string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Post(uri, json_request, authorization_token), answered);

    /// <summary>GET <paramref name="uri"/> + "/detail?id=" + the (escaped) lesson id.</summary>
    public void GetJSONRequestCheckLession(string uri, string lession_id, Action<bool>? completion,
        Action<ReturnedMessage>? answer, string authorization_token, PopUpLevel popUpLevel) =>
        Send(OutgoingRequest.Get(RequestUrl.LessonDetail(uri, lession_id), authorization_token), completion, answer);

    /// <summary>Parses a JSON object into a new record; null when the text is not one JSON object.</summary>
    public T? LoadDataFromJSONStringValue<T>(string JSONString)
        where T : class, new() => JsonRecords.Read<T>(JSONString);

    /// <summary>Stops every routine of the request layer, dropping every request in flight.</summary>
    public void StopAllRoutines() => _routines.StopAll(this);

    public void Dispose()
    {
        StopAllRoutines();
        _runner.Http.Dispose();
        GC.SuppressFinalize(this);
    }

    internal static bool IsUnauthenticated(string type, string key) =>
        !string.IsNullOrEmpty(type) && !string.IsNullOrEmpty(key) && key == UNAUTHENTICATED_KEY;

    private void Send(OutgoingRequest request, Action<bool>? completion, Action<ReturnedMessage>? answer) =>
        _runner.Start(this, request, completion, answer, m => IsUnauthenticated(m.type, m.key), HandOverUnauthenticated);

    private void Send(OutgoingRequest request, Action<bool, ReturnedMessage?> answered) =>
        _runner.Start(this, request, answered, m => IsUnauthenticated(m.type, m.key), HandOverUnauthenticated);

    private void HandOverUnauthenticated()
    {
        _log.Warn("The server rejected the access token; handing the user back to the host.");
        WhenUnauthenticatedUser?.Invoke();
    }
}
