namespace Pathway.Module.LearningMap;

/// <summary>One loading step of a screen: how to start it, how to tell it completed, and how often it was tried.</summary>
public sealed class LoadStep(string name, Func<bool> isDone, Action start)
{
    public string Name { get; } = name;

    public Func<bool> IsDone { get; } = isDone;

    public Action Start { get; } = start;

    /// <summary>Attempts that ended without completing the step.</summary>
    public int FailedTries { get; set; }

    /// <summary>True once every automatic try failed; only the error panel's Retry starts it again.</summary>
    public bool GaveUp { get; set; }

    /// <summary>True while a retry waits for its backoff.</summary>
    public bool RetryPending { get; set; }
}
