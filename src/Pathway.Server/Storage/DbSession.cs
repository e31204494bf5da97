using System.Data.Common;

namespace Pathway.Server.Storage;

/// <summary>
/// One open connection (and transaction, for writes) with small helpers over parameterised SQL. All SQL
/// written against it stays portable between SQLite and PostgreSQL: named parameters, ON CONFLICT upserts,
/// INTEGER/BIGINT/DOUBLE PRECISION/TEXT columns and 0/1 flags.
/// </summary>
public sealed class DbSession
{
    private readonly DbConnection _connection;
    private readonly DbTransaction? _transaction;
    private readonly bool _singleStatement;
    private readonly CommandCache? _commands;
    private readonly SqliteRawReads? _rawReads;
    private int _statements;

    /// <param name="commands">The connection's prepared commands, kept for the next session on it; null to dispose each command after use.</param>
    internal DbSession(DbConnection connection, DbTransaction? transaction, bool singleStatement = false, bool postgres = false,
        CommandCache? commands = null, SqliteRawReads? rawReads = null)
    {
        _rawReads = rawReads;
        _connection = connection;
        _transaction = transaction;
        _singleStatement = singleStatement;
        _commands = commands;
        IsPostgres = postgres;
    }

    /// <summary>True on PostgreSQL, where named counters are database sequences (see <see cref="Counters"/>).</summary>
    public bool IsPostgres { get; }

    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var lease = Create(sql, args);
        return lease.Command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
    {
        using var lease = Create(sql, args);
        using var reader = lease.Command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(map(reader));
        }

        return rows;
    }

    public T? QuerySingle<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : class
    {
        using var lease = Create(sql, args);
        using var reader = lease.Command.ExecuteReader();
        return reader.Read() ? map(reader) : null;
    }

    /// <summary>The first row as a value, or null when there is none.</summary>
    public T? QuerySingleValue<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
        where T : struct
    {
        using var lease = Create(sql, args);
        using var reader = lease.Command.ExecuteReader();
        return reader.Read() ? map(reader) : null;
    }

    /// <summary>The first two integer columns of the one row <paramref name="sql"/> selects by one text parameter, or null when there is none.</summary>
    public (long First, long Second)? QueryInt64Pair(string sql, string name, string value)
    {
        if (_rawReads is null)
        {
            return QuerySingleValue(sql, static r => (r.GetInt64(0), r.GetInt64(1)), (name, value));
        }

        CountStatement();
        return _rawReads.TryReadInt64Pair(sql, value, out var first, out var second) ? (first, second) : null;
    }

    public long Scalar(string sql, params (string Name, object? Value)[] args)
    {
        using var lease = Create(sql, args);
        var value = lease.Command.ExecuteScalar();
        return value is null or DBNull ? 0 : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private void CountStatement()
    {
        if (_singleStatement && ++_statements > 1)
        {
            throw new InvalidOperationException("A single-statement read ran a second statement; use a snapshot read.");
        }
    }

    private Lease Create(string sql, (string Name, object? Value)[] args)
    {
        CountStatement();

        var command = _commands?.Take(sql);
        if (command is null)
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
        }

        command.Transaction = _transaction;
        Bind(command, args);
        return new Lease(sql, command, _commands);
    }

    /// <summary>Sets the values; a prepared command keeps its parameters when the names are the same as last time.</summary>
    private static void Bind(DbCommand command, (string Name, object? Value)[] args)
    {
        var parameters = command.Parameters;
        var same = parameters.Count == args.Length;
        for (var i = 0; same && i < args.Length; i++)
        {
            same = string.Equals(parameters[i].ParameterName, args[i].Name, StringComparison.Ordinal);
        }

        if (!same)
        {
            parameters.Clear();
            foreach (var (name, _) in args)
            {
                var parameter = command.CreateParameter();
                parameter.ParameterName = name;
                parameters.Add(parameter);
            }
        }

        for (var i = 0; i < args.Length; i++)
        {
            parameters[i].Value = args[i].Value ?? DBNull.Value;
        }
    }

    /// <summary>A command in use: back to the connection's cache afterwards, or disposed when there is none.</summary>
    private readonly struct Lease(string sql, DbCommand command, CommandCache? commands) : IDisposable
    {
        public DbCommand Command => command;

        public void Dispose()
        {
            if (commands is null)
            {
                command.Dispose();
            }
            else
            {
                command.Transaction = null;
                commands.Return(sql, command);
            }
        }
    }
}
