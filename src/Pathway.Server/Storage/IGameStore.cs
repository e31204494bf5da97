namespace Pathway.Server.Storage;

/// <summary>
/// The server's database. Reads see a consistent snapshot; every write runs in one transaction that is
/// serialised with the other writes of the same user, so read-modify-write rules never lose an update.
/// </summary>
public interface IGameStore : IDisposable
{
    T Read<T>(Func<DbSession, T> work);

    /// <summary>
    /// A read of exactly one statement, which is its own consistent snapshot, so it needs no explicit
    /// transaction (the hot reads: energy, hearts, profile, tokens). A second statement is a programming error.
    /// </summary>
    T ReadOne<T>(Func<DbSession, T> work);

    Task<T> WriteAsync<T>(string userId, Func<DbSession, T> work);

    /// <summary>A write that belongs to no single user (schema, seed).</summary>
    Task<T> WriteGlobalAsync<T>(Func<DbSession, T> work);
}
