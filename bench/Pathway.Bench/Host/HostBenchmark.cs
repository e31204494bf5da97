/*
 * Times the central controller against a minimal fake host that records when it is first called.
 * Each run creates a fresh UI, controller and host, steps the first frame, then sends an action to
 * the host and relaunches the controller. The start time comes from the two timestamps kept by
 * BenchHost, while the round trip is timed by the stopwatch in Run. Both are reported as medians
 * over the runs that follow the warm-up.
 */
using System.Diagnostics;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Bench.Host;

/// <summary>
/// Quick figures of the host bridge: the central controller's start (views, covers, sound pool, path-piece
/// pools of 120 + 16 pieces) up to "unity_is_ready", and a hand-over round trip (host action sent, screen
/// released, relaunch dispatched).
/// </summary>
public static class HostBenchmark
{
    private const int Runs = 40;

    public static int Run(TextWriter output)
    {
        var start = new List<double>();
        var handOver = new List<double>();
        long allocated = 0;
        // The first five runs (i from 0 to 4) execute in full but are not recorded, which keeps
        // JIT cost out of the figures.
        for (var i = 0; i < Runs + 5; i++)
        {
            // The byte count spans all of Create and the first frame, on this thread alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            var (ui, controller, host) = Create();
            ui.StepFrame();
            watch.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            watch.Restart();
            controller.PushSectionToNative(new ActionCallNativeData { actionName = "click_leaderboard_mainarena" });
            // A frame has to pass between the send and the relaunch so that the release of the
            // screen is part of the trip.
            ui.StepFrame();
            host.Relaunch(controller);
            ui.StepFrame();
            watch.Stop();
            if (i >= 5)
            {
                start.Add(StartMs(host));
                handOver.Add(watch.Elapsed.TotalMilliseconds);
                allocated += bytes;
            }
        }

        output.WriteLine($"host bridge, {Runs} runs (after 5 warm-up runs), headless:");
        output.WriteLine($"  start to unity_is_ready (controller, covers, 136 pooled path pieces of 16 nodes, first frame): median {Median(start):0.00} ms, max {start.Max():0.00} ms, {allocated / Runs / 1024.0:0} KiB allocated");
        output.WriteLine($"  hand-over round trip (send, release a frame later, relaunch): median {Median(handOver):0.000} ms");
        return 0;
    }

    private static (UiContext Ui, GamePlayController Controller, BenchHost Host) Create()
    {
        var ui = UiContext.CreateHeadless(new Vector2(540, 960), NullLog.Instance);
        var host = new BenchHost();
        var templates = new ModuleTemplates
        {
            arenaLevelPathGO = new ViewTemplate("ArenaPiece", _ => Piece()),
            levelPathGO = new ViewTemplate("ListeningPiece", _ => Piece()),
        };
        var node = ui.Canvas.AddChild(new Node("GamePlay"));
        node.Stretch();
        // Stamped right before the controller is attached, so creating the UI and the template
        // objects is not in the start time.
        host.Started = Stopwatch.GetTimestamp();
        var controller = node.AddComponent(new GamePlayController(new GamePlayControllerOptions { Host = host, Templates = templates }));
        return (ui, controller, host);
    }

    // A path piece as the stage path uses it: five points, each with a picture, a label and two stars.
    private static Node Piece()
    {
        // One root and five points of three nodes each (picture, label, star) make the 16 nodes
        // named in the printed line.
        var piece = new Node("piece");
        for (var p = 0; p < 5; p++)
        {
            var point = piece.AddChild(new Image("point"));
            point.AddChild(new Label("level", (p + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            point.AddChild(new Image("star"));
        }

        return piece;
    }

    private static double StartMs(BenchHost host) => Stopwatch.GetElapsedTime(host.Started, host.ReadyAt).TotalMilliseconds;

    private static double Median(List<double> values)
    {
        // Sorts a copy and leaves the caller's list as it was. With an even count the upper middle
        // value is taken: entry 20 of 40.
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private sealed class BenchHost : IHostActivity, IHostIntent
    {
        /// <summary>
        /// Null until Relaunch, which makes hasExtra report nothing to launch during the start.
        /// </summary>
        private string? _arguments;

        public long Started { get; set; }

        public long ReadyAt { get; private set; }

        public IHostIntent Intent => this;

        public void Relaunch(GamePlayController controller)
        {
            // The arguments must be in place before the controller is told to check, because it
            // reads them back through this object.
            _arguments = "{\"actionName\":\"open_somewhere\",\"token\":\"t\",\"language\":\"en\"}";
            controller.CheckActionFromNative();
        }

        public bool hasExtra(string name) => _arguments is not null;

        /// <summary>
        /// The name is ignored: the same arguments answer any request.
        /// </summary>
        public string? getString(string name) => _arguments;

        public void setDataFromUnity(string json)
        {
            // Zero means not yet called. The first message sets the time and later ones, such as
            // the hand-over action, leave it alone.
            if (ReadyAt == 0)
            {
                ReadyAt = Stopwatch.GetTimestamp();
            }
        }
    }
}
