/*
 * Launches the main arena for three seeded users and checks the world rectangles of the stage
 * point and its pin against those of the surrounding bars and buttons. The scene first waits until
 * the map has loaded and settled, then takes the point of the path's current level and the pin
 * under the player icon. The covering nodes are gathered by name from the screen, and no pairing
 * of the two rectangles with a cover may overlap.
 */
using Pathway.Module.LearningMap;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

/// <summary>When the map scrolls to the user's stage, the stage and its pin stay clear of the tutor strip, the bars and the side buttons.</summary>
public class CurrentStageInSightTests
{
    [Theory]
    [InlineData("demo")]
    [InlineData("drained")]
    [InlineData("collector")]
    public async Task The_current_stage_and_its_pin_are_clear_of_the_tutor_strip_the_bars_and_the_side_buttons_at_launch(string user)
    {
        await using var scene = await ModuleScene.StartAsync();
        scene.OpenMainArena(user);
        scene.WaitForMap();

        var point = scene.PointOf(scene.Path.currentLevel)!;
        var pin = scene.Path.playerIcon!.Find(MarkerLook.PIN)!;
        Assert.True(pin.ActiveInHierarchy && scene.Path.playerIcon!.IsChildOf(point.Node), "The pin is not on the current stage.");
        var screen = scene.Screen.Node;
        // The side columns' buttons reach below their column's box, so each button counts.
        var covers = new[] { "characterRect", "leftLayoutRect", "rightLayoutRect", "topbarRect", "bottomBarRect" }
            .Select(name => screen.Find(name) ?? Find(screen, name)!)
            .SelectMany(n => n.Name.EndsWith("LayoutRect", StringComparison.Ordinal) ? [n, .. n.Children.Where(c => c.ActiveInHierarchy)] : new[] { n })
            .ToList();
        foreach (var (part, rect) in new[] { ("stage", point.Node.WorldRect), ("pin", pin.WorldRect) })
        {
            foreach (var cover in covers)
            {
                Assert.False(rect.Overlaps(cover.WorldRect), $"the {part} of stage {point.myLevel} at {rect} lies under {cover.Name} at {cover.WorldRect}");
            }
        }
    }

    /// <summary>
    /// Depth-first search by exact name that tests the root before its children, so the first match
    /// in tree order wins; null means the name is nowhere below. It backs up Node.Find when that
    /// returns null for a cover.
    /// </summary>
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
