using Pathway.Server;

namespace Pathway.Desktop.Host;

/// <summary>Starts the reference server in this process on an ephemeral loopback port.</summary>
public static class EmbeddedServer
{
    /// <summary>Starts it (data in <paramref name="dataFolder"/>, else the user's data folder) and picks the token of <paramref name="user"/>; on failure returns null with a message.</summary>
    public static (RunningServer? Server, HostConnection? Connection, string Error) Start(string user, string? token, string? dataFolder = null)
    {
        var start = StartInBackground(user, token, dataFolder);
        var (connection, problem) = start.Reachable.GetAwaiter().GetResult();
        var (server, failure) = start.Started.GetAwaiter().GetResult();
        if (connection is null || server is null)
        {
            server?.StopAsync().GetAwaiter().GetResult();
            return (null, null, connection is null ? problem : failure);
        }

        return (server, connection, "");
    }

    /// <summary>
    /// The same start on a pool thread, so the caller can load fonts and build the module meanwhile. The connection
    /// comes as soon as the server's sockets listen, before it serves, so the module's first frames run, and its first
    /// requests are sent, while the server finishes its start (which warms itself up, see the server's start).
    /// </summary>
    public static EmbeddedStart StartInBackground(string user, string? token, string? dataFolder = null)
    {
        var reachable = new TaskCompletionSource<(HostConnection?, string)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = Task.Run(() =>
        {
            var options = new ServerOptions
            {
                Urls = ["https://127.0.0.1:0"],
                StopOnProcessSignals = false,
                StartupMark = StartupTrace.Mark,
                Reachable = reach =>
                {
                    if (token is null && !reach.DevTokens.TryGetValue(user, out token))
                    {
                        var users = string.Join(", ", reach.DevTokens.Keys.Order(StringComparer.Ordinal));
                        reachable.TrySetResult((null, $"No seeded user \"{user}\"; pick one of: {users}."));
                        return;
                    }

                    reachable.TrySetResult((new HostConnection(reach.Domain, reach.KeyPin, token), ""));
                },
            };
            if (dataFolder is not null)
            {
                options.DataFolder = dataFolder;
            }

            try
            {
                StartupTrace.Mark("server starting");
                var server = PathwayServer.StartAsync(options).GetAwaiter().GetResult();
                StartupTrace.Mark("server listening");
                return ((RunningServer?)server, "");
            }
            catch (Exception e)
            {
                // Whatever stopped it (a data folder it may not write, a database it cannot open), the program says so.
                var problem = "The embedded server could not start: " + e.Message;
                reachable.TrySetResult((null, problem));
                return (null, problem);
            }
        });
        return new EmbeddedStart(reachable.Task, started);
    }
}
