namespace Pathway.Server.Tests;

/// <summary>The one cluster of a test run, started on first use; every test takes a database of its own.</summary>
public sealed partial class PostgresCluster
{
    private static readonly Lazy<(PostgresCluster? Cluster, string? Reason)> SharedCluster = new(() =>
    {
        try
        {
            var cluster = Start(durable: false);
            if (cluster is not null)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.Dispose();
            }

            return (cluster, cluster is null ? "PostgreSQL server binaries (initdb, pg_ctl) are not installed" : null);
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            return (null, "the private PostgreSQL cluster did not start: " + e.Message);
        }
    });

    /// <summary>The shared cluster of this test run, or null with the reason it is missing.</summary>
    public static (PostgresCluster? Cluster, string? Reason) Shared => SharedCluster.Value;

    /// <summary>Why PostgreSQL cases are skipped, or null when the cluster runs.</summary>
    public static string? SkipReason => Shared.Reason;

    /// <summary>A connection string to a new, empty database of the shared cluster.</summary>
    public static string NewDatabase()
    {
        var (cluster, reason) = Shared;
        Skip.If(cluster is null, reason);
        return cluster!.CreateDatabase();
    }
}
