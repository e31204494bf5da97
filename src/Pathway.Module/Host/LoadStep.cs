namespace Pathway.Module.Host;

/// <summary>
/// One named step of a <see cref="ScreenLoad"/>: the completion flag that says it is done and the action that
/// starts it (clears the flag and sends its request), plus how its tries went.
/// </summary>
public sealed class LoadStep(string name, Func<bool> isDone, Action start)
{
    public string Name { get; } = name;

    public Func<bool> IsDone { get; } = isDone;

    public Action Start { get; } = start;

    /// <summary>Attempts that ended without completing the step.</summary>
    public int FailedTries { get; set; }

    /// <summary>True once every automatic try failed; only a retry of the failure view starts it again.</summary>
    public bool GaveUp { get; set; }

    /// <summary>Why the last failed try brought no answer (<see cref="Net.RequestFailure.None"/> when one came but was unusable).</summary>
    public Net.RequestFailure LastFailure { get; set; }

    /// <summary>True while a retry waits for its backoff.</summary>
    public bool RetryPending { get; set; }
}
