using System.Collections;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Ui.Timing;

/// <summary>Iterator coroutines owned by objects. A routine runs at once up to its first yield, then resumes in the
/// frame's routine step when its wait is over (end-of-frame waits resume after the frame is drawn).
/// An exception inside a routine is logged and ends that routine only.</summary>
public sealed partial class Routines
{
    private const double TimeEpsilon = 1e-6;
    private readonly FrameLoop _frame;
    private readonly ILog _log;
    private readonly List<RoutineHandle> _running = [];
    private readonly List<RoutineHandle> _scratch = [];
    private readonly Dictionary<object, List<RoutineHandle>> _byOwner = new(ReferenceEqualityComparer.Instance);

    /// <summary>Creates a scheduler timed by the frame loop.</summary>
    public Routines(FrameLoop frame, ILog? log = null)
    {
        _frame = frame;
        _log = log ?? NullLog.Instance;
    }

    /// <summary>Number of running routines.</summary>
    public int Count => _running.Count(r => r.IsRunning);

    /// <summary>Starts a routine owned by owner. A node or component owner must be active in the hierarchy.</summary>
    public RoutineHandle Start(object owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var handle = new RoutineHandle(this, owner, routine);
        var ownerNode = owner as Node ?? (owner as Component)?.NodeOrNull;
        if (ownerNode is { ActiveInHierarchy: false } || (owner is Component { IsDestroyed: true }))
        {
            _log.Warn($"Routine not started: its owner {owner} is inactive or destroyed.");
            handle.IsStopped = true;
            return handle;
        }

        _running.Add(handle);
        if (!_byOwner.TryGetValue(owner, out var list))
        {
            list = [];
            _byOwner[owner] = list;
        }

        list.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>Starts a routine that runs an action after a delay in seconds.</summary>
    public RoutineHandle Delay(object owner, float seconds, Action action) => Start(owner, DelayBody(Wait.Seconds(seconds), action));

    /// <summary>Starts a routine that runs an action after a number of frames.</summary>
    public RoutineHandle DelayFrames(object owner, int frames, Action action) => Start(owner, DelayBody(Wait.Frames(frames), action));

    /// <summary>Stops one routine; it never resumes.</summary>
    public void Stop(RoutineHandle? handle)
    {
        if (handle == null || !handle.IsRunning)
        {
            return;
        }

        handle.IsStopped = true;
        DisposeStack(handle);
        handle.Condition = null;
        handle.WaitingFor = null;
        handle.WaitingTask = null;
        if (_byOwner.TryGetValue(handle.Owner, out var list))
        {
            list.Remove(handle);
            if (list.Count == 0)
            {
                _byOwner.Remove(handle.Owner);
            }
        }
    }

    /// <summary>Stops every routine of an owner.</summary>
    public void StopAll(object owner)
    {
        if (!_byOwner.Remove(owner, out var list))
        {
            return;
        }

        foreach (var h in list)
        {
            h.IsStopped = true;
            DisposeStack(h);
            h.Condition = null;
            h.WaitingFor = null;
            h.WaitingTask = null;
        }
    }

    /// <summary>True when the owner has running routines.</summary>
    public bool HasRoutines(object owner) => _byOwner.ContainsKey(owner);

    /// <summary>Frame step: resumes routines whose wait is over (not those that already ran this frame).</summary>
    public void Step()
    {
        Run(endOfFrame: false);
    }

    /// <summary>End of the frame: resumes routines waiting for it.</summary>
    public void StepEndOfFrame()
    {
        Run(endOfFrame: true);
    }

    private void Run(bool endOfFrame)
    {
        if (_running.Count == 0)
        {
            return;
        }

        _scratch.Clear();
        _scratch.AddRange(_running);
        var frame = _frame.FrameCount;
        var time = _frame.Time;
        foreach (var h in _scratch)
        {
            if (!h.IsRunning || (h.Waiting == WaitKind.EndOfFrame) != endOfFrame)
            {
                continue;
            }

            if (!endOfFrame && h.LastRunFrame == frame)
            {
                continue;
            }

            if (IsReady(h, frame, time))
            {
                Advance(h);
            }
        }

        _scratch.Clear();
        _running.RemoveAll(h => !h.IsRunning);
    }

    private void Complete(RoutineHandle h)
    {
        h.IsCompleted = true;
        if (_byOwner.TryGetValue(h.Owner, out var list))
        {
            list.Remove(h);
            if (list.Count == 0)
            {
                _byOwner.Remove(h.Owner);
            }
        }
    }

    private void Fail(RoutineHandle h, Exception ex)
    {
        _log.Error($"Routine of {h.Owner} failed", ex);
        Stop(h);
    }

    // Disposing a stopped iterator runs its pending finally blocks, so a routine can release what it holds
    // (a request in flight is cancelled there).
    private void DisposeStack(RoutineHandle h)
    {
        if (h.IsExecuting)
        {
            return;
        }

        while (h.Stack.Count > 0)
        {
            try
            {
                (h.Stack.Pop() as IDisposable)?.Dispose();
            }
            catch (Exception ex)
            {
                _log.Error($"Stopping a routine of {h.Owner} failed", ex);
            }
        }
    }

    private static IEnumerator DelayBody(WaitInstruction wait, Action action)
    {
        yield return wait;
        action();
    }
}
