using Pathway.Module.Host;
using Pathway.Module.Tests.Host;
using Pathway.Server.Faults;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// One start under every fault of every endpoint its opening calls: the screen must end usable (its content, the
/// error panel with Retry, or the hand-over for an unauthenticated answer), and once the fault is lifted Retry
/// (or the host's next launch after a hand-over) must complete the load.
/// </summary>
public sealed class FaultSweep(ModuleScene scene, MonkeyStart start, RequestRecorder recorder)
{
    private const string PastTheTimeout = "past the timeout";

    // The path whose requests the current case holds, while it holds them.
    private string? _held;
    /// <summary>The faults of the sweep: name and the rule for a path. A hold stands for a reply slower than the timeout:
    /// the sweep's scenes move their timeout clock by hand, and <see cref="Settle"/> times the held requests out once
    /// nothing else is in flight, so a slow machine times out no other request.</summary>
    public static readonly (string Name, Func<string, FaultGate, FaultRule> Rule)[] Kinds =
    [
        (PastTheTimeout, (p, gate) => FaultRule.Hold(p, gate)),
        ("status 500", (p, _) => new FaultRule(p, FaultKind.Status, 500)),
        ("status 503", (p, _) => new FaultRule(p, FaultKind.Status, 503)),
        ("empty body", (p, _) => new FaultRule(p, FaultKind.EmptyBody)),
        ("malformed JSON", (p, _) => new FaultRule(p, FaultKind.MalformedBody)),
        ("dropped connection", (p, _) => new FaultRule(p, FaultKind.Drop)),
        ("unauthenticated", (p, _) => new FaultRule(p, FaultKind.Unauthenticated)),
    ];

    /// <summary>Opens the start without faults and returns the endpoints (method and path) its opening called.</summary>
    public IReadOnlyList<string> Discover()
    {
        scene.Step();
        recorder.Clear();
        OpenClean();

        return [.. recorder.Requests.Where(r => r.Contains(" /api/", StringComparison.Ordinal) && !r.Contains("/media/", StringComparison.Ordinal)).Distinct()];
    }

    /// <summary>Runs one case; returns how the screen ended under the fault, or throws with what went wrong.</summary>
    public string Run(string endpoint, int kind)
    {
        var gate = Inject(endpoint, kind);
        var actions = scene.Host.Received.Count;
        start.Open(scene);
        var outcome = Settle() ?? throw new InvalidOperationException("not usable under the fault: " + State());
        if (outcome == "hand-over" && !scene.Host.ActionNames.Skip(actions).Contains("unauthenticated"))
        {
            throw new InvalidOperationException("handed over to the host without an unauthenticated answer");
        }

        Lift(gate);
        if (outcome == "error panel")
        {
            scene.Tap(RetryButton()!.Node);
        }
        else if (outcome == "hand-over")
        {
            start.Open(scene);
        }

        var after = Settle();
        return after == "content" ? outcome : throw new InvalidOperationException($"under the fault: {outcome}; after Retry: {after ?? State()}");
    }

    /// <summary>Opens the start, taps the door and returns the endpoints the tap called.</summary>
    public IReadOnlyList<string> Discover(SweepDoor door)
    {
        OpenClean();
        recorder.Clear();
        scene.Tap(door.Find(scene).Node);
        var outcome = Settle();
        if (outcome == "hand-over")
        {
            return []; // the door leads to the host: nothing of the module loads behind it
        }

        if (outcome != "content")
        {
            throw new InvalidOperationException($"{door} did not open without faults.\n{scene.LogTail()}");
        }

        return [.. recorder.Requests.Where(r => r.Contains(" /api/", StringComparison.Ordinal) && !r.Contains("/media/", StringComparison.Ordinal)).Distinct()];
    }

    /// <summary>A case behind a door: the start opens cleanly, the door is tapped under the fault; once the fault is
    /// lifted the way out is taken (Retry, or the host's launch after a hand-over) and the door opens cleanly.</summary>
    public string Run(SweepDoor door, string endpoint, int kind)
    {
        OpenClean();
        var gate = Inject(endpoint, kind);
        var actions = scene.Host.Received.Count;
        scene.Tap(door.Find(scene).Node);
        var outcome = Settle() ?? throw new InvalidOperationException("not usable under the fault: " + State());
        if (outcome == "hand-over" && !scene.Host.ActionNames.Skip(actions).Contains("unauthenticated"))
        {
            throw new InvalidOperationException("handed over to the host without an unauthenticated answer");
        }

        Lift(gate);
        if (outcome == "error panel")
        {
            scene.Tap(RetryButton()!.Node);
            if (Settle() != "content")
            {
                throw new InvalidOperationException("Retry did not complete: " + State());
            }
        }

        OpenClean();
        scene.Tap(door.Find(scene).Node);
        var after = Settle();
        return after == "content" ? outcome : throw new InvalidOperationException($"under the fault: {outcome}; opened again: {after ?? State()}");
    }

