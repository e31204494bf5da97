/*
 * Checks the two countdown components used by the NFT popups: the clock text CountSecond writes
 * into its label, and how often CountDown runs its action. The scene tests add the component to a
 * node under the popup area, call BeginCount and then step the scene's time.
 */
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.NftPopups;

public class CountdownWidgetTests
{
    /// <summary>
    /// 3661 s is one hour, one minute and one second; 360000 s is 100 hours, so the hour part grows
    /// to three digits.
    /// </summary>
    [Theory]
    [InlineData(3661, "01:01:01")]
    [InlineData(360000, "100:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(0, "00:00:00")]
    public void The_clock_text_has_two_digits_a_part_and_hours_beyond_99(int seconds, string expected) =>
        Assert.Equal(expected, CountSecond.ClockText(seconds));

    [Fact]
    public void CountSecond_counts_down_each_second_and_a_restart_runs_one_routine_from_the_new_total()
    {
        using var scene = ModuleScene.WithoutServer();
        var host = scene.Controller.popupArea.AddChild(new Node("counters"));
        var label = host.AddChild(new Label("clock", ""));
        var seconds = host.AddComponent(new CountSecond { content = label, totalTime = 3661 });
        seconds.BeginCount();
        Assert.Equal("01:01:01", label.Text);
        scene.StepFor(1.01f);
        Assert.Equal("01:01:00", label.Text);

        seconds.totalTime = 10;
        // Restarted while the first routine still runs: four ticks later current is 10 - 4 = 6,
        // and a second routine alongside would push it lower.
        seconds.BeginCount();
        scene.StepFor(1.01f);
        Assert.Equal("00:00:09", label.Text);
        scene.StepFor(3.01f);
        Assert.Equal(6, seconds.current);
    }

    [Fact]
    public void CountDown_runs_its_action_total_plus_two_times()
    {
        using var scene = ModuleScene.WithoutServer();
        var host = scene.Controller.popupArea.AddChild(new Node("counters"));
        var ticks = 0;
        var counter = host.AddComponent(new CountDown { totalTime = 3, actionComPlete = () => ticks++ });
        counter.BeginCount();
        // Well past the end, so a further run would be counted too: 3 + 2 = 5.
        scene.StepFor(10f);
        Assert.Equal(5, ticks);
        Assert.False(counter.IsCounting);
    }
}
