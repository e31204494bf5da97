using Pathway.Module.Net;
using Pathway.Server;
using Pathway.Server.Api;
using Pathway.Ui.Platform;

namespace Pathway.Desktop.Host;

/// <summary>Starts the reference server in this process on an ephemeral loopback port.</summary>
public static class EmbeddedServer
{
    /// <summary>Starts it (data in <paramref name="dataFolder"/>, else the user's data folder) and picks the token of <paramref name="user"/>; on failure returns null with a message.</summary>
    public static (RunningServer? Server, HostConnection? Connection, string Error) Start(string user, string? token, string? dataFolder = null)
    {
        RunningServer server;
        try
        {
            var options = new ServerOptions { Urls = ["https://127.0.0.1:0"], StopOnProcessSignals = false, StartupMark = StartupTrace.Mark };
            if (dataFolder is not null)
            {
                options.DataFolder = dataFolder;
            }

            StartupTrace.Mark("server starting");
            server = PathwayServer.StartAsync(options).GetAwaiter().GetResult();
            StartupTrace.Mark("server listening");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            return (null, null, "The embedded server could not start: " + e.Message);
        }

        if (token is null && !server.DevTokens.TryGetValue(user, out token))
        {
            var users = string.Join(", ", server.DevTokens.Keys.Order(StringComparer.Ordinal));
            server.StopAsync().GetAwaiter().GetResult();
            return (null, null, $"No seeded user \"{user}\"; pick one of: {users}.");
        }

        return (server, new HostConnection(server.BaseAddress.GetLeftPart(UriPartial.Authority), server.KeyPin, token), "");
    }

    /// <summary>The same start on a pool thread, so the caller can load fonts and open its window meanwhile. Once the
    /// server listens, one health request goes to it through the module's own pinned client while the caller builds
    /// the module, so the module's first requests do not wait for first-time compilation of the TLS and HTTP code.</summary>
    public static Task<(RunningServer? Server, HostConnection? Connection, string Error)> StartInBackground(string user, string? token,
        string? dataFolder = null) => Task.Run(() =>
        {
            var started = Start(user, token, dataFolder);
            if (started.Connection is { } connection)
            {
                _ = WarmUpAsync(connection);
            }

            return started;
        });

    private static async Task WarmUpAsync(HostConnection connection)
    {
        // Failures are the client's to log and change nothing: this request only warms code up.
        using var http = new JsonHttpClient(() => connection.Pin, TimeSpan.FromSeconds(10), new ConsoleLog { MinimumLevel = LogLevel.Error });
        await http.SendAsync(HttpMethod.Get, connection.ServerDomain + HealthRoutes.HealthPath, null, false, null, CancellationToken.None)
            .ConfigureAwait(false);
        StartupTrace.Mark("warm-up request answered");
    }
}