    // Puts the fault of this kind on the endpoint's path ("METHOD /path"), alone; returns the gate a hold waits on.
    private FaultGate Inject(string endpoint, int kind)
    {
        var path = endpoint[(endpoint.IndexOf(' ') + 1)..];
        var gate = new FaultGate();
        scene.Server.Faults.Clear();
        scene.Server.Faults.Add(Kinds[kind].Rule(path, gate));
        _held = Kinds[kind].Name == PastTheTimeout ? path : null;
        return gate;
    }

    private void Lift(FaultGate gate)
    {
        _held = null;
        scene.Server.Faults.Clear();
        gate.Open();
    }

    // Without faults the start must open (no request times out: the timeout clock moves only for held requests).
    private void OpenClean()
    {
        scene.Server.Faults.Clear();
        start.Open(scene);
        var outcome = Settle();
        if (outcome != "content")
        {
            throw new InvalidOperationException($"{start} did not open without faults: {State()}");
        }
    }

    private const int StableFrames = 15;

    private int _logChecked;

    /// <summary>Real seconds a screen may take to settle before it counts as stuck under its cover or its load.</summary>
    public double SettleSeconds { get; init; } = 30;

    /// <summary>Steps until the screen is settled for a quarter of a second: "content", "error panel" or "hand-over"; null when it
    /// stays under its cover or its load for longer than the real-time limit. Requests a hold keeps are timed out as soon
    /// as they are all that is in flight. An error line in the log (an exception in a routine, a tween or a callback)
    /// ends it at once with that line.</summary>
    public string? Settle()
    {
        string? last = null;
        string? error = null;
        var stable = 0;
        var settled = scene.StepUntil(() =>
        {
            if ((error = ErrorLine()) is not null)
            {
                return true;
            }

            if (_held is not null)
            {
                scene.TimeOutHeld(_held);
            }

            var now = Now();
            stable = now is not null && now == last ? stable + 1 : 0;
            last = now;
            return stable >= StableFrames;
        }, SettleSeconds);
        return error is not null ? throw new InvalidOperationException("the log has an error line: " + error) : settled ? last : null;
    }

    private string? ErrorLine()
    {
        var lines = scene.Log.Lines;
        for (; _logChecked < lines.Count; _logChecked++)
        {
            if (lines[_logChecked].Level == Pathway.Ui.Platform.LogLevel.Error)
            {
                return lines[_logChecked++].Message;
            }
        }

        return null;
    }

    private string? Now()
    {
        var controller = scene.Controller;
        if (controller.IsHandedOver)
        {
            return "hand-over";
        }

        // An error panel with Retry is a way out even while the load of the screen around it still waits.
        if (RetryButton() is not null && !controller.loadingObj.ActiveSelf)
        {
            return "error panel";
        }

        if (controller.loadingObj.ActiveSelf || Monkey.Loads(controller.Node).Any(l => l.Owner.IsActiveAndEnabled && l.Load.Steps.Count > 0
            && !l.Load.AllDone && !l.Load.Steps.Values.Any(s => s.GaveUp)))
        {
            return null;
        }

        return "content";
    }

    private string State() => $"cover {(scene.Controller.loadingObj.ActiveSelf ? "up" : "down")}, loads waiting: "
        + string.Join(", ", Monkey.Loads(scene.Controller.Node).Where(l => l.Load.Steps.Count > 0 && !l.Load.AllDone)
            .Select(l => $"{l.Owner.GetType().Name} [{string.Join(' ', l.Load.Steps.Values.Where(s => !s.IsDone()).Select(s => s.Name))}]"))
        + "\n" + scene.LogTail(12);

    private Button? RetryButton() => FindPanel(scene.Controller.Node) is { } panel ? FindRetry(panel) : null;

    private static Node? FindPanel(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name == "loadErrorPanel")
        {
            return node;
        }

        return node.Children.Select(FindPanel).FirstOrDefault(n => n is not null);
    }

    private static Button? FindRetry(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }

        if (node.Name.Contains("etry", StringComparison.Ordinal) && node.GetComponent<Button>() is { IsInteractable: true } button)
        {
            return button;
        }

        return node.Children.Select(FindRetry).FirstOrDefault(b => b is not null);
    }
}
