/*
 * Collects log lines in memory for a test to read. AddTo registers the provider through the server
 * options, the loggers that CreateLogger returns all enqueue into their owner's one queue, and
 * Lines hands out the result. The queue is concurrent because requests can log from several
 * threads at once.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Pathway.Server.Tests;

/// <summary>Keeps every line the server logs, with its level and exception, for tests that check what is logged.</summary>
public sealed class LogCapture : ILoggerProvider
{
    private readonly ConcurrentQueue<Line> _lines = new();

    /// <summary>
    /// Copies the queue on each read, so a list taken before an action doesn't show lines logged
    /// after it.
    /// </summary>
    public IReadOnlyList<Line> Lines => [.. _lines];

    public void AddTo(ServerOptions options) => options.Logging = logging => logging.AddProvider(this);

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    public sealed record Line(string Category, LogLevel Level, string Message, Exception? Exception);

    private sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner._lines.Enqueue(new Line(category, logLevel, formatter(state, exception), exception));
    }
}
