using Pathway.Module.Tests.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

/// <summary>When the map scrolls to the user's stage, the stage stays clear of the tutor strip and the side buttons.</summary>
public class CurrentStageInSightTests
{
    [Theory]
    [InlineData("demo")]
    [InlineData("drained")]
    [InlineData("collector")]
    public async Task The_current_stage_is_clear_of_the_tutor_strip_and_the_side_buttons_at_launch(string user)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();

        var point = scene.PointOf(scene.Path.currentLevel)!;
        var face = point.Node.WorldRect;
        var screen = scene.Screen.Node;
        foreach (var name in new[] { "characterRect", "leftLayoutRect", "rightLayoutRect", "topbarRect" })
        {
            var cover = screen.Find(name) ?? Find(screen, name);
            Assert.NotNull(cover);
            Assert.False(face.Overlaps(cover!.WorldRect), $"stage {point.myLevel} at {face} lies under {name} at {cover.WorldRect}");
        }
    }

    private static Node? Find(Node root, string name)
    {
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Find(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
