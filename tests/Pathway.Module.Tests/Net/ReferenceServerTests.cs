/*
 * Runs the request layer, the JSON records and the earn client against a real reference server on
 * loopback. Tests about callbacks and refusals go through NetHarness or ModuleScene, which step
 * frames until an answer has been delivered; tests about data mostly use FetchAsync and hand the
 * raw text to WireShape, which lists what the records would drop or mistype. The fixture keeps one
 * server, with its users and their data, for the whole class, so a change made by one test stays
 * visible to those that run after it.
 */
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.Net;

/// <summary>
/// xUnit creates a new instance of this class for each test but one fixture for them all, and runs
/// the tests of a class one after another, so two tests never change the server's data at the same
/// moment.
/// </summary>
public sealed class ReferenceServerTests(ReferenceServerFixture fixture) : IClassFixture<ReferenceServerFixture>
{
    // Changes go to the "tired" user so that the reads of "demo" see the seeded state.
    private async Task<HttpAnswer> FetchAsync(HttpMethod method, string path, string? body = null, string user = "demo")
    {
        // The pin is passed as a function that the client calls when it checks the server, not as
        // a fixed value; the connection test below counts those calls.
        using var http = new JsonHttpClient(() => fixture.Server.KeyPin, TimeSpan.FromSeconds(30));
        // Only POST and PATCH carry the body. Any other method becomes a GET and the body argument
        // is dropped, which is why a GET case further down can pass an empty string.
        var request = method == HttpMethod.Post ? OutgoingRequest.Post(fixture.Domain + path, body, fixture.Token(user))
            : method == HttpMethod.Patch ? OutgoingRequest.Patch(fixture.Domain + path, body, fixture.Token(user))
            : OutgoingRequest.Get(fixture.Domain + path, fixture.Token(user));
        // With no cancellation token, the 30 seconds given to the client are the only time limit
        // set here.
        return await http.SendAsync(request.Method, request.Uri, request.Body, request.JsonContentType, request.Token, CancellationToken.None);
    }

    /// <summary>
    /// Both harnesses ask the same server for the same profile with the same token, so the pin is
    /// the only thing that can make their outcomes differ.
    /// </summary>
    [Fact]
    public void The_request_layer_talks_to_the_server_with_its_pin_and_refuses_it_with_another()
    {
        using var right = new NetHarness(fixture.Domain, fixture.Server.KeyPin);
        using var wrong = new NetHarness(fixture.Domain, "47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=");
        // Filled by the answer callback, so a non-null value also tells the wait below that the
        // answer has been delivered on a frame.
        ReturnedMessage? profile = null;
        right.Db.GetJSONRequest(right.Db.GetFullUrl(DataBaseController.CHILL_CORNER_USER_PROFILE_URI), right.Completion(), m => profile = m, fixture.Token(), PopUpLevel.CANT_REACH_SERVER);
        wrong.Db.GetJSONRequest(wrong.Db.GetFullUrl(DataBaseController.CHILL_CORNER_USER_PROFILE_URI), wrong.Completion(), wrong.Answer(), fixture.Token(), PopUpLevel.CANT_REACH_SERVER);

        right.StepUntil(() => profile is not null);
        wrong.StepUntil(() => wrong.Events.Count > 0);
        // The wait above ends at the first event. These extra frames give a wrongly delivered
        // answer time to show up, so that the exact list below proves that the failed completion
        // was the sole callback.
        wrong.StepFor(0.1);

        Assert.Equal("DATA", profile!.type);
        Assert.Equal("Demo Learner", profile.data!.user!.name);
        Assert.Equal(["done:False"], wrong.Events);
    }

