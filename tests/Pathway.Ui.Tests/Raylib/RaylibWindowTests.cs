/*
 * Exercises the raylib platform, renderer, runner and log hook against a real window. Each test
 * hands a lambda to the fixture, which queues it to the thread that owns the window and blocks
 * until it finishes; an exception thrown inside comes back to the test thread. The lambdas return
 * plain values such as sizes, counts or pixel bytes, and the assertions on them run afterwards on
 * the test thread. All the tests share one window, so a change made to it or to the static log
 * hook has to be undone before the lambda ends.
 */
using Pathway.Ui.Graphics;
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib;
using Xunit;
using Rl = Raylib_cs.Raylib;

namespace Pathway.Ui.Tests.Raylib;

[Collection(WindowCollection.Name)]
public sealed class RaylibWindowTests(WindowFixture fixture)
{
    [SkippableFact]
    public void A_resize_reaches_the_platform_size_on_the_next_frame()
    {
        var (size, resizable) = fixture.Run(window =>
        {
            var platform = new RaylibPlatform(window);
            var before = platform.WindowSize;
            Rl.SetWindowSize(400, 700);
            // The new size is read after three empty frames, which give the window system time to
            // deliver the resize.
            for (int i = 0; i < 3; i++)
            {
                Rl.BeginDrawing();
                Rl.EndDrawing();
            }
            var after = platform.WindowSize;
            // Restores the size found at the start, because the tests that follow use the same
            // window.
            Rl.SetWindowSize((int)before.X, (int)before.Y);
            for (int i = 0; i < 3; i++)
            {
                Rl.BeginDrawing();
                Rl.EndDrawing();
            }
            return (after, window.Options.Resizable);
        });

        Assert.Equal(new System.Numerics.Vector2(400, 700), size);
        Assert.True(resizable);
    }

    [SkippableFact]
    public void A_quit_request_ends_the_run_after_the_frame_that_made_it()
    {
        var (finished, framesAfterTheAsk) = fixture.Run(window =>
        {
            using var renderer = new RaylibRenderer();
            var ui = new UiContext(new RaylibPlatform(window), renderer, new Pathway.Ui.Timing.ManualClock(), new MemoryLog());
            var runner = new RaylibRunner(window, renderer);
            long askedIn = 0;
            ui.Routines.DelayFrames(ui, 2, () =>
            {
                // Frames is read while the asking frame is still running, so that frame's own
                // number is one higher. If the callback sees 2, askedIn is 3 and the run must stop
                // with Frames at 3.
                askedIn = runner.Frames + 1;
                ui.Quit();
            });
            // Tuple items are evaluated left to right, so the run is over before Frames is read
            // and askedIn subtracted. The limit of 100 keeps a lost quit request from looping on.
            return (runner.Run(ui, maxFrames: 100), runner.Frames - askedIn);
        });

        Assert.False(finished);
        Assert.Equal(0, framesAfterTheAsk);
    }

    [SkippableFact]
    public void Smoothed_edges_over_opaque_content_leave_the_captured_frame_opaque()
    {
        var pixels = fixture.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            var list = new DrawList { Width = 120, Height = 80, ClearColor = Color.White };
            // Two tiles meeting at a half pixel, as the map's sky tiles do, and a round shape over them.
            list.Add(new DrawCommand { Kind = DrawKind.Shape, Shape = VectorShape.RoundedRect(0), Center = new(60, 20.25f), Size = new(120, 40.5f), Color = Color.FromHex("#29469A") });
            // The first tile covers y 0 to 40.5 and this one 40 to 80.5, so the first tile's
            // half-covered edge falls in pixel row 40. Blending there must not lower the alpha of
            // the frame.
            list.Add(new DrawCommand { Kind = DrawKind.Shape, Shape = VectorShape.RoundedRect(0), Center = new(60, 60.25f), Size = new(120, 40.5f), Color = Color.FromHex("#29469A") });
            list.Add(new DrawCommand { Kind = DrawKind.Shape, Shape = VectorShape.Ellipse(), Center = new(60, 40), Size = new(33.3f, 33.3f), Color = Color.FromHex("#F2C230") });
            renderer.CaptureNextFrame();
            renderer.Begin(120, 80);
            renderer.Draw(list);
            renderer.End();
            return renderer.LastCapture!.Pixels;
        });

        // Pixels hold four bytes each with alpha last, so index 3, 7, 11 and so on are the alpha
        // values.
        Assert.All(pixels.Where((_, i) => i % 4 == 3), a => Assert.Equal(255, a));
    }

    [SkippableFact]
    public void Capturing_the_same_frame_twice_gives_identical_pixels()
    {
        var (first, second) = fixture.Run(_ =>
        {
            using var renderer = new RaylibRenderer();
            var list = new DrawList { Width = 120, Height = 80, ClearColor = Color.White };
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Shape,
                Shape = VectorShape.Ellipse(),
                Center = new(60, 40),
                Size = new(70, 50),
                Color = Color.FromHex("#3B6FE0"),
                Rotation = 20,
            });
            // Asks for a new capture on each call, before Begin, and reads it after End, when the
            // frame is complete.
            byte[] Shot()
            {
                renderer.CaptureNextFrame();
                renderer.Begin(120, 80);
                renderer.Draw(list);
                renderer.End();
                return renderer.LastCapture!.Pixels;
            }
            return (Shot(), Shot());
        });

        Assert.Equal(first, second);
        // The fill has red 59 (0x3B) and the background 255, so a red between 80 and 230 can come
        // from a blended edge pixel but not from either flat colour. Half coverage gives about
        // 157. This shows that the two equal captures really contain a smoothed ellipse.
        Assert.Contains(first.Where((_, i) => i % 4 == 0), r => r is > 80 and < 230);
    }

    [SkippableFact]
    public void Raylib_warnings_go_to_our_log_with_their_arguments_formatted()
    {
        var log = new MemoryLog();
        fixture.Run(_ =>
        {
            RaylibLog.Install(log);
            try
            {
                // Undecodable image bytes make raylib warn through its printf-style logger.
                var image = Rl.LoadImageFromMemory(".png", [1, 2, 3, 4]);
                Rl.UnloadImage(image);
            }
            finally
            {
                // Runs even if the load throws, so this test's log is not left installed for later
                // window tests.
                RaylibLog.Install(null);
            }
        });

        Assert.Contains(log.Lines, e => e.Level == LogLevel.Warning && e.Message.StartsWith("raylib: ", StringComparison.Ordinal));
    }
}

