/*
 * Spawns the confirm popup in a scene without a server, taps one of its two buttons and reads back
 * what was stored under the key given to OnShowPopup.
 */
using Pathway.Module.Energy;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.Energy;

public class ConfirmHideVideoPopupTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Hiding_remembers_the_choice_under_the_views_key_and_keeping_does_not(bool hide, int stored)
    {
        using var harness = ModuleScene.WithoutServer();
        harness.Step();
        ConfirmHideVideoPopupController? popup = null;
        harness.Controller.SpawnConfirmHideVideoPopup(p => popup = (ConfirmHideVideoPopupController)p);
        Assert.True(harness.StepUntil(() => popup is not null));
        Assert.Equal(harness.Controller.CurrentLanguage!.introduction_video_confirm_text, popup!.title!.Text);
        Assert.Equal(harness.Controller.CurrentLanguage.want_to_hide_it_text, popup.noTxt!.Text);

        popup.OnShowPopup(ConfirmHideVideoPopupController.PRONUN_KEY);
        harness.StepFor(0.4f);
        // The button labelled with the hide text is noBtn, so hiding means tapping "no" and stores
        // 1; yesBtn keeps the video and the key reads 0.
        harness.Ui.TestInput!.Tap((hide ? popup.noBtn : popup.yesBtn)!.Node);
        // The popup needs some frames to close before its node turns inactive.
        harness.StepFor(0.5f);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(stored, harness.Ui.Preferences.GetInt(ConfirmHideVideoPopupController.PRONUN_KEY));
    }
}
