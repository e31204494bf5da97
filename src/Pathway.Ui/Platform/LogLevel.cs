namespace Pathway.Ui.Platform;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Details for debugging.</summary>
    Debug,

    /// <summary>Normal events.</summary>
    Info,

    /// <summary>Something unexpected that was handled.</summary>
    Warning,

    /// <summary>A failure.</summary>
    Error,
}
