using Pathway.Module.Host;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Net;

/// <summary>
/// The earn client of the NFT popups, a component on each popup. It sends through the request layer's
/// connection (same domain, pin, timeout and header rules), stores what each answer carries in its result
/// fields and then runs the caller's action. Its requests are its own routines: they stop with it.
/// </summary>
public partial class CallApi : Component
{
    public string key = "";
    public Coin? coin;
    public GamePlayController? controller;
    public TurtorItem? turtor;
    public EarnStatus? earnStatus;
    public List<TurtorItem> items = [];
    public List<InventoryItem> inventoryItems = [];
    public double token_consumed;
    public LevelUpCost? levelUpCost;
    public double gem_cost;
    public List<Product> products = [];
    public GetData? data;

    /// <summary>
    /// Heard when a request of this client ends without running its caller's action: no answer came (with the
    /// reason), or an answer without data for an operation that then stops. Popups use it to end a load step's try
    /// or to say what went wrong; the unauthenticated hand-over does not report here.
    /// </summary>
    public Action<RequestFailure>? ActionSkipped;

    private int _actionsRun;

    /// <summary>GET; the answer is read as <see cref="otherMessage"/>.</summary>
    public void GetJSONRequest(string uri, Action<bool>? completion, Action<otherMessage>? answer, string token) =>
        Send(OutgoingRequest.Get(uri, token), completion, answer, m => IsUnauthenticated(m.type, m.key));

    /// <summary>GET; the answer is read as <see cref="MessageData"/>.</summary>
    public void GetJSONRequestOther(string uri, Action<bool>? completion, Action<MessageData>? answer, string token) =>
        Send(OutgoingRequest.Get(uri, token), completion, answer, m => IsUnauthenticated(m.type, m.key));

    /// <summary>POST (an empty body string sends no body and no Content-Type); the answer is read as <see cref="otherMessage"/>.</summary>
    public void PostJSONRequest(string uri, string json_request, Action<bool>? completion, Action<otherMessage>? answer, string token) =>
        Send(OutgoingRequest.Post(uri, json_request, token), completion, answer, m => IsUnauthenticated(m.type, m.key));

    private static bool IsUnauthenticated(string type, string key) =>
        !string.IsNullOrEmpty(type) && key == DataBaseController.UNAUTHENTICATED_KEY;

    private void Send<T>(OutgoingRequest request, Action<bool>? completion, Action<T>? answer, Func<T, bool> isUnauthenticated)
        where T : class, new()
    {
        var db = controller?.dataBaseController
            ?? throw new InvalidOperationException("CallApi needs the central controller before it can send.");
        db.Runner.Start<T>(this, request, (ok, envelope, why) =>
        {
            completion?.Invoke(ok);
            var before = _actionsRun;
            if (envelope is not null)
            {
                answer?.Invoke(envelope);
            }

            if (_actionsRun == before && answer is not null)
            {
                ActionSkipped?.Invoke(why);
            }
        }, isUnauthenticated, WhenUnauthenticated);
    }

    // Wraps an operation's action so a request's end can tell whether it ran.
    private Action Counted(Action action) => () =>
    {
        _actionsRun++;
        action();
    };

    private void WhenUnauthenticated()
    {
        controller?.WhenUnauthenticatedUser();
        StopAllRoutines();
        if (Context is { } context)
        {
            KillTweens(context.Tweens, Node);
            Node.SetActive(false);
        }
    }

    private static void KillTweens(Ui.Animation.Tweens tweens, Node node)
    {
        tweens.Kill(node);
        foreach (var child in node.Children)
        {
            KillTweens(tweens, child);
        }
    }

    private string Token => controller?.dataNative.token ?? "";

    private string Url(string path) => controller!.dataBaseController.GetFullUrl(path);
}
