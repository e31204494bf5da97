/*
 * Checks what a click on a stage point opens, depending on where the point lies: ahead of the
 * user, already passed, or after the last stage. The tests open the map for one user, click a
 * point and wait for the popup through OpenedAsync, which the stage popup tests share. Two of them
 * call OnClickPoint directly, which needs no point in view, and one sends a real tap.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

public class StagePointClickTests
{
    [Fact]
    public async Task A_locked_point_shows_the_locked_text()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();

        scene.PointOf(30)!.OnClickPoint();
        var popup = await OpenedAsync<LockedTopicPopupController>(scene);
        Assert.Equal(scene.Controller.CurrentLanguage!.when_click_locked_topic, popup.lockedTxt!.Text);
        Assert.NotEqual("", popup.lockedTxt.Text);
    }

    [Fact]
    public async Task A_passed_point_opens_the_stage_popup_with_its_stars()
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var point = scene.PointOf(23)!;
        Assert.Equal(StagePointFace.Finished, point.Face);
        var lit = point.lstStar.Count(s => s.Sprite == point.lightStarSp);
        // The stars lit on the point are counted before the tap, as the popup must show the same
        // number.
        Assert.Equal(point.myStars, lit);
        Assert.InRange(lit, 1, 3);

        scene.Tap(point.button!.Node);
        var popup = await OpenedAsync<StagePopupController>(scene);
        Assert.Equal("Stage 23", popup.title!.Text);
        Assert.Equal(lit, popup.lstStar.Count(s => s.Sprite == popup.lightStarSp));
        Assert.All(popup.lstStar, s => Assert.True(s.ActiveSelf));
    }

    /// <summary>
    /// With 20 stages the user stands at level 21, which has a point but no stage behind it. The
    /// point looks current, yet clicking it tells that the topics are completed.
    /// </summary>
    [Fact]
    public async Task The_point_after_the_last_stage_shows_the_null_stage_text()
    {
        await using var scene = await ModuleScene.StartAsync(o => o.StageCount = 20);
        scene.OpenMainArena("demo");
        scene.WaitForMap();
        var after = scene.PointOf(21)!;
        Assert.Equal(StagePointFace.Current, after.Face);
        Assert.Equal("", after.myStage._id);

        after.OnClickPoint();
        var popup = await OpenedAsync<LockedTopicPopupController>(scene);
        Assert.Equal(scene.Controller.CurrentLanguage!.when_completed_all_topic, popup.lockedTxt!.Text);
    }

    /// <summary>
    /// Steps the scene until the popup exists, is active and has stopped scaling, so that a
    /// following tap meets it at its final size. A popup not yet created fails the pattern and just
    /// prolongs the wait. The task returned is already complete.
    /// </summary>
    internal static Task<T> OpenedAsync<T>(ModuleScene scene)
        where T : Pathway.Module.Host.PopupBase
    {
        Assert.True(scene.StepUntil(() => scene.Popup<T>() is { Node.ActiveInHierarchy: true, isScaling: false }), typeof(T).Name + " did not open. Log:\n" + scene.LogTail());
        return Task.FromResult(scene.Popup<T>()!);
    }
}
