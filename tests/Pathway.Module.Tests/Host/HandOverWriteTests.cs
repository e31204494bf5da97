using Pathway.Module.Net;
using Pathway.Module.Tests.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.Host;

public class HandOverWriteTests
{
    [Fact]
    public async Task The_leaderboard_tap_saves_its_feature_mark_although_the_hand_over_stops_all_requests()
    {
        await using var scene = await MapScene.StartAsync();
        scene.OpenMainArena("newcomer");
        scene.WaitForMap();

        scene.Tap(scene.Screen.rankBtn!.Node);
        Assert.True(scene.StepUntilAction("click_leaderboard_mainarena"));

        using var http = MapScene.PinnedPictures(scene.Server.KeyPin);
        http.DefaultRequestHeaders.Authorization = new("Bearer", scene.Server.DevTokens["newcomer"]);
        var saved = "";
        for (var i = 0; i < 50 && !saved.Contains("leaderboard", StringComparison.Ordinal); i++)
        {
            await Task.Delay(100);
            saved = await http.GetStringAsync(scene.Domain + DataBaseController.GET_USER_CHECKING_URI);
        }

        Assert.Contains("\"key\":\"leaderboard\",\"value\":true", saved);
    }
}
