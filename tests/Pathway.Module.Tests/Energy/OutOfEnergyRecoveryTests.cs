/*
 * Covers how the energy popup behaves when its server data is late, broken or missing. Each test
 * signs in the demo user through OpenedDemo, adds a fault rule for one of the popup's requests and
 * only then taps the energy button, so the rule is in place when the request goes out. Either the
 * popup recovers and scales its content to full size, or it shows a notice and closes by itself.
 */
using Pathway.Module.Energy;
using Pathway.Module.Tests.LearningMap;
using Pathway.Server.Faults;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class OutOfEnergyRecoveryTests
{
    [Fact]
    public async Task A_failed_count_is_tried_again_and_the_popup_opens_when_the_server_answers()
    {
        await using var scene = await OpenedDemo();
        scene.Server.Faults.Add(new FaultRule("/api/v1/user-daily-ads-count", FaultKind.Status, 500));
        scene.Tap(scene.Screen.energyBtn2!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<OutOfEnergyPopupController>() is { IsShown: true }));
        var popup = scene.Popup<OutOfEnergyPopupController>()!;
        Assert.Equal("registered_user_add_energy", popup.CurrentType);
        // Half a second of failed answers must leave the popup loading, not closed, so that a
        // later try can still succeed.
        scene.Ui.StepFor(0.5f);
        Assert.True(popup.loadingGO!.ActiveSelf);

        scene.Server.Faults.Clear();
        // Loading hidden, scaling finished and a scale of 1 together mean that the popup is fully
        // open; any one of them alone could hold partway.
        Assert.True(scene.StepUntil(() => !popup.loadingGO.ActiveSelf && !popup.isScaling && popup.content!.LocalScale.X == 1));
        Assert.Contains("2/5", popup.adsCountTxt!.Text);
        Assert.False(popup.noticeGO!.ActiveSelf);
    }

    [Fact]
    public async Task A_count_that_never_comes_closes_the_popup_with_a_notice()
    {
        await using var scene = await OpenedDemo();
        // The rule stays in force to the end, so each try fails until the popup gives up.
        scene.Server.Faults.Add(new FaultRule("/api/v1/user-daily-ads-count", FaultKind.Drop));
        scene.Tap(scene.Screen.energyBtn2!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<OutOfEnergyPopupController>() is { noticeGO.ActiveSelf: true }), "No notice.");
        var popup = scene.Popup<OutOfEnergyPopupController>()!;
        Assert.Equal("Energy offers cannot be loaded right now. Please try again later.", popup.noticeTxt!.Text);
        Assert.False(popup.loadingGO!.ActiveSelf);

        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), "The popup stayed open.");
        // The shared loading popup must be gone as well, or it would stay over the map after the
        // popup closed.
        Assert.False(scene.Controller.loadingPopupObj.ActiveSelf);
    }

    [Fact]
    public async Task A_text_reply_that_is_not_data_closes_the_popup_without_opening_it()
    {
        await using var scene = await OpenedDemo();
        scene.Server.Faults.Add(new FaultRule("/api/v1/sale-popups/detail", FaultKind.Status, 500));
        scene.Tap(scene.Screen.energyBtn2!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<OutOfEnergyPopupController>() is { noticeGO.ActiveSelf: true }), "No notice.");
        var popup = scene.Popup<OutOfEnergyPopupController>()!;
        // A scale of zero shows that the content never opened. It is checked again after closing,
        // so that a late opening would also be caught.
        Assert.Equal(System.Numerics.Vector2.Zero, popup.content!.LocalScale);

        Assert.True(scene.StepUntil(() => !popup.Node.ActiveSelf), "The popup stayed open.");
        Assert.Equal(System.Numerics.Vector2.Zero, popup.content.LocalScale);
    }

    [Fact]
    public async Task An_advert_reward_reported_while_the_popup_is_still_opening_does_not_stop_it_opening()
    {
        await using var scene = await OpenedDemo();
        var texts = new FaultGate();
        // The gate holds the text replies, which freezes the popup between being shown and being
        // filled. A waiting count of 2 means that both text requests have reached the server.
        scene.Server.Faults.Add(FaultRule.Hold("/api/v1/sale-popups/detail", texts));
        scene.Tap(scene.Screen.energyBtn2!.Node);
        Assert.True(scene.StepUntil(() => scene.Popup<OutOfEnergyPopupController>() is { IsShown: true } && texts.Waiting == 2));
        var popup = scene.Popup<OutOfEnergyPopupController>()!;
        Assert.True(popup.loadingGO!.ActiveSelf);

        // The reward refreshes the advert count while the texts are still held. The two steps let
        // that refresh begin before the gate opens, so both loads overlap.
        popup.UpdateAdsCountAfterCompletedWatchAds();
        scene.Step(2);
        texts.Open();
        Assert.True(scene.StepUntil(() => !popup.loadingGO.ActiveSelf && !popup.isScaling && popup.content!.LocalScale.X == 1),
            "The popup did not finish opening.");
        Assert.Contains("2/5", popup.adsCountTxt!.Text);
        Assert.False(popup.cover!.ActiveSelf);
    }

    /// <summary>
    /// The caller owns the returned scene and must dispose of it.
    /// </summary>
    private static async Task<ModuleScene> OpenedDemo()
    {
        var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        return scene;
    }
}
