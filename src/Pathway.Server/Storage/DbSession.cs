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
    private int _statements;

    internal DbSession(DbConnection connection, DbTransaction? transaction, bool singleStatement = false, bool postgres = false)
    {
        _connection = connection;
        _transaction = transaction;
        _singleStatement = singleStatement;
        IsPostgres = postgres;
    }

    /// <summary>True on PostgreSQL, where named counters are database sequences (see <see cref="Counters"/>).</summary>
    public bool IsPostgres { get; }

    public int Execute(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Create(sql, args);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<DbDataReader, T> map, params (string Name, object? Value)[] args)
    {
        using var command = Create(sql, args);
        using var reader = command.ExecuteReader();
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
        using var command = Create(sql, args);
        using var reader = command.ExecuteReader();
        return reader.Read() ? map(reader) : null;
    }

    public long Scalar(string sql, params (string Name, object? Value)[] args)
    {
        using var command = Create(sql, args);
        var value = command.ExecuteScalar();
        return value is null or DBNull ? 0 : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private DbCommand Create(string sql, (string Name, object? Value)[] args)
    {
        if (_singleStatement && ++_statements > 1)
        {
            throw new InvalidOperationException("A single-statement read ran a second statement; use a snapshot read.");
        }

        var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = _transaction;
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }
}
