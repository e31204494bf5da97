namespace Pathway.Ui.Platform;

/// <summary>A log that drops everything.</summary>
public sealed class NullLog : ILog
{
    /// <summary>The shared instance.</summary>
    public static readonly NullLog Instance = new();

    /// <inheritdoc/>
    public void Write(LogLevel level, string message)
    {
    }
}
