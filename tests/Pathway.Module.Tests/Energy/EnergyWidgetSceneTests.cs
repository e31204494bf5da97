/*
 * Tests the energy widget as the main arena screen wires it, with a running server behind it. Each
 * test opens the arena for a named user, waits for the map and reads energyCountdown2 from the
 * screen. The refresh tests then change the clock, the pause state or a flag and step frames until
 * the server's answer shows in the label. Scene and server clocks move together, so energy refills
 * on the server while the test skips time.
 */
using Pathway.Module.Energy;
using Pathway.Module.Tests.LearningMap;
using Pathway.Ui.Platform;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class EnergyWidgetSceneTests
{
    [Fact]
    public async Task Unlimited_energy_shows_the_infinity_sign_and_full_bars_at_once()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("premium");
        scene.WaitForMap();
        var widget = (CountdownEnergyTime)scene.Screen.energyCountdown2!;

        Assert.True(widget.isUnlimitedEnergy);
        Assert.True(widget.isGetEnergy2Completed);
        Assert.False(widget.isCountingEnergyTime);
        Assert.True(widget.infinityGO!.ActiveSelf);
        Assert.False(widget.addEnergyGO!.ActiveSelf);
        Assert.False(widget.energyTimeTxt!.ActiveSelf);
        Assert.Equal("", widget.energyCountTxt!.Text);
        Assert.Equal(1f, widget.fill!.FillAmount);
        Assert.False(scene.Screen.exclamationMarkEnergy2!.ActiveSelf);
    }

    [Theory]
    [InlineData("expired", true)]
    [InlineData("demo", false)]
    public async Task The_refresh_publishes_whether_the_premium_trial_has_expired(string user, bool expired)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();
        var screen = scene.Screen;

        // Set to the opposite of the expected value, so the final check can pass only if the
        // refresh itself wrote the flag.
        screen.isExpiredTrial = !expired;
        screen.energyCountdown2!.StartCountingEnergyTime(scene.Server.DevTokens[user]);
        Assert.True(scene.StepUntil(() => screen.energyCountdown2.isGetEnergy2Completed));
        Assert.Equal(expired, screen.isExpiredTrial);
    }

    [Fact]
    public async Task The_countdown_runs_two_seconds_past_zero_then_refreshes_from_the_server()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var widget = (CountdownEnergyTime)scene.Screen.energyCountdown2!;
        Assert.Equal("<i>05/30</i>", widget.energyCountTxt!.Text);

        // Jump to just before the next point (the server's clock moves with the scene's).
        var left = widget.energyTimeCount;
        scene.Clock.Advance(left - 0.5);
        scene.Step();
        widget.energyTimeCount = 0.5f;
        // 0.5 - 2.3 leaves about -1.8: the label has stopped at 00:00, but the refresh waits until
        // the count is about two seconds below zero. The next 0.3 s takes it to -2.1.
        scene.Ui.StepFor(2.3f);
        Assert.Equal("00:00", widget.energyTimeTxt!.Text);
        Assert.True(widget.isCountingEnergyTime);

        scene.Ui.StepFor(0.3f);
        Assert.True(scene.StepUntil(() => widget.isGetEnergy2Completed && widget.energyCountTxt.Text == "<i>06/30</i>"),
            $"No refresh after the countdown: {widget.energyCountTxt.Text}, {widget.energyTimeTxt.Text}.");
        // A fresh countdown toward the next point starts near 300 s; the wide range allows for the
        // time the frames and the reply take.
        Assert.InRange(widget.energyTimeCount, 240f, 300f);
    }

    [Fact]
    public async Task A_resume_takes_the_time_in_the_background_from_the_server()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var widget = (CountdownEnergyTime)scene.Screen.energyCountdown2!;
        var platform = (HeadlessPlatform)scene.Ui.Platform;

        platform.IsPaused = true;
        // The pause takes effect only when a frame runs, so a step is needed before the clock
        // jumps and another after the resume.
        scene.Step();
        Assert.False(widget.isCountingEnergyTime);
        scene.Clock.Advance(TimeSpan.FromMinutes(10));
        platform.IsPaused = false;
        scene.Step();

        // Ten minutes are 600 s, or two refills of 300 s, which takes the 5 points to 7.
        Assert.True(scene.StepUntil(() => widget.isGetEnergy2Completed && widget.energyCountTxt!.Text == "<i>07/30</i>"),
            $"No refresh after the resume: {widget.energyCountTxt!.Text}.");
        Assert.True(widget.isCountingEnergyTime);
    }
}
