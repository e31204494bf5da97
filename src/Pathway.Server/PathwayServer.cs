using System.Diagnostics;
using System.Net;
using System.Net.Security;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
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
        var endpoints = options.Urls.Select(ParseUrl).ToList();
        var folder = Path.GetFullPath(options.DataFolder);
        CreateOwnerOnlyFolder(folder);

        // The certificate and the database are prepared while the web host is being built.
        var catalog = new GameCatalog(options.StageCount);
        Passwords.Prepare();
        var certificateTask = Task.Run(() => ServerCertificate.Load(options, folder), cancellationToken);
        // The first TLS context of a process loads the machine's certificate stores (a fifth of a second when cold);
        // building one beside the web host leaves little to do for Kestrel's own at start and for the clients' checks.
        var storesTask = certificateTask.ContinueWith(t => SslStreamCertificateContext.Create(t.Result, null, offline: true), cancellationToken,
            TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        var databaseTask = Task.Run(() => OpenDatabaseAsync(folder, options, catalog), cancellationToken);
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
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
            var certificate = await certificateTask.ConfigureAwait(false);
            var pin = ServerCertificate.KeyPin(certificate);
            builder.WebHost.ConfigureKestrel(kestrel =>
            {
                kestrel.AddServerHeader = false;
                kestrel.Limits.MaxRequestBodySize = RequestReader.MaxBodyBytes;
                foreach (var (https, address, port) in endpoints)
                {
                    kestrel.Listen(address, port, listen =>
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

            var app = builder.Build();
            var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Pathway.Server");
            var (game, devTokens) = await databaseTask.ConfigureAwait(false);
            var tokens = new TokenService(game.Store, options.Clock, options.TokenIdleTime);
            await tokens.DeleteExpiredAsync().ConfigureAwait(false);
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

            await Task.WhenAny(storesTask).ConfigureAwait(false);
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
            var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>()
                .Addresses.Select(a => new Uri(a)).ToList();
            var baseAddress = addresses.FirstOrDefault(a => a.Scheme == Uri.UriSchemeHttps) ?? addresses[0];
            return new RunningServer(app, baseAddress, addresses, pin, devTokens, options.Faults, watch.Elapsed, game.Store);
        }
        catch
        {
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
        string folder, ServerOptions options, GameCatalog catalog)
    {
        var store = StoreSelection.Open(options.Store, folder);
        try
        {
            await Schema.MigrateAsync(store).ConfigureAwait(false);
            if (store is PostgresGameStore)
            {
                await Counters.PrepareSequencesAsync(store).ConfigureAwait(false);
            }

            var game = new GameContext(store, options.Clock, catalog)
            {
                Random = options.RandomSeed is { } seed ? new Random(seed) : Random.Shared,
                BoxFreezeTime = options.BoxFreezeTime,
            };
            return (game, await Seeder.EnsureSeededAsync(game, folder, options.SeedPassword).ConfigureAwait(false));
        }
        catch
        {
            store.Dispose();
            throw;
        }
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
