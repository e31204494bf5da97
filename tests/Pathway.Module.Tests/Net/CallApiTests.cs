/*
 * Drives CallApi inside a module scene against a RecordingServer and checks what it sends, what it
 * stores and which callbacks it runs. Each test scripts the reply with Answer, calls an operation,
 * and steps frames with StepUntilAnswered until the reply has been handled. It then compares the
 * recorded requests, the fields of the component and the _actions counter. xUnit builds a new
 * instance per test, so server, scene and counter start afresh each time.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Tests.Host;
using Pathway.Ui;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Net;

public sealed class CallApiTests : IAsyncLifetime
{
    private const string Token = "earn-token";
    private RecordingServer _server = null!;
    private ModuleScene _scene = null!;
    private UiContext _ui = null!;
    private GamePlayController _controller = null!;
    private CallApi _api = null!;
    private FakeHost _host = null!;
    /// <summary>
    /// Number of times the Action callback has run in this test, which shows whether an operation
    /// called back at all.
    /// </summary>
    private int _actions;

    /// <summary>
    /// The server has to start first, because the scene is built with its address and pin. The
    /// client is added to a node of its own on the canvas, so a test can hide it as a popup would
    /// be hidden.
    /// </summary>
    public async Task InitializeAsync()
    {
        _server = await RecordingServer.StartAsync();
        _scene = ModuleScene.WithoutServer(domain: _server.BaseAddress, pin: _server.Pin);
        (_ui, _controller, _host) = (_scene.Ui, _scene.Controller, _scene.Host);
        // Operations are given the controller and no token. The bearer header expected below comes
        // from this field.
        _controller.dataNative.token = Token;
        _api = _ui.Canvas.AddChild(new Node("Popup")).AddComponent(new CallApi());
        _ui.StepFrames(2);
        // Whatever the host received during start-up is forgotten, so the single hand-over checked
        // later can only come from the test itself.
        _host.Received.Clear();
    }

    public async Task DisposeAsync()
    {
        // The scene goes before the server it sends its requests to.
        await _scene.DisposeAsync();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// The reply holds for later requests too, until the next call replaces it.
    /// </summary>
    private void Answer(string body, int status = 200) => _server.Script = _ => new RecordingServer.Reply(status, body);

    private void Action() => _actions++;

    /// <summary>
    /// Waits for both conditions because neither is enough: a request is recorded before its reply
    /// has been handled, and idle routines alone do not show that anything was sent. The count
    /// covers the requests recorded since the last Clear, so a second operation in the same test
    /// passes 2. With 1 the first request would already satisfy that half.
    /// </summary>
    private void StepUntilAnswered(int requests = 1)
    {
        Assert.True(_ui.StepUntilReal(() => _server.Requests.Count >= requests && !_ui.Routines.HasRoutines(_api), 20), "no answer");
        _ui.StepFrame();
    }

    [Fact]
    public void Each_operation_sends_its_verb_path_and_body()
    {
        // Each row holds the call and the exact request it must produce. The LevelUp row uses an
        // id with reserved characters: "7&x=1" must arrive as "7%26x%3D1", so that an id cannot
        // add a query parameter of its own.
        var cases = new (Action<CallApi> call, string method, string path, string body)[]
        {
            (a => a.GetBalance(_controller, Action), "GET", "/api/v1/earns/balances", ""),
            (a => a.GetListINVENTORY(_controller, Action), "GET", "/api/v1/earns/inventory-items", ""),
            (a => a.rechangeTutorCost(_controller, "7", Action), "GET", "/api/v1/earns/nft-items/recharge-tutor-cost?tutor_id=7", ""),
            (a => a.product(_controller, "3", Action), "GET", "/api/v1/earns/products3", ""),
            (a => a.getProduct(_controller, Action), "GET", "/api/v1/earns/products", ""),
            (a => a.LevelUp(_controller, "7&x=1", Action), "GET", "/api/v1/earns/nft-items/levelup-cost?tutor_id=7%26x%3D1", ""),
            (a => a.LevelUpTimeCost(_controller, "7", Action), "GET", "/api/v1/earns/nft-items/levelup-time-cost?tutor_id=7", ""),
            (a => a.setEquip(_controller, new EquiItem { item_id = "7" }, Action), "POST", "/api/v1/earns/inventory-items/equip-tutor", """{"item_id":"7"}"""),
            (a => a.setUnEquip(_controller, Action), "POST", "/api/v1/earns/inventory-items/unequip-tutor", ""),
            (a => a.startEarning(_controller, Action), "POST", "/api/v1/earns/earn-status/start-earning", ""),
            (a => a.stopEarning(_controller, Action), "POST", "/api/v1/earns/earn-status/stop-earning", ""),
            (a => a.UpLevel(_controller, new TutorChange { tutor_id = "7" }, Action), "POST", "/api/v1/earns/nft-items/up-level", """{"tutor_id":"7"}"""),
            (a => a.LevelUpBostime(_controller, new TutorChange { tutor_id = "7" }, Action), "POST", "/api/v1/earns/nft-items/levelup-boost-time", """{"tutor_id":"7"}"""),
            (a => a.rechangeBatery(_controller, new TutorChange { tutor_id = "7" }, Action), "POST", "/api/v1/earns/nft-items/recharge-tutor", """{"tutor_id":"7"}"""),
            (a => a.AddKillPoint(_controller, new AddKillPoint { tutor_id = 7, skill_points = new Points { agi = 2 } }, Action), "POST", "/api/v1/earns/nft-items/update-skill-point", """{"tutor_id":7,"skill_points":{"intel":0,"agi":2,"power":0,"luck":0}}"""),
            (a => a.OpenBox(_controller, new box { box_id = "9" }, Action), "POST", "/api/v1/earns/nft-items/open-box", """{"box_id":"9"}"""),
            (a => a.ProductBuy(_controller, new ProductBuy { product_id = "2" }, Action), "POST", "/api/v1/earns/products/purchase-gem", """{"product_id":"2"}"""),
        };
        foreach (var (call, method, path, body) in cases)
        {
            // Without this the requests of earlier rows would satisfy the wait at once and break
            // the check for a single request.
            _server.Requests.Clear();
            call(_api);
            StepUntilAnswered();
            var r = Assert.Single(_server.Requests);
            Assert.Equal((method, path, body, "Bearer " + Token), (r.Method, r.PathAndQuery, r.Body, r.Headers["Authorization"]));
            // A GET carries a content type although it has no body, while a POST carries one only
            // with a body. For example, startEarning posts nothing and must send no such header.
            Assert.Equal(body.Length > 0 || method == "GET", r.Headers.ContainsKey("Content-Type"));
        }
        // The total must match the number of rows, so a successful answer leads to the action for
        // each kind of operation.
        Assert.Equal(cases.Length, _actions);
    }

    [Fact]
    public void Results_are_stored_before_the_action_and_later_operations_overwrite_them()
    {
        Answer("""{"type":"DATA","data":{"balance_token":{"balance":125.5},"balance_gem":{"balance":1500}}}""");
        string? gemsSeenInAction = null;
        // Reading the field inside the action proves the order: if the result were stored
        // afterwards, coin would still be null here. The balance 1500 is shown with a thousands
        // separator as "1,500".
        _api.GetBalance(_controller, () => gemsSeenInAction = _api.coin!.Gems);
        StepUntilAnswered();
        Assert.Equal(("1,500", 125.5), (gemsSeenInAction, _api.coin!.KiBoToken));

        // The purchase answer names its balances differently from the balance answer, yet both end
        // up in coin. The gem balance 40.9 becomes "40", so the fraction is cut and not rounded.
        // The counter reaches only 1 because the first operation was given a lambda in place of
        // Action.
        Answer("""{"type":"DATA","data":{"token_balance":{"balance":20},"gem_balance":{"balance":40.9}}}""");
        _api.ProductBuy(_controller, new ProductBuy { product_id = "1" }, Action);
        StepUntilAnswered(2);
        Assert.Equal(("40", 20d, 1), (_api.coin!.Gems, _api.coin.KiBoToken, _actions));
    }

    [Fact]
    public void Without_data_the_key_is_kept_and_only_some_operations_run_the_action()
    {
        Answer("""{"type":"MESSAGE","key":"insufficient_balance","level":"ERROR"}""", 400);
        // GetBalance is one of the operations that leave the action out when there is no data, so
        // the counter stays at 0.
        _api.GetBalance(_controller, Action);
        StepUntilAnswered();
        Assert.Equal(("insufficient_balance", 0), (_api.key, _actions));

        Answer("""{"type":"MESSAGE","key":"tutor_not_found"}""", 400);
        // A tutor is put in place first, so that the null check at the end shows that OpenBox
        // clears the old one. OpenBox also runs its action without data, which takes the counter
        // to 1.
        _api.turtor = new TurtorItem();
        _api.OpenBox(_controller, new box { box_id = "1" }, Action);
        StepUntilAnswered(2);
        Assert.Equal(("tutor_not_found", 1), (_api.key, _actions));
        Assert.Null(_api.turtor);
    }

    [Fact]
    public void Hiding_the_popup_stops_its_requests_and_their_actions_never_run()
    {
        // The delay keeps both requests open while the node is hidden. The 0.8 seconds of stepping
        // then outlast the 300 ms, so a late callback would have had time to show up.
        _server.Script = _ => new RecordingServer.Reply(200, """{"type":"DATA","data":{}}""", TimeSpan.FromMilliseconds(300));
        _api.startEarning(_controller, Action);
        _api.getProduct(_controller, Action);
        Assert.True(_ui.Routines.HasRoutines(_api));

        _api.Node.SetActive(false);
        RealTimeSteps.For(() => _ui.StepFrame(), 0.8);

        Assert.Equal(0, _actions);
        Assert.False(_ui.Routines.HasRoutines(_api));
    }

    [Fact]
    public void A_boost_reports_to_the_tutor_popup_by_type()
    {
        // The client reaches the popup through the controller's main screen, so the fake has to be
        // set there before the first call.
        var screen = new FakeNftScreen();
        _controller.nftChillMainScr = screen;

        Answer("""{"type":"DATA","data":{"tutor":{"id":"5","level":3}}}""");
        _api.LevelUpBostime(_controller, new TutorChange { tutor_id = "5" }, Action);
        StepUntilAnswered();
        // This answer has a data object too, but its type is MESSAGE, so it must be reported as a
        // failure with its key. The action runs in both cases, which gives 2, and the tutor from
        // the first answer stays.
        Answer("""{"type":"MESSAGE","key":"insufficient_balance","data":{}}""", 400);
        _api.LevelUpBostime(_controller, new TutorChange { tutor_id = "5" }, Action);
        StepUntilAnswered(2);

        Assert.Equal(["completed", "fail:insufficient_balance"], screen.Popup.Calls);
        Assert.Null(_api.data);
        Assert.Equal(("5", 2), (_api.turtor!.id, _actions));
    }

    [Fact]
    public void An_unauthenticated_answer_hands_over_stops_the_client_and_hides_its_view()
    {
        Answer("""{"type":"MESSAGE","key":"unauthenticated","level":"ERROR"}""", 401);
        // A running tween on the node makes the count of zero below meaningful: the hand-over must
        // end the view's animations as well as hide it.
        _api.Node.TweenScale(new Vector2(2, 2), 5f);
        _api.GetBalance(_controller, Action);
        StepUntilAnswered();

        // The host must hear exactly once, with the key of the answer as the action name and its
        // own code and key. The caller's action must not run.
        var handOver = Assert.Single(_host.Actions);
        Assert.Equal(("unauthenticated", -99, "key_unauthenticated"), (handOver.actionName, handOver.actionCode, handOver.actionKey));
        Assert.Equal(0, _actions);
        Assert.False(_api.Node.ActiveSelf);
        Assert.Equal(0, _ui.Tweens.Count);
    }

    [Fact]
    public void A_server_whose_key_does_not_match_the_pin_fails_like_a_lost_connection()
    {
        Answer("""{"type":"DATA","data":{"balance_token":{"balance":9},"balance_gem":{"balance":9}}}""");
        _scene.ExpectError("does not match the pinned key");
        // Replaces the pin the scene was built with by one that does not match the server's key.
        // The connection then fails before the server records a request.
        _controller.dataBaseController.PUB_KEY = "47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=";
        // A value left from before shows that a lost connection does not touch the key, unlike an
        // answer without data.
        _api.key = "earlier";
        var events = new List<string>();
        // The request method below is called directly and takes no controller, so the field is set
        // by hand.
        _api.controller = _controller;
        _api.GetJSONRequest(_controller.dataBaseController.GetFullUrl(CallApi.GET_BALANCE), ok => events.Add("done:" + ok), _ => events.Add("answer"), Token);
        _api.GetBalance(_controller, Action);

        Assert.True(_ui.StepUntilReal(() => !_ui.Routines.HasRoutines(_api), 20), "no failure");

        // The completion hears false and the answer callback stays silent, since there was no
        // reply to parse.
        Assert.Equal(["done:False"], events);
        Assert.Equal(("earlier", 0, null), (_api.key, _actions, _api.coin));
        Assert.Empty(_server.Requests);
    }

    /// <summary>
    /// Stands in for the chill corner's main screen. Only the popup it exposes matters to the boost
    /// test; the other members do nothing or return fixed values to satisfy the interface.
    /// </summary>
    private sealed class FakeNftScreen : INftChillMainScreen, ITutorInfoPopupOwner
    {
        public FakePopup Popup { get; } = new();

        public ILevelUpBoostTimeReceiver? tutorInfoPop => Popup;

        public bool isReloadingData => false;

        public void SetController(GamePlayController controller)
        {
        }

        public string GetKIBOTokenText() => "";

        public string GetKIBOGemText() => "";

        public void SetupLayoutInventory()
        {
        }

        public void FixNotchScreenUI(bool isNotchScreen)
        {
        }

        public void GetFullDataMainScreen()
        {
        }

        public void StartCountingEnergyTime(string token)
        {
        }

        public void UpdateEnergyWhenWatchAdsCompleted()
        {
        }

        public int activatedTutorID => -9999;

        public List<NFTChillItemDetailData> detail_items { get; } = [];

        public Dictionary<string, Pathway.Ui.Graphics.Sprite> dicItemSprite { get; } = [];

        public NFTChillListDetailRateData? open_rate => null;

        public TurtorItem? tutor { get; set; }

        public void ReloadMainScreenData()
        {
        }

        public void ShowTutorInfoWithTutorData()
        {
        }

        public string GetFullOpenBoxRateTextByItemId(int id) => "";
    }

    /// <summary>
    /// Writes each report down as text, so that a test can compare kind, key and order in one
    /// assertion.
    /// </summary>
    private sealed class FakePopup : ILevelUpBoostTimeReceiver
    {
        public List<string> Calls { get; } = [];

        public void LevelUpBoostTimeCompleted() => Calls.Add("completed");

        public void LevelUpBoostTimeFail(string key) => Calls.Add("fail:" + key);
    }
}
