using System.Reflection;
using System.Runtime;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Tests.Monkey;

public sealed partial class Monkey
{
    /// <summary>Frame time over which a headless frame is a fault: the module's own work, measured as the frame
    /// thread's CPU time (see <see cref="ThreadClock"/>), without the time the runtime spent compiling code or paused
    /// for a collection during the frame.</summary>
    public const double FrameLimitMs = 50;

    /// <summary>Events at the start of a run whose frames are measured but not held to the limit: the first use of each
    /// code path, cache and glyph costs once (next to other tests in the suite such a frame has reached ~55 ms).</summary>
    public const int WarmUpEvents = 100;

    // Shared by the monkeys that run side by side.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> LoadFields = new();

    private readonly Dictionary<ScreenLoad, double> _loadingSince = new(ReferenceEqualityComparer.Instance);
    private int _logChecked;
    private int _actionsChecked;
    private double _coverSince = -1;

    /// <summary>Manual-clock seconds a screen may stay under the loading cover, or a load may stay unanswered, before it
    /// is a fault: the load helper's worst case (the request timeout, then every backoff) and a second for the cover's fade.</summary>
    public double CoverLimitSeconds { get; init; } =
        30 + (ScreenLoad.RETRY_BACKOFF * ScreenLoad.MAX_TRIES * (ScreenLoad.MAX_TRIES - 1) / 2) + 1;

    /// <summary>The slowest frame so far (the module's own work), in milliseconds.</summary>
    public double WorstFrameMs { get; private set; }

    /// <summary>The slowest frame of the warm-up (the run's first frame left out), in milliseconds.</summary>
    public double WorstWarmUpFrameMs { get; private set; }

    /// <summary>Manual-clock seconds the run has covered.</summary>
    public double Seconds => Frames / 60.0;

    private void ResetWatches()
    {
        _coverSince = -1;
        _loadingSince.Clear();
    }

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var jit = JitInfo.GetCompilationTime(currentThread: true);
            var gc = GC.GetTotalPauseDuration();
            var began = ThreadClock.Now();
            try
            {
                _scene.Ui.StepFrame();
            }
            catch (Exception ex)
            {
                Fail($"an unhandled exception escaped the frame: {ex}");
            }

            var own = ThreadClock.Now() - began - (JitInfo.GetCompilationTime(currentThread: true) - jit) - (GC.GetTotalPauseDuration() - gc);
            Frames++;
            if (Events < WarmUpEvents)
            {
                WorstWarmUpFrameMs = Frames > 1 ? Math.Max(WorstWarmUpFrameMs, own.TotalMilliseconds) : 0;
            }
            else
            {
                WorstFrameMs = Math.Max(WorstFrameMs, own.TotalMilliseconds);
                if (own.TotalMilliseconds > FrameLimitMs)
                {
                    Fail($"a headless frame took {own.TotalMilliseconds:0.0} ms (limit {FrameLimitMs} ms)");
                }
            }
        }

        // Once per event: the log and the node tree are walked here, not on every frame.
        Check();
    }

    private void Check()
    {
        var lines = _scene.Log.Lines;
        for (; _logChecked < lines.Count; _logChecked++)
        {
            if (lines[_logChecked].Level == LogLevel.Error)
            {
                Fail("the log has an error line: " + lines[_logChecked].Message);
            }
        }

        var received = _scene.Host.Received;
        for (; _actionsChecked < received.Count; _actionsChecked++)
        {
            if (HostActionRule.Problem(received[_actionsChecked]) is { } problem)
            {
                Fail($"a host action is not well-formed ({problem}): {received[_actionsChecked]}");
            }
        }

        var controller = _scene.Controller;
        if (controller.loadingObj.ActiveSelf && !controller.IsHandedOver)
        {
            _coverSince = _coverSince < 0 ? Seconds : _coverSince;
            if (Seconds - _coverSince > CoverLimitSeconds)
            {
                Fail($"the screen has been under the loading cover for {Seconds - _coverSince:0.0} s (limit {CoverLimitSeconds:0.0} s)");
            }
        }
        else
        {
            _coverSince = -1;
        }

        CheckLoads(controller);
    }

    // A load is waiting while one of its steps is neither done nor given up; a load of a hidden owner is not looked at.
    private void CheckLoads(GamePlayController controller)
    {
        var seen = new HashSet<ScreenLoad>(ReferenceEqualityComparer.Instance);
        foreach (var (owner, load) in Loads(controller.Node))
        {
            if (!owner.IsActiveAndEnabled || load.Steps.Count == 0 || load.AllDone || load.Steps.Values.Any(s => s.GaveUp))
            {
                continue;
            }

            seen.Add(load);
            if (!_loadingSince.TryGetValue(load, out var since))
            {
                _loadingSince[load] = Seconds;
            }
            else if (Seconds - since > CoverLimitSeconds)
            {
                var waiting = string.Join(", ", load.Steps.Values.Where(s => !s.IsDone()).Select(s => s.Name));
                Fail($"{owner.GetType().Name} has waited {Seconds - since:0.0} s for its load (steps {waiting}; limit {CoverLimitSeconds:0.0} s)");
            }
        }

        foreach (var gone in _loadingSince.Keys.Where(l => !seen.Contains(l)).ToList())
        {
            _loadingSince.Remove(gone);
        }
    }

    internal static IEnumerable<(Component Owner, ScreenLoad Load)> Loads(Node node)
    {
        foreach (var component in node.Components)
        {
            foreach (var field in FieldsOf(component.GetType()))
            {
                if (field.GetValue(component) is ScreenLoad load)
                {
                    yield return (component, load);
                }
            }
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveInHierarchy)
            {
                foreach (var found in Loads(child))
                {
                    yield return found;
                }
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => LoadFields.GetOrAdd(type, static type =>
    {
        var list = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(f => f.FieldType == typeof(ScreenLoad)));
        }

        return [.. list];
    });

    private void Fail(string what)
    {
        var script = WriteScript();
        throw new MonkeyFailure($"Monkey ({_start}, seed {Seed}) after {Events} events, {Seconds:0.0} s: {what}\n"
            + $"Replay: {script}\nLog:\n{_scene.LogTail(20)}");
    }
}
