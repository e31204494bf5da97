/*
 * Collects the method and path of requests from the structured log entries that ASP.NET Core
 * hosting writes. Attach registers the recorder as a logging provider, the logging system then
 * asks CreateLogger for a logger per category, and only the hosting diagnostics category gets one
 * that adds to the owner's queue. Server threads write while a test reads, so the queue is
 * concurrent and Requests hands out a copy.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Pathway.Module.Tests.Monkey;

/// <summary>Records the method and path of every request the reference server starts, from its hosting log.</summary>
public sealed class RequestRecorder : ILoggerProvider
{
    private const string Category = "Microsoft.AspNetCore.Hosting.Diagnostics";

    private readonly ConcurrentQueue<string> _requests = new();

    /// <summary>"GET /api/v1/..." for each request so far, in arrival order.</summary>
    public IReadOnlyList<string> Requests => [.. _requests];

    /// <summary>Adds the recorder to the server's logging.</summary>
    public void Attach(ILoggingBuilder logging)
    {
        logging.AddProvider(this);
        // A filter for this provider lets Information entries through even when the server's
        // general minimum level is higher.
        logging.AddFilter<RequestRecorder>(Category, LogLevel.Information);
    }

    public void Clear() => _requests.Clear();

    public ILogger CreateLogger(string categoryName) => categoryName == Category ? new Recorder(this) : NullLogger.Instance;

    public void Dispose()
    {
    }

    private sealed class Recorder(RequestRecorder owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // The named values are read from the entry's state and not from its text, so the
            // message wording does not matter.
            if (state is not IReadOnlyList<KeyValuePair<string, object?>> values)
            {
                return;
            }

            string? method = null, path = null;
            foreach (var (key, value) in values)
            {
                method = key == "Method" ? value as string : method;
                path = key == "Path" ? value as string : path;
            }

            // The entry for a finished request carries a method and path too. The id check keeps
            // each request to one line.
            if (method is not null && path is not null && eventId.Id == 1)
            {
                owner._requests.Enqueue($"{method} {path}");
            }
        }
    }

    private sealed class NullLogger : ILogger
    {
        public static readonly NullLogger Instance = new();

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => false;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
        }
    }
}
