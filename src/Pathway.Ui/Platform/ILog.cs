namespace Pathway.Ui.Platform;

/// <summary>The platform log: free-form diagnostic lines. Never pass secrets (tokens) to it.</summary>
public interface ILog
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string message);
}
