namespace Pathway.Ui.Platform;

/// <summary>Writes log lines to standard error with their level.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly object _gate = new();

    /// <summary>Lowest level written.</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (_gate)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
