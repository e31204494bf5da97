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
        db.Runner.Start(this, request, completion, answer, isUnauthenticated, WhenUnauthenticated);
    }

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
