using System.Numerics;
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

/// <summary>Short, wide and tall windows: the module keeps its portrait canvas and the stage popup stays in sight.</summary>
public class WindowShapeSceneTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 1920)]
    public async Task The_stage_popup_title_close_and_play_are_inside_the_window(int width, int height)
    {
        await using var scene = await ModuleScene.StartAsync();
        ((HeadlessPlatform)scene.Ui.Platform).WindowSize = new Vector2(width, height);
        scene.OpenMainArena("demo");
        scene.WaitForMap();

        // The canvas is never squeezed below the portrait height the screens are laid out for.
        Assert.True(scene.Controller.totalHei >= 1920, $"canvas height {scene.Controller.totalHei}");
        var current = scene.Path.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Current);
        scene.Tap(current.button!.Node);
        var popup = await StagePointClickTests.OpenedAsync<StagePopupController>(scene);

        var window = new Rect(0, 0, width, height);
        foreach (var node in new Node[] { popup.title!, popup.closeBtn!.Node, popup.playBtn!.Node })
        {
            var box = ScreenRect(node);
            Assert.True(Inside(window, box), $"{node.Name} at {box} is outside the {width}x{height} window");
        }

        // A tap on the play button's middle reaches it.
        Assert.Same(popup.playBtn.Node, scene.Ui.Canvas.HitTest(ScreenRect(popup.playBtn.Node).Center));
    }

    private static Rect ScreenRect(Node node)
    {
        var r = node.Rect;
        var a = node.LocalToScreen(r.Min);
        var b = node.LocalToScreen(r.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;
}
