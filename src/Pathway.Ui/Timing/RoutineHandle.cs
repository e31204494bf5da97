using System.Collections;

namespace Pathway.Ui.Timing;

/// <summary>A running routine. Stopping it (or its owner) ends it for good: a stopped routine never resumes.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal RoutineHandle(Routines scheduler, object owner, IEnumerator body)
    {
        Scheduler = scheduler;
        Owner = owner;
        Stack.Push(body);
    }

    internal Routines Scheduler { get; }

    /// <summary>The object that owns the routine.</summary>
    public object Owner { get; }

    /// <summary>True once it ran to its end.</summary>
    public bool IsCompleted { get; internal set; }

    /// <summary>True once it was stopped before its end.</summary>
    public bool IsStopped { get; internal set; }

    /// <summary>True while it has neither completed nor been stopped.</summary>
    public bool IsRunning => !IsCompleted && !IsStopped;

    /// <summary>True when finished either way.</summary>
    public bool IsDone => !IsRunning;

    internal WaitKind? Waiting { get; set; }

    internal long ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal RoutineHandle? WaitingFor { get; set; }

    internal Task? WaitingTask { get; set; }

    internal long LastRunFrame { get; set; } = -1;

    // True while its body runs; a stop from inside the body releases the iterators once the body has yielded.
    internal bool IsExecuting { get; set; }

    /// <summary>Stops the routine (same as <see cref="Routines.Stop"/>).</summary>
    public void Stop() => Scheduler.Stop(this);
}
