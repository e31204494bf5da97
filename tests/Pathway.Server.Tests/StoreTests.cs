/*
 * Checks on a directly constructed SqliteGameStore, without StoreSelection, that ReadOne refuses a
 * second statement while Read accepts it.
 */
using Pathway.Server.Storage;

namespace Pathway.Server.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-store-" + Guid.NewGuid().ToString("N"));
    private readonly SqliteGameStore _store;

    public StoreTests()
    {
        Directory.CreateDirectory(_folder);
        _store = new SqliteGameStore(_folder);
    }

    /// <summary>
    /// The store is disposed first so that its database file is closed; Windows refuses to delete a
    /// file that is still open.
    /// </summary>
    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_single_statement_read_refuses_a_second_statement()
    {
        Assert.Equal(1, _store.ReadOne(s => s.Scalar("SELECT 1")));
        Assert.Throws<InvalidOperationException>(() => _store.ReadOne(s => s.Scalar("SELECT 1") + s.Scalar("SELECT 2")));
        Assert.Equal(3, _store.Read(s => s.Scalar("SELECT 1") + s.Scalar("SELECT 2")));
    }
}
