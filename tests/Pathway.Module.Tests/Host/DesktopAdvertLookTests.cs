/*
 * Plays a desktop rewarded advert to its end in a stepped scene and checks that the closing
 * message is laid out on a single line with real fonts taken from the machine.
 */
using Pathway.Module.Host.Ads;
using Pathway.Module.Tests.Text;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Host;

public sealed class DesktopAdvertLookTests(LatinAndThaiFonts machineFonts) : IClassFixture<LatinAndThaiFonts>
{
    [SkippableFact]
    public void Reward_earned_fits_on_one_line()
    {
        var fonts = machineFonts.Require();
        using var module = ModuleScene.WithoutServer(FakeScreenTemplates.Arenas, new DesktopAdSettings { LoadDelaySeconds = 0.5f, CountdownSeconds = 1f });
        // The fonts are set before the screen opens and the advert is shown, since the line count
        // depends on glyph widths.
        module.Ui.Fonts = fonts;
        module.OpenFakeMainArena();
        var ads = module.Controller.adsController;
        module.StepUntil(() => ads.rewardedAd!.IsLoaded());
        var shown = (DesktopRewardedAd)ads.rewardedAd!;

        ads.ShowVideoReward();
        // Stepping 1.2 seconds passes the one-second countdown, so the label has changed to its
        // final text.
        module.StepFor(1.2f);
        var earned = (Label)shown.Overlay!.Find("advertPanel/advertCountdown")!;
        Assert.Equal("Reward earned!", earned.Text);
        Assert.Single(earned.CurrentLayout.Lines);
    }
}
