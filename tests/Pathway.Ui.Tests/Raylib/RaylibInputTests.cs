/*
 * Follows real key, pointer and wheel input from the X server through raylib into RaylibInput, and
 * in two tests on through a whole UiContext. Window work happens inside fixture.Run, which returns
 * plain values for the assertions after it. Input arrives with a delay, so the tests alternate
 * between sending it with XDoTool and drawing frames. Where xdotool cannot be started, the tests
 * are skipped rather than failed.
 */
using System.Diagnostics;
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;
using Pathway.Ui.Raylib.Input;
using Xunit;
using Rl = Raylib_cs.Raylib;

namespace Pathway.Ui.Tests.Raylib;

/// <summary>Real X input sent with xdotool to the test window.</summary>
[Collection(WindowCollection.Name)]
public sealed class RaylibInputTests(WindowFixture fixture)
{
    [SkippableFact]
    public void Escape_is_the_back_key_and_does_not_close_the_window()
    {
        var (events, closing) = fixture.Run(_ =>
        {
            var input = new RaylibInput();
            var seen = new List<InputEvent>();
            Frames(2);
            input.Poll(seen);
            // Throws away whatever was pending before the key, so only the key's own effects are
            // collected.
            seen.Clear();
            XDoTool("key", "--window", WindowId(), "Escape");
            // The number of frames until delivery is unknown, so this polls up to ten times and
            // stops at the release.
            for (int i = 0; i < 10 && !seen.Any(e => e.Kind == InputEventKind.KeyUp); i++)
            {
                Frames(1);
                input.Poll(seen);
            }
            // The close flag is read here because it needs the open window; other kinds of event
            // are filtered out.
            return (seen.Where(e => e.Kind is InputEventKind.KeyDown or InputEventKind.KeyUp).ToList(), (bool)Rl.WindowShouldClose());
        });

        Assert.Equal([InputEvent.KeyPress(Key.Escape), InputEvent.KeyRelease(Key.Escape)], events);
        Assert.False(closing);
    }

    [SkippableFact]
    public void A_held_press_becomes_move_down_and_up_events_at_the_pointer_position()
    {
        var events = fixture.Run(_ =>
        {
            var input = new RaylibInput();
            var seen = new List<InputEvent>();
            XDoTool("mousemove", "--window", WindowId(), "120", "340");
            Frames(2);
            // No window is named, so the press goes to whatever lies under the pointer, which must
            // already have been moved.
            XDoTool("mousedown", "1");
            for (int i = 0; i < 20 && !seen.Any(e => e.Kind == InputEventKind.PointerUp); i++)
            {
                Frames(1);
                input.Poll(seen);
                // The release is sent only once the press has been seen, so the two cannot merge
                // into one frame and get lost.
                if (seen.Any(e => e.Kind == InputEventKind.PointerDown))
                    XDoTool("mouseup", "1");
            }
            return seen;
        });

        var at = new Vector2(120, 340);
        Assert.Equal([InputEvent.Move(at), InputEvent.Down(at), InputEvent.Up(at)], events);
    }

    [SkippableFact]
    public void A_real_click_reaches_the_clicked_node_and_escape_raises_the_back_key()
    {
        var (clicks, backs) = fixture.Run(window =>
        {
            using var renderer = new RaylibRenderer();
            var ui = new UiContext(new RaylibPlatform(window), renderer, new ManualClock(), new MemoryLog());
            var target = ui.Canvas.AddChild(new Image("target") { Color = Color.Red });
            target.SizeDelta = new Vector2(400, 400);
            var counter = target.AddComponent<ClickCounter>();
            int back = 0;
            ui.Input.BackPressed += () => back++;
            // The first frame settles the layout before any input needs a target.
            ui.StepFrame();
            // The canvas is 1080 units wide in a 540-pixel window: the centred node covers 170..370 px.
            XDoTool("mousemove", "--window", WindowId(), "270", "480");
            ui.StepFrames(2);
            XDoTool("mousedown", "1");
            // Frames between press and release let the UI see them as separate steps of a click.
            ui.StepFrames(3);
            XDoTool("mouseup", "1");
            ui.StepFrames(3);
            XDoTool("key", "--window", WindowId(), "Escape");
            // Real pauses are needed because the manual clock does not wait for the X server.
            for (int i = 0; i < 10 && back == 0; i++)
            {
                Thread.Sleep(20);
                ui.StepFrame();
            }
            return (counter.Clicks, back);
        });

        Assert.Equal(1, clicks);
        Assert.Equal(1, backs);
    }

