using Pathway.Server;

namespace Pathway.Desktop.Host;

/// <summary>The embedded server's start under way: first where to reach it, then the server itself.</summary>
public sealed class EmbeddedStart(Task<(HostConnection? Connection, string Error)> reachable, Task<(RunningServer? Server, string Error)> started)
{
    /// <summary>The connection, as soon as the server's sockets listen and its pin and the user's token are known (its
    /// requests wait until it serves); or why there is none.</summary>
    public Task<(HostConnection? Connection, string Error)> Reachable { get; } = reachable;

    /// <summary>The server once it serves, or why it did not start (which may come after <see cref="Reachable"/>).</summary>
    public Task<(RunningServer? Server, string Error)> Started { get; } = started;

    /// <summary>True once the start has failed, even after the server was reachable.</summary>
    public bool Failed => Started.IsCompleted && Started.Result.Server is null;

    /// <summary>The started server, after waiting for the start to end; null when it failed.</summary>
    public RunningServer? WaitForServer() => Started.GetAwaiter().GetResult().Server;
}
