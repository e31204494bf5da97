using System.Data.Common;

namespace Pathway.Server.Storage;

/// <summary>
/// The commands one open connection has prepared, by SQL text. A statement run again on the same connection
/// only binds its new values: it is not parsed and planned again. A command is taken out while it runs, so a
/// statement started again before the first one ends (a query inside a reader's loop) gets a command of its own.
/// Not thread-safe: it belongs to its connection, which one request uses at a time.
/// </summary>
internal sealed class CommandCache : IDisposable
{
    // The rules run a few hundred distinct statements; a bound keeps generated SQL from growing the cache forever.
    private const int MaxCommands = 512;

    private readonly Dictionary<string, DbCommand> _idle = new(StringComparer.Ordinal);

    /// <summary>The prepared command of <paramref name="sql"/>, or null when there is none free.</summary>
    public DbCommand? Take(string sql) => _idle.Remove(sql, out var command) ? command : null;

    /// <summary>Keeps a command that has finished for the next run of its SQL (or disposes it when the cache has one already).</summary>
    public void Return(string sql, DbCommand command)
    {
        if (_idle.Count >= MaxCommands || !_idle.TryAdd(sql, command))
        {
            command.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var command in _idle.Values)
        {
            command.Dispose();
        }

        _idle.Clear();
    }
}
