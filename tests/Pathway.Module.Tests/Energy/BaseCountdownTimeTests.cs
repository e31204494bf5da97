/*
 * Checks the heart counter at two levels: the label formatting of HeartTimeText on bare numbers,
 * and the widget itself in a scene started with its server. The scene tests call HeartsIn to build
 * the widget under an inactive listening arena node, then activate that node, which makes the
 * hearts load. Scene and server share one clock, so a test can jump close to the end of a
 * countdown and let a few frames finish it.
 */
using Pathway.Module.Energy;
using Pathway.Module.Tests.LearningMap;
using Pathway.Ui.Nodes;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class BaseCountdownTimeTests
{
    /// <summary>
    /// The fraction is cut toward zero before one is added: 1799.5 gives 1799 + 1 = 1800 s, or
    /// 30:00, while -0.5 gives 0 + 1 and still reads 00:01. Hours are dropped, so 3600 becomes 3601
    /// s and reads 00:01.
    /// </summary>
    [Theory]
    [InlineData(1799.5f, "30:00")]
    [InlineData(0f, "00:01")]
    [InlineData(-0.5f, "00:01")]
    [InlineData(-1.05f, "00:00")]
    [InlineData(3600f, "00:01")]
    public void Float_labels_show_the_integer_part_plus_one_and_never_below_zero(float seconds, string expected) =>
        Assert.Equal(expected, HeartTimeText.FromFloat(seconds));

    [Theory]
    [InlineData(1200, "20:00")]
    [InlineData(0, "00:00")]
    [InlineData(-4, "00:00")]
    public void Integer_labels_show_whole_seconds(int seconds, string expected) =>
        Assert.Equal(expected, HeartTimeText.FromInt(seconds));

    [Fact]
    public async Task Hearts_count_down_in_the_listening_arena_and_refresh_when_the_countdown_ends()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Step();
        scene.Launch("no_screen", "demo");
        var (widget, view) = HeartsIn(scene);

        view.SetActive(true);
        Assert.True(scene.StepUntil(() => widget.isCountingHeartTime), "The hearts did not load when the listening arena appeared.");
        Assert.Equal("3", widget.heartCountTxt!.Text);
        Assert.Equal(5, widget.MAX_HEART);
        // Lost ten minutes before the start: 1200 s left less the whole seconds the frames took on the shared
        // clock while the answers travelled, less the frame that has counted since.
        var sinceStart = (scene.Clock.GetUtcNow() - ModuleScene.Start).TotalSeconds;
        Assert.InRange(widget.heartTimeCount, 1200 - sinceStart - 0.1, 1200 - sinceStart + 1);
        Assert.Equal(HeartTimeText.FromFloat(widget.heartTimeCount), widget.heartTimeTxt!.Text);
        Assert.False(widget.isUnlimitedHeart);

        scene.Clock.Advance(widget.heartTimeCount - 0.5);
        scene.Step();
        // The clock jump takes the server to half a second before the next heart, but the widget
        // counts down by frames, so its own count is set to match.
        widget.heartTimeCount = 0.5f;
        // 0.5 - 1.5 leaves about -1.0: the label already reads 00:00, yet counting goes on until
        // the value drops below -1.1.
        scene.Ui.StepFor(1.5f);
        Assert.Equal("00:00", widget.heartTimeTxt.Text);
        Assert.True(widget.isCountingHeartTime);

        // The countdown ends in the frame that takes it below -1.1 s. Step frame by frame: the refresh it
        // starts in that frame can answer only in a later one, and may already count again by then.
        for (var frame = 0; frame < 10 && widget.isCountingHeartTime; frame++)
        {
            scene.Step();
        }

        Assert.False(widget.isCountingHeartTime);
        Assert.True(widget.heartTimeCount < -1.1f);
        Assert.True(widget.isUpdatingHeart);
        Assert.Equal(3, widget.lastHeartCount);
        Assert.True(scene.StepUntil(() => !widget.isUpdatingHeart && widget.heartCountTxt.Text == "4"), $"No refresh: {widget.heartCountTxt.Text}.");
    }

    [Fact]
    public async Task Unlimited_hearts_show_the_infinity_sign_without_a_count()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.Step();
        scene.Launch("no_screen", "premium");
        var (widget, view) = HeartsIn(scene);

        view.SetActive(true);
        Assert.True(scene.StepUntil(() => widget.isUnlimitedHeart));
        Assert.Equal("<b>∞</b>", widget.heartTimeTxt!.Text);
        Assert.False(widget.heartCountTxt!.ActiveSelf);
        Assert.Same(widget.heartBtnInfinitySp, widget.heartBtnImg!.Sprite);
        Assert.False(widget.isLoadingHeartTime);
    }

    private static (BaseCountdownTime, Node) HeartsIn(ModuleScene scene)
    {
        var view = scene.Ui.Canvas.AddChild(new Node("listeningArenaRect"));
        // Kept inactive while the widget is wired up, so loading starts at the test's own
        // SetActive(true), when the controller is already in place.
        view.SetActive(false);
        scene.Controller.listeningArenaRect = view;
        var widget = WidgetTemplates.Hearts(view, "hearts", System.Numerics.Vector2.Zero);
        widget.controller = scene.Controller;
        return (widget, view);
    }
}
