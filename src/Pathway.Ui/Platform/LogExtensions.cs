namespace Pathway.Ui.Platform;

/// <summary>Shorthands for writing to an <see cref="ILog"/>.</summary>
public static class LogExtensions
{
    /// <summary>Writes a debug line.</summary>
    public static void Debug(this ILog log, string message) => log.Write(LogLevel.Debug, message);

    /// <summary>Writes an information line.</summary>
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warn(this ILog log, string message) => log.Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);

    /// <summary>Writes an error line with an exception.</summary>
    public static void Error(this ILog log, string message, Exception ex) => log.Write(LogLevel.Error, $"{message}: {ex}");
}