    [SkippableFact]
    public void Real_wheel_notches_and_a_real_drag_scroll_a_scroll_view_down()
    {
        var (start, afterWheel, afterDrag) = fixture.Run(window =>
        {
            using var renderer = new RaylibRenderer();
            var ui = new UiContext(new RaylibPlatform(window), renderer, new ManualClock(), new MemoryLog());
            var scroll = ScrollView.Create(ui.Canvas);
            scroll.Node.SizeDelta = new Vector2(800, 1200);
            // The content is five times as high as the view, which leaves room for both the wheel
            // and the drag.
            scroll.Content!.SizeDelta = new Vector2(0, 6000);
            // Without inertia the content stops with the pointer, so the position read after the
            // release is stable.
            scroll.Inertia = false;
            ui.StepFrames(2);
            // One is the top of the content, and the value falls while scrolling down.
            scroll.VerticalNormalizedPosition = 1;
            ui.StepFrame();
            float top = scroll.VerticalNormalizedPosition;
            string id = WindowId();
            XDoTool("mousemove", "--window", id, "270", "480");
            ui.StepFrames(2);
            // X reports the wheel as buttons, and button 5 is one notch down.
            XDoTool("click", "--repeat", "3", "5");
            for (int i = 0; i < 10; i++)
            {
                Thread.Sleep(10);
                ui.StepFrame();
            }
            float wheeled = scroll.VerticalNormalizedPosition;
            XDoTool("mousedown", "1");
            ui.StepFrames(2);
            // Moving the pointer up pulls the content up, which scrolls down. Eleven steps of 20
            // px make 220 px, or 440 canvas units, with frames in between so that it counts as a
            // drag.
            for (int y = 460; y >= 260; y -= 20)
            {
                XDoTool("mousemove", "--window", id, "270", y.ToString(System.Globalization.CultureInfo.InvariantCulture));
                ui.StepFrames(2);
            }
            XDoTool("mouseup", "1");
            ui.StepFrames(3);
            return (top, wheeled, scroll.VerticalNormalizedPosition);
        });

        Assert.Equal(1, start, 0.001f);
        Assert.InRange(afterWheel, 0.5f, 0.999f);
        // The drag has to go at least 0.01 further than the wheel did, in the same direction.
        Assert.InRange(afterDrag, 0f, afterWheel - 0.01f);
    }

    private sealed class ClickCounter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEvent e) => Clicks++;
    }

    /// <summary>
    /// EndDrawing is where raylib collects window events, so RaylibInput sees nothing new unless
    /// frames are drawn. The pause gives the X server time to deliver.
    /// </summary>
    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.Black);
            Rl.EndDrawing();
            Thread.Sleep(30);
        }
    }

    /// <summary>
    /// Finds the window by its title. The search prints one id per line and the first is taken;
    /// with no match, First throws.
    /// </summary>
    private static string WindowId()
    {
        string ids = XDoTool("search", "--name", "Pathway tests");
        return ids.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).First();
    }

    private static string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Separate arguments need no quoting, so the title with a space in it stays whole.
        foreach (string a in args)
            start.ArgumentList.Add(a);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the program cannot be started.
            throw new SkipException("xdotool is not installed (apt-get install xdotool)");
        }
        using (process)
        {
            // Output is read before waiting, because a child blocked on a full output pipe would
            // never exit.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return output;
        }
    }
}
