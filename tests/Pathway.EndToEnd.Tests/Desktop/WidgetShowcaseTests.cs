/*
 * Drives the demo scene's widgets page through simulated touch and key input. Each test gets its
 * own UI and scene from DemoHarness.Start, sends input through ui.TestInput, then steps the UI so
 * that transitions and snapping can play out before it asserts. The first test goes through the
 * button and the back key; the others open the page directly. Results are read from widget state
 * and from the page's status text.
 */
using System.Numerics;
using Pathway.Desktop.Demo;
using Pathway.Ui.Input;
using Xunit;

namespace Pathway.EndToEnd.Tests.Desktop;

public sealed class WidgetShowcaseTests
{
    [SkippableFact]
    public void The_widgets_button_opens_the_page_and_the_back_key_closes_it()
    {
        var (ui, scene) = DemoHarness.Start();
        Assert.False(scene.WidgetsOpen);

        ui.TestInput!.Tap(scene.WidgetsButton.Node);
        ui.StepFor(0.5f);
        Assert.True(scene.WidgetsOpen);
        Assert.Equal(Vector2.Zero, scene.Widgets.Root.Parent!.AnchoredPosition);
        Assert.False(scene.Content.ActiveSelf);
        Assert.Equal(WidgetShowcase.RowCount, scene.Widgets.List.Content!.ChildCount);
        Assert.Equal(1f, scene.Widgets.List.VerticalNormalizedPosition);

        ui.TestInput.PressBack();
        ui.StepFor(0.5f);
        Assert.False(scene.WidgetsOpen);
        Assert.True(scene.Content.ActiveSelf);
        Assert.Equal(0, scene.UnhandledBackPresses);
    }

    [SkippableFact]
    public void A_swipe_snaps_the_pager_to_the_next_page_and_a_tap_on_a_card_reports_it()
    {
        var (ui, scene) = DemoHarness.Start();
        scene.OpenWidgets();
        ui.StepFor(0.5f);
        var page = scene.Widgets;
        // Drags from a card rather than from bare pager background, so the swipe must reach the
        // pager even when it starts on something tappable.
        var card = page.Pager.Content!.GetChild(0).GetChild(1);

        ui.TestInput!.Drag(card, new Vector2(-120, 0), steps: 4);
        ui.StepFor(0.6f);
        Assert.Equal(1, page.CurrentPage);
        // The normalized position runs from 0 on the first page to 1 on the last, so with four
        // pages the second rests at 1/3.
        Assert.Equal(1f / (WidgetShowcase.PageCount - 1), page.Pager.HorizontalNormalizedPosition, 3);
        Assert.Equal("Page 2 of 4", page.Status.DisplayedText);

        var next = page.Pager.Content.GetChild(1).GetChild(4);
        ui.TestInput.Tap(next);
        ui.StepFrames(3);
        Assert.Equal("Card 11 tapped", page.Status.DisplayedText);
    }

    [SkippableFact]
    public void The_volume_follows_a_drag_and_a_level_toggle_animates_the_goal()
    {
        var (ui, scene) = DemoHarness.Start();
        scene.OpenWidgets();
        ui.StepFor(0.5f);
        var page = scene.Widgets;
        var track = page.Volume.Node;
        var left = track.LocalToScreen(new Vector2(track.Rect.X, 0));
        var right = track.LocalToScreen(new Vector2(track.Rect.XMax, 0));

        // Presses at the far right, then moves to the middle and to a quarter, one batch per
        // frame. Only a slider that keeps following the pointer ends at 0.25; one that reacted
        // just to the press would stay near 1.
        ui.TestInput!.Frame(InputEvent.Move(right), InputEvent.Down(right))
            .Frame(InputEvent.Move(Vector2.Lerp(left, right, 0.5f)))
            .Frame(InputEvent.Move(Vector2.Lerp(left, right, 0.25f)))
            .Frame(InputEvent.Up(Vector2.Lerp(left, right, 0.25f)));
        ui.StepFrames(6);
        Assert.Equal(0.25f, page.Volume.Value, 2);
        Assert.Equal("Volume 25%", page.Status.DisplayedText);

        ui.TestInput.Tap(page.Levels[2].Node);
        ui.StepFor(1f);
        Assert.True(page.Levels[2].IsOn);
        // Turning one level on must turn the others off.
        Assert.False(page.Levels[1].IsOn);
        Assert.Equal(1f, page.Goal.Value);
        Assert.Equal("Level: Hard", page.Status.DisplayedText);
    }
}
