using System.Diagnostics;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Pathway.Server.Api;
using Pathway.Server.Auth;
using Pathway.Server.Content;
using Pathway.Server.Faults;
using Pathway.Server.Game;
using Pathway.Server.Storage;
using Pathway.Server.Tls;

namespace Pathway.Server;

/// <summary>Starts the reference server in this process: data folder, certificate, database, seed, Kestrel.</summary>
public static class PathwayServer
{
    public static async Task<RunningServer> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
    {
        var watch = Stopwatch.StartNew();
        var mark = options.StartupMark ?? (_ => { });
        var endpoints = options.Urls.Select(ParseUrl).ToList();
        var folder = Path.GetFullPath(options.DataFolder);
        CreateOwnerOnlyFolder(folder);

        // The certificate and the database are prepared while the web host is being built. The certificate goes
        // first: it and the TLS context built from it are the longest chain before Kestrel can start.
        var certificateTask = Task.Run(() =>
        {
            var loaded = ServerCertificate.Load(options, folder);
            mark("server: certificate loaded");
            return loaded;
        }, cancellationToken);
        // The first TLS context of a process builds the certificate's chain against those stores; building one beside
        // the web host leaves little to do for Kestrel's own at start and for the clients' checks.
        var storesTask = certificateTask.ContinueWith(t =>
        {
            var context = SslStreamCertificateContext.Create(t.Result, null, offline: true);
            mark("server: TLS context built");
            return context;
        }, cancellationToken,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        // The database (store, schema, seed) is the longest chain before the routes can be mapped, so it starts before
        // the trusted roots, which the TLS context needs only at Kestrel's start, and the catalog, which the database
        // needs only once the schema is current. (A pool of as many threads as cores starts them in this order.)
        var tokensTask = Task.Run(() => Seeder.LoadTokens(folder), cancellationToken);
        var catalogTask = new Task<GameCatalog>(() =>
        {
            var built = new GameCatalog(options.StageCount);
            mark("server: catalog built");
            return built;
        }, cancellationToken);
        var databaseTask = Task.Run(() => OpenDatabaseAsync(folder, options, catalogTask, tokensTask, mark), cancellationToken);
        // The machine's trusted roots are read once per process, on first use; reading them beside the rest leaves
        // the TLS context only the chain to build.
        _ = Task.Run(() =>
        {
            try
            {
                using var roots = new X509Store(StoreName.Root, StoreLocation.LocalMachine);
                roots.Open(OpenFlags.ReadOnly);
                _ = roots.Certificates.Count;
                mark("server: trusted roots read");
            }
            catch (CryptographicException)
            {
                // Only a warm-up: the TLS context reads the store itself and reports what is wrong with it.
            }
        }, cancellationToken);
        catalogTask.Start(TaskScheduler.Default);
        // The listening sockets are bound now, so their ports are known long before Kestrel serves them: a client
        // told of them early connects and waits in the socket's queue meanwhile. Kestrel takes them over at its start.
        var listeners = new List<Socket>();
        try
        {
            foreach (var (_, address, port) in endpoints)
            {
                listeners.Add(BindListener(new IPEndPoint(address, port)));
            }

            var bound = endpoints.Zip(listeners, (e, l) => new Uri($"{(e.Https ? "https" : "http")}://{l.LocalEndPoint}")).ToList();
            var reachTask = options.Reachable is { } reachable
                ? Task.WhenAll(certificateTask, tokensTask).ContinueWith(_ =>
                    {
                        reachable(new ServerReach(bound.FirstOrDefault(a => a.Scheme == Uri.UriSchemeHttps) ?? bound[0], bound,
                            ServerCertificate.KeyPin(certificateTask.Result), tokensTask.Result.Tokens));
                        mark("server: reachable");
                    }, cancellationToken, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default)
                : Task.CompletedTask;
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = endpoint =>
                listeners.FirstOrDefault(l => l.LocalEndPoint!.Equals(endpoint)) ?? SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint));
            builder.Logging.SetMinimumLevel(options.LogLevel);
            // One line per entry (a failure's stack trace still follows it), so a refusal is one line of the log.
            builder.Logging.AddSimpleConsole(console => console.SingleLine = true);
            if (options.LogLevel > LogLevel.Information)
            {
                // This category writes only request start and end lines (Information and Debug), yet while it is
                // enabled at any level the host starts a tracing activity for every request.
                builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
            }
            if (!options.StopOnProcessSignals)
            {
                builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
            }

            options.Logging?.Invoke(builder.Logging);
            mark("server: builder created");
            var certificate = await certificateTask.ConfigureAwait(false);
            var pin = ServerCertificate.KeyPin(certificate);
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = RequestReader.MaxBodyBytes;
                foreach (var ((https, _, _), listener) in endpoints.Zip(listeners))
                {
                    kestrel.Listen((IPEndPoint)listener.LocalEndPoint!, listen =>
                    {
                        // HTTP/2 needs TLS (ALPN); plain loopback http speaks HTTP/1.1.
                        listen.Protocols = https ? HttpProtocols.Http1AndHttp2 : HttpProtocols.Http1;
                        if (https)
                        {
                            listen.UseHttps(certificate);
                        }
                    });
                }
            });

            // Kestrel, wrapped so that one request runs through the application in this process while it binds.
            var kestrelServer = builder.Services.Last(d => d.ServiceType == typeof(IServer));
            builder.Services.Remove(kestrelServer);
            builder.Services.AddSingleton<IServer>(services => new WarmingServer(
                (IServer)ActivatorUtilities.CreateInstance(services, kestrelServer.ImplementationType!), HealthRoutes.HealthPath, mark));
            var app = builder.Build();
            mark("server: web host built");
            var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Pathway.Server");
            var (game, devTokens) = await databaseTask.ConfigureAwait(false);
            mark("server: database awaited");
            var tokens = new TokenService(game.Store, options.Clock, options.TokenIdleTime);
            await tokens.DeleteExpiredAsync().ConfigureAwait(false);
            mark("server: expired tokens deleted");
            app.Use((context, next) =>
            {
                context.Response.Headers.XContentTypeOptions = "nosniff";
                return next(context);
            });
            app.Use((context, next) => FaultMiddleware.InvokeAsync(context, next, options.Faults));
            app.Use((context, next) => ApiMiddleware.HandleErrorsAsync(context, next, logger));
            app.Use((context, next) => ApiMiddleware.AuthenticateAsync(context, next, tokens));
            ApiRoutes.Map(app, game, tokens, options);
            HealthRoutes.Map(app, game.Store, logger);

            mark("server: routes mapped");
            await Task.WhenAny(storesTask).ConfigureAwait(false);
            mark("server: TLS context awaited");
            // Whoever hears of the server early hears of it before it serves (long done by now).
            await reachTask.ConfigureAwait(false);
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
            mark("server: Kestrel started");
            var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
                .Addresses.Select(a => new Uri(a)).ToList();
            var baseAddress = addresses.FirstOrDefault(a => a.Scheme == Uri.UriSchemeHttps) ?? addresses[0];
            return new RunningServer(app, baseAddress, addresses, pin, devTokens, options.Faults, watch.Elapsed, game.Store);
        }
        catch
        {
            // Early clients see their connections fail rather than wait for a server that will not come.
            foreach (var listener in listeners)
            {
                listener.Dispose();
            }

            // Let the database task finish so its file is closed, whatever it ended with.
            await Task.WhenAny(databaseTask).ConfigureAwait(false);
            if (databaseTask.IsCompletedSuccessfully)
            {
                databaseTask.Result.Game.Store.Dispose();
            }

            throw;
        }
    }

    private static async Task<(GameContext Game, IReadOnlyDictionary<string, string> DevTokens)> OpenDatabaseAsync(
        string folder, ServerOptions options, Task<GameCatalog> catalogTask, Task<DevTokens> tokensTask, Action<string> mark)
    {
        var store = StoreSelection.Open(options.Store, folder);
        mark("server: store opened");
        try
        {
            await Schema.MigrateAsync(store).ConfigureAwait(false);
            mark("server: schema migrated");
            if (store is PostgresGameStore)
            {
                await Counters.PrepareSequencesAsync(store).ConfigureAwait(false);
            }

            var game = new GameContext(store, options.Clock, await catalogTask.ConfigureAwait(false))
            {
                Random = options.RandomSeed is { } seed ? new Random(seed) : Random.Shared,
                BoxFreezeTime = options.BoxFreezeTime,
            };
            var devTokens = await Seeder.EnsureSeededAsync(game, folder, options.SeedPassword, await tokensTask.ConfigureAwait(false))
                .ConfigureAwait(false);
            mark("server: seed ensured");
            return (game, devTokens);
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    /// <summary>A listening socket as Kestrel would bind it; a port in use fails as Kestrel's own bind does.</summary>
    private static Socket BindListener(IPEndPoint endpoint)
    {
        Socket listener;
        try
        {
            listener = SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new IOException($"Failed to bind to address {endpoint}: address already in use.", e);
        }

        listener.Listen(512);
        return listener;
    }

    internal static (bool Https, IPAddress Address, int Port) ParseUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            throw new ArgumentException($"Not an http(s) address: {url}");
        }

        var host = uri.Host.Trim('[', ']');
        var address = host == "localhost" ? IPAddress.Loopback
            : IPAddress.TryParse(host, out var parsed) ? parsed
            : throw new ArgumentException($"Listen on an IP address or localhost, not '{uri.Host}'.");
        var https = uri.Scheme == Uri.UriSchemeHttps;
        if (!https && !IPAddress.IsLoopback(address))
        {
            throw new ArgumentException($"Plain http is allowed on loopback only: {url}");
        }

        return (https, address, uri.Port);
    }

    internal static void CreateOwnerOnlyFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
