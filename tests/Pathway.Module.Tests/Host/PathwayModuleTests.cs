/*
 * Embeds the module as a host would, with a headless UI and a JSON callback, and talks to the
 * reference server that the class fixture shares between tests. Receive parses each callback
 * message into _received, which the assertions read directly or through Names, while Launch builds
 * the data handed back to the module. xUnit creates a new instance per test, so _log and _received
 * start empty each time.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Tests.Net;
using Pathway.Ui;
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Host;

/// <summary>The embedding entry against the reference server: what a host gets from <see cref="PathwayModule"/> alone.</summary>
public sealed class PathwayModuleTests(ReferenceServerFixture fixture) : IClassFixture<ReferenceServerFixture>
{
    private readonly MemoryLog _log = new();
    private readonly List<ActionCallNativeData> _received = [];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Server_pictures_go_to_the_launched_domain_and_load_only_over_the_pin(bool rightPin)
    {
        var ui = HeadlessUi();
        var pin = rightPin ? fixture.Server.KeyPin : Convert.ToBase64String(new byte[32]);
        using var module = PathwayModule.Create(ui, Receive, new PathwayModuleOptions
        {
            Templates = new ModuleTemplates(),
            Net = new NetSettings { PubKey = pin },
            Links = new ProjectLinks { ChatGroup = "https://chat.example.org/pathway" },
        });
        // Assert.Single also fails on a second message, so the ready action must be the only one
        // sent before a launch.
        ui.StepFrames(2);
        Assert.Equal(GamePlayController.UNITY_IS_READY, Assert.Single(_received).actionName);
        Assert.Equal("https://chat.example.org/pathway", module.Controller.projectLinks.ChatGroup);

        module.Launch(Launch("open_mainarena"));
        // The options above set no ServerDomain, so this value has to come from the launch data.
        Assert.Equal(fixture.Domain, module.Controller.dataBaseController.SERVER_DOMAIN);
        Assert.Contains("\"open_mainarena\"", module.LaunchData);
        var image = ui.Canvas.AddChild(new Image("picture"));
        var completed = false;
        module.Controller.StartLoadingSpriteFromUrl(fixture.Domain + "/media/offer/pronun_intro_1.png", image, () => completed = true);

        // The completion callback is awaited for both pins, so it must run after a refused
        // download too; only the sprite tells the two cases apart.
        Assert.True(ui.StepUntilReal(() => completed));
        Assert.Equal(rightPin, image.Sprite is not null);
    }

    [Fact]
    public void A_host_that_relaunches_from_inside_its_callback_gets_the_map_back()
    {
        var ui = HeadlessUi();
        // Declared before Create because the callback captures the variable. The callback
        // dereferences it on the ready action, so that action must not arrive until Create has
        // returned.
        PathwayModule? module = null;
        module = PathwayModule.Create(ui, json =>
        {
            Receive(json);
            // Relaunching is limited to these two actions. The loading-ready action that follows a
            // launch must not be among them, or each launch would cause another.
            if (_received[^1].actionName is GamePlayController.UNITY_IS_READY or "click_leaderboard_mainarena")
            {
                module!.Launch(Launch("open_mainarena"));
            }
        }, new PathwayModuleOptions { Net = new NetSettings { ServerDomain = fixture.Domain, PubKey = fixture.Server.KeyPin } });
        using var disposing = module;
        Assert.True(ui.StepUntilReal(() => Names.Contains(GamePlayController.UNITY_LOADING_SCREEN_READY)), Diagnostics());

        ui.StepFrames(60);
        module.Controller.PushSectionToNative(new ActionCallNativeData { actionName = "click_leaderboard_mainarena" });
        // A loading-ready action is already in the list from the first launch. Requiring more
        // entries than this count makes the wait below end on a new one.
        var sent = _received.Count;
        Assert.True(ui.StepUntilReal(() => _received.Count > sent && Names[^1] == GamePlayController.UNITY_LOADING_SCREEN_READY), Diagnostics());
        ui.StepFrames(60);

        Assert.False(module.Controller.loadingObj.ActiveSelf);
        Assert.True(module.Controller.currentScreenObject is { IsDestroyed: false, ActiveInHierarchy: true });
    }

    private List<string> Names => _received.Select(a => a.actionName).ToList();

    private UiContext HeadlessUi() =>
        new(new HeadlessPlatform(new Vector2(540, 960)), new HeadlessRenderer(), new ManualClock(DateTimeOffset.UtcNow), _log);

    private void Receive(string json) => _received.Add(JsonRecords.Read<ActionCallNativeData>(json)!);

    private DataFromNative Launch(string actionName) => new()
    {
        actionName = actionName,
        token = fixture.Token(),
        language = "en",
        serverDomain = fixture.Domain,
    };

    private string Diagnostics() => string.Join(", ", Names) + "\n" + string.Join("\n", _log.Lines.TakeLast(20).Select(l => l.Message));
}
