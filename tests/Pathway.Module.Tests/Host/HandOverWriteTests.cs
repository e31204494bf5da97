/*
 * Runs the module against a started server to check that tapping a top bar button both sends its
 * host action and saves the feature mark. The sent action is checked first, then the saved value
 * is read back from the server over a separate HTTP client.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Module.Tests.LearningMap;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class HandOverWriteTests
{
    [Theory]
    [InlineData("rank", "click_leaderboard_mainarena", "", "leaderboard")]
    [InlineData("avatar", "click_setting_listeningareana", "from_mainarena_screen", "avatar_and_setting")]
    public async Task A_top_bar_button_hands_over_and_its_feature_mark_is_saved_although_the_hand_over_stops_all_requests(
        string button, string actionName, string actionKey, string checkingKey)
    {
        await using var scene = await ModuleScene.StartAsync();
        // The anonymous user has had the trial offer already, so it does not cover the map.
        scene.Ui.Preferences.SetInt(MainArenaScreenController.EXPERIENCE_NOW_OFFERED, 1);
        scene.OpenMainArena("newcomer");
        scene.WaitForMap();

        scene.Tap(Button(scene.Screen, button).Node);
        Assert.True(scene.StepUntilAction(actionName));
        var sent = scene.Actions[^1];
        Assert.Equal((0, actionKey), (sent.actionCode, sent.actionKey));

        using var http = ModuleScene.PinnedPictures(scene.Server.KeyPin);
        // Uses the token of the same user who opened the arena, as the marks are read for the user
        // who asks.
        http.DefaultRequestHeaders.Authorization = new("Bearer", scene.Server.DevTokens["newcomer"]);
        // The write goes out on its own after the hand-over: polled for, with a limit a busy machine cannot run into.
        var saved = "";
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Polling ends as soon as the key appears or after 30 seconds; the assertion below then
        // also requires its value to be true.
        while (!saved.Contains(checkingKey, StringComparison.Ordinal) && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            await Task.Delay(100);
            saved = await http.GetStringAsync(scene.Domain + DataBaseController.GET_USER_CHECKING_URI);
        }

        Assert.Contains($"\"key\":\"{checkingKey}\",\"value\":true", saved);
    }

    /// <summary>
    /// Only "rank" selects the leaderboard button; any other name gives the avatar button. A
    /// missing button throws with its name.
    /// </summary>
    private static Button Button(MainArenaScreenController screen, string name) =>
        (name == "rank" ? screen.rankBtn : screen.avatarBtn) ?? throw new InvalidOperationException(name + " button missing");
}
