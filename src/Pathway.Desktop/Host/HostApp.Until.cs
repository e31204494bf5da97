using System.Diagnostics;
using Pathway.Ui;

namespace Pathway.Desktop.Host;

public static partial class HostApp
{
    /// <summary>Runs frames: at most <c>maxFrames</c> (null: no limit) until <c>stopWhen</c> holds; <c>last</c> marks
    /// the run after which the screenshot is taken. Returns the frames run.</summary>
    private delegate int FrameRun(int? maxFrames, Func<bool> stopWhen, bool last);

    /// <summary>
    /// --until: runs until the module has sent the host action the given number of times, then the --frames
    /// extra frames; exits with <see cref="UntilNotReached"/> when the time limit (real seconds) passes first.
    /// </summary>
    private static int RunUntil(HostShell shell, (string Action, int Count) until, DesktopOptions options, TextWriter error,
        FrameRun run, Func<bool> stopping)
    {
        var watch = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(options.Host.TimeoutSeconds);
        var extra = options.Frames ?? 0;
        int Sent() => shell.Actions.Count(a => a.Name == until.Action);

        var frames = run(null, () => Sent() >= until.Count || stopping() || watch.Elapsed >= limit, extra == 0);
        var reached = Sent() >= until.Count;
        if (reached && extra > 0 && !stopping())
        {
            frames += run(extra, stopping, true);
        }
        else if (!reached && extra > 0 && options.Screenshot is not null)
        {
            frames += run(1, stopping, true);
        }

        if (stopping())
        {
            return DesktopApp.Ok;
        }

        var wanted = until.Count == 1 ? $"\"{until.Action}\"" : $"\"{until.Action}\" {until.Count} times";
        if (!reached)
        {
            var seen = shell.Actions.Count == 0 ? "none" : string.Join(", ", shell.Actions.Select(a => a.Name));
            error.WriteLine($"--until: the module did not send {wanted} within {options.Host.TimeoutSeconds:0.#} s "
                + $"({Sent()} so far, {frames} frames); host actions seen: {seen}.");
            return UntilNotReached;
        }

        error.WriteLine($"Sent {wanted} after {watch.Elapsed.TotalSeconds:0.0} s ({frames} frames); {shell.Actions.Count} host actions.");
        return DesktopApp.Ok;
    }

    /// <summary>Headless frames on the manual clock, 1/60 s each. With <paramref name="realTime"/> the frames are paced to at
    /// most one per real millisecond on average, so answers from the server (which take real time) arrive while the clock
    /// races ahead; frames that take that long by themselves (the first ones, while code is compiled) run without a pause.</summary>
    private static int StepHeadless(UiContext ui, int? maxFrames, Func<bool> stopWhen, bool realTime)
    {
        var frames = 0;
        var watch = Stopwatch.StartNew();
        while ((maxFrames is null || frames < maxFrames) && !stopWhen())
        {
            var begun = watch.Elapsed.TotalMilliseconds;
            ui.StepFrame();
            frames++;
            if (watch.Elapsed.TotalMilliseconds - begun > 4)
            {
                StartupTrace.Mark($"frame {frames} took {watch.Elapsed.TotalMilliseconds - begun:0.0} ms");
            }

            if (realTime && watch.Elapsed.TotalMilliseconds < frames)
            {
                Thread.Sleep(1);
            }
        }

        return frames;
    }
}