    /// <summary>
    /// Covers both sides of sharing a connection: a good check is reused by requests sent together,
    /// while a failed one must be reported to each waiting request.
    /// </summary>
    [Fact]
    public async Task Requests_sent_together_share_one_pinned_connection_and_a_wrong_pin_still_fails_each()
    {
        var checks = 0;
        using var http = new JsonHttpClient(() =>
        {
            // Requests run in parallel and may ask for the pin from different threads, so the
            // counter is raised atomically.
            Interlocked.Increment(ref checks);
            return fixture.Server.KeyPin;
        }, TimeSpan.FromSeconds(30));
        // WhenAll enumerates the lazy sequence at once, so all eight requests are started before
        // any answer is awaited.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => http.SendAsync(HttpMethod.Get,
            fixture.Domain + DataBaseController.MAIN_ARENA_GET_USER_ENERGY, null, false, fixture.Token(), CancellationToken.None)));
        Assert.All(answers, a => Assert.Equal(200, a.Status));
        // One read of the pin for eight requests means one checked connection; a connection for
        // each request would give a count of up to 8.
        Assert.Equal(1, checks);

        using var wrong = new JsonHttpClient(() => "47DEQpj8HBSa+/TImW+5JCeuQeRkm5NMpJWZG3hSuFU=", TimeSpan.FromSeconds(30));
        var refused = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => wrong.SendAsync(HttpMethod.Get,
            fixture.Domain + DataBaseController.MAIN_ARENA_GET_USER_ENERGY, null, false, fixture.Token(), CancellationToken.None)));
        // Each request must end with the specific failure, so a caller can tell a refused key from
        // a timeout or an unreachable server.
        Assert.All(refused, a => Assert.Equal(RequestFailure.UntrustedServer, a.Failure));
    }

    /// <summary>
    /// The token is wrong but the pin is right, so the connection succeeds and the refusal comes
    /// from the server's answer.
    /// </summary>
    [Fact]
    public void A_rejected_token_is_handed_over()
    {
        using var net = new NetHarness(fixture.Domain, fixture.Server.KeyPin);
        net.Db.GetJSONRequest(net.Db.GetFullUrl(DataBaseController.MAIN_ARENA_GET_USER_ENERGY), net.Completion(), net.Answer(), "not-a-real-token", PopUpLevel.CANT_REACH_SERVER);

        // Waits for the harness counter that WhenUnauthenticatedUser raises. By then the
        // completion must have run with false, and the answer callback must not have run at all.
        net.StepUntil(() => net.Unauthenticated > 0);

        Assert.Equal(["done:False"], net.Events);
    }

    /// <summary>
    /// Holds paths without the domain, which FetchAsync puts in front. Each path becomes a separate
    /// theory case that is read once for every seeded user, so a path added here must answer with
    /// DATA for all of them.
    /// </summary>
    public static TheoryData<string> LearningGets => new()
    {
        DataBaseController.MAIN_ARENA_GET_LIST_STAGES_V2,
        RequestUrl.Append(DataBaseController.GET_UPDATE_LIST_STAGES_UP, 180),
        RequestUrl.Append(DataBaseController.GET_UPDATE_LIST_STAGES_DOWN, 180),
        DataBaseController.MAIN_ARENA_GET_LIST_STAGES,
        DataBaseController.CHILL_CORNER_USER_PROFILE_URI,
        DataBaseController.MAIN_ARENA_GET_PERMISSIONS,
        DataBaseController.MAIN_ARENA_GET_USER_ENERGY,
        DataBaseController.LISTENING_ARENA_GET_USER_HEART,
        DataBaseController.MAIN_ARENA_GET_CONFIG_ENERGY_ADS,
        DataBaseController.MAIN_ARENA_GET_ADS_COUNT,
        DataBaseController.LISTENING_ARENA_GET_ALL_ARENA,
        DataBaseController.GET_USER_CHECKING_URI,
        RequestUrl.Append(DataBaseController.GET_LIST_SYSTEM_MAIL, "en"),
        RequestUrl.SalePopupDetail("expire_trial_premium_unity", "en"),
        RequestUrl.SalePopupDetail("registered_user_out_of_energy", "th"),
        RequestUrl.Append(DataBaseController.GET_INTRODUCTION_PRONUN_POST, "en"),
        DataBaseController.GET_LIST_BREAKING_LESSON,
        DataBaseController.GET_LIST_PRONUN_LESSON,
        DataBaseController.CHILL_CORNER_LIST_INVENTORY_URI,
        DataBaseController.CHILL_CORNER_LIST_ETERNAL_QUEST,
        DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM,
        DataBaseController.NFTCHILL_GET_BALANCE,
        DataBaseController.NFTCHILL_GET_OPENBOX_CONFIG,
    };

    /// <summary>
    /// Tests the checker itself on fixed text, since the other tests prove nothing if it overlooks
    /// a mismatch.
    /// </summary>
    [Fact]
    public void The_shape_check_sees_dropped_and_mistyped_values()
    {
        // The three problems are the undeclared key extra, the fraction 1.5 in total_stages and
        // the number 3 where _id is text.
        var problems = WireShape.Problems("""{"type":"DATA","extra":1,"data":{"total_stages":1.5,"stages":[{"_id":3}]}}""", typeof(ReturnedMessage));
        Assert.Equal(3, problems.Count);
        // The envelope and its data record may be incomplete, so only fields missing from the
        // records nested below them are reported.
        var missing = WireShape.Problems("""{"type":"DATA","data":{"stages":[{"_id":"a","content":{"game_type":1}}]}}""", typeof(ReturnedMessage), complete: true);
        // Cuts the field name out of each problem: "$.data.stages[0].type: declared by ..." gives
        // the part before the colon, and its last dotted piece is "type". The order is that in
        // which the checker meets the fields.
        Assert.Equal(["type", "display_order", "progress_mark"], missing.Select(p => p.Split(':')[0].Split('.')[^1]));
    }

    /// <summary>
    /// These names are labels in the server's DevTokens, so each must match a user that the server
    /// seeds.
    /// </summary>
    private static readonly string[] SeededUsers = ["demo", "newcomer", "premium", "expired", "tired", "collector", "drained", "packed"];

    [Theory]
    [MemberData(nameof(LearningGets))]
    public async Task Learning_records_read_everything_the_server_sends_with_the_right_types(string path)
    {
        // Every story, because their records differ (empty bags, trials, tutors in every state).
        foreach (var user in SeededUsers)
        {
            // Reads with the user's own token; since one case covers several users, the messages
            // below carry the user's name to show which one failed.
            var answer = await FetchAsync(HttpMethod.Get, path, user: user);

            Assert.True(answer.Success, $"{user}: {answer.Status} {answer.Text}");
            Assert.True(JsonRecords.TryRead<ReturnedMessage>(answer.Text, out var envelope));
            Assert.Equal("DATA", envelope.type);
            // Comparing against an empty list makes a failure print the problems found. The
            // complete flag also reports fields that a nested record declares but the server did
            // not send.
            Assert.Empty(WireShape.Problems(answer.Text, typeof(ReturnedMessage), complete: true).Select(p => $"{user}: {p}"));
        }
    }

    /// <summary>
    /// Some bodies name an unknown id and the state of the user may rule out other changes, so a
    /// refusal is a valid outcome here. The status is therefore not asserted, and both DATA and
    /// MESSAGE envelopes are accepted as long as they fit the records.
    /// </summary>
    [Theory]
    [InlineData("POST", DataBaseController.MAIN_ARENA_POST_DECREASE_ENERGY, "")]
    [InlineData("POST", DataBaseController.MAIN_ARENA_POST_ADS_COUNT, """{"type":"DAILY_ENERGY_ADS"}""")]
    [InlineData("POST", DataBaseController.UPDATE_USER_CHECKING_URI, """{"key":"leaderboard","value":true}""")]
    [InlineData("POST", DataBaseController.POST_READ_MAIL, """{"mail_id":"unknown"}""")]
    [InlineData("PATCH", DataBaseController.CHILL_CORNER_UPDATE_TYPE_CHARACTER_URI, """{"type":2}""")]
    [InlineData("POST", DataBaseController.CHILL_CORNER_CLAIM_REWARD_QUEST_URI, """{"id":"unknown"}""")]
    [InlineData("POST", DataBaseController.NFTCHILL_POST_START_EARNING, "")]
    [InlineData("POST", DataBaseController.NFTCHILL_POST_ACTIVITY_CONSUME, "")]
    public async Task Answers_to_changes_fit_the_records_too(string method, string path, string body)
    {
        // The path comes first and the user is named explicitly, because the default user "demo"
        // is the one that most reads rely on.
        var answer = await FetchAsync(new HttpMethod(method), path, body, user: "tired");

        Assert.True(JsonRecords.TryRead<ReturnedMessage>(answer.Text, out var envelope), $"{answer.Status} {answer.Text}");
        Assert.Contains(envelope.type, new[] { "DATA", "MESSAGE" });
        Assert.Empty(WireShape.Problems(answer.Text, typeof(ReturnedMessage), complete: true));
    }

    /// <summary>
    /// Complements the test above: each change here has to succeed, so the ids are taken from live
    /// lists instead of being made up.
    /// </summary>
    [Fact]
    public async Task Changes_that_succeed_answer_data_that_fits_the_records()
    {
        // Throws when the text holds no envelope or no data, so a failed lookup stops the test
        // before any change is sent.
        ReturnedData Read(HttpAnswer a) => JsonRecords.Read<ReturnedMessage>(a.Text)!.data!;
        var mail = Read(await FetchAsync(HttpMethod.Get, RequestUrl.Append(DataBaseController.GET_LIST_SYSTEM_MAIL, "en"), user: "tired")).mails[0];
        // The claim below has to be accepted, so the quest is limited to a threshold of at most
        // 140 and to one that pays a box. First throws if the user has no such quest.
        var quest = Read(await FetchAsync(HttpMethod.Get, DataBaseController.CHILL_CORNER_LIST_ETERNAL_QUEST, user: "premium")).list.First(q => q.complete_threshold <= 140 && q.rewards.Any(r => r.type == "BOX"));
        var lesson = Read(await FetchAsync(HttpMethod.Get, DataBaseController.GET_LIST_PRONUN_LESSON)).categories.SelectMany(c => c.lessons).First();
        // Each id is sent with the token of the user whose list it came from: the mail with
        // "tired", the quest with "premium", the lesson with "demo".
        var cases = new (HttpMethod Method, string Path, string Body, string User)[]
        {
            (HttpMethod.Post, DataBaseController.POST_READ_MAIL, JsonRecords.Write(new ReadMailTranferData { mail_id = mail._id }), "tired"),
            (HttpMethod.Post, DataBaseController.CHILL_CORNER_CLAIM_REWARD_QUEST_URI, JsonRecords.Write(new ClaimMissionRewardData { id = quest._id }), "premium"),
            (HttpMethod.Get, RequestUrl.LessonDetail(DataBaseController.CHILL_CORNER_CHECK_LESSION_URI, lesson._id), "", "demo"),
            (HttpMethod.Post, DataBaseController.NFTCHILL_POST_START_EARNING, "", "demo"),
            (HttpMethod.Post, DataBaseController.NFTCHILL_POST_ACTIVITY_CONSUME, "", "collector"),
        };

        // The cases run in order against the same server, and the path in each message tells which
        // one failed.
        foreach (var (method, path, body, user) in cases)
        {
            var answer = await FetchAsync(method, path, body, user);

            Assert.True(JsonRecords.TryRead<ReturnedMessage>(answer.Text, out var envelope), $"{path}: {answer.Status} {answer.Text}");
            // Compares the envelope type and the HTTP success together, so a MESSAGE envelope or
            // an error status fails the case.
            Assert.Equal(("DATA", true), (envelope.type, answer.Success));
            Assert.Empty(WireShape.Problems(answer.Text, typeof(ReturnedMessage), complete: true).Select(p => $"{path}: {p}"));
        }
    }

    [Fact]
    public async Task The_level_up_cost_of_a_tutor_fits_both_record_families()
    {
        // The tutor ids belong to "collector", so the cost requests below use the same user.
        var inventory = JsonRecords.Read<ReturnedMessage>((await FetchAsync(HttpMethod.Get, DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM, user: "collector")).Text)!;

        // Idle, earning, levelling up and freezing tutors of every quality.
        foreach (var tutor in inventory.data!.items.Where(i => i.type == 2))
        {
            var answer = await FetchAsync(HttpMethod.Get, RequestUrl.Append(DataBaseController.NFTCHILL_GET_LEVEL_UP_COST, tutor.id), user: "collector");

            Assert.Equal("DATA", JsonRecords.Read<ReturnedMessage>(answer.Text)!.type);
            Assert.Empty(WireShape.Problems(answer.Text, typeof(ReturnedMessage), complete: true));
            // The same text is checked against the earn records in lenient mode, where undeclared
            // keys are passed over and a number may stand for declared text.
            Assert.Empty(WireShape.Problems(answer.Text, typeof(otherMessage), lenient: true));
        }
    }

    /// <summary>
    /// Drives CallApi through a whole scene, so its answers arrive as callbacks on stepped frames.
    /// </summary>
    [Fact]
    public void The_earn_client_reads_balances_inventory_and_level_up_cost_from_the_server()
    {
        // The scene starts no server of its own; the domain and pin direct its requests to the
        // fixture's server.
        using var scene = ModuleScene.WithoutServer(domain: fixture.Domain, pin: fixture.Server.KeyPin);
        var controller = scene.Controller;
        controller.dataNative.token = fixture.Token();
        var api = scene.Ui.Canvas.AddChild(new Node("Popup")).AddComponent(new CallApi());
        // Counts finished calls over the whole test, so Wait takes a running total: 2 after the
        // first pair, then 3.
        var done = 0;
        void Wait(int count) => Assert.True(scene.StepUntil(() => done >= count, 20), $"no answer, key '{api.key}'");

        // The two requests may finish in either order, so both are awaited before the items are
        // used to pick a tutor.
        api.GetBalance(controller, () => done++);
        api.GetListINVENTORY(controller, () => done++);
        Wait(2);
        var tutor = api.items.First(i => i.type == 2);
        // What is checked afterwards is the cost record that this call fills in.
        api.LevelUp(controller, tutor.id, () => done++);
        Wait(3);

        // The gems are compared as text and the token balance as a number, as the record declares
        // them.
        Assert.Equal(("40", 125.5), (api.coin!.Gems, api.coin.KiBoToken));
        Assert.NotNull(api.earnStatus);
        Assert.NotEmpty(api.inventoryItems);
        Assert.True(api.levelUpCost!.token_cost > 0);
    }

    /// <summary>
    /// Reads one answer with both record families, which declare some values differently, and
    /// checks that they agree.
    /// </summary>
    [Theory]
    [InlineData(DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM)]
    [InlineData(DataBaseController.NFTCHILL_GET_BALANCE)]
    public async Task Earn_records_read_the_same_answers_leniently(string path)
    {
        var answer = await FetchAsync(HttpMethod.Get, path);

        Assert.True(JsonRecords.TryRead<otherMessage>(answer.Text, out var envelope));
        Assert.Equal("DATA", envelope.type);
        Assert.Empty(WireShape.Problems(answer.Text, typeof(otherMessage), lenient: true));
        var learning = JsonRecords.Read<ReturnedMessage>(answer.Text)!.data!;
        // An implication: on the inventory path the list must not be empty, so the comparison
        // below has ids to compare. The balance path may have none.
        Assert.True(path != DataBaseController.NFTCHILL_GET_LIST_INVENTORY_ITEM || learning.items.Count > 0);
        // The learning records hold the id as a number and the earn records as text, so 17 has to
        // match "17"; the order must agree as well.
        Assert.Equal(learning.items.Select(i => i.id.ToString(System.Globalization.CultureInfo.InvariantCulture)), envelope.data!.items.Select(i => i.id));
    }
}
