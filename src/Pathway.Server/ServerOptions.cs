using Pathway.Server.Faults;
using Pathway.Server.Storage;

namespace Pathway.Server;

/// <summary>How to start the server. Defaults suit the embedded use: HTTPS on 127.0.0.1 with an ephemeral port.</summary>
public sealed class ServerOptions
{
    /// <summary>Addresses to listen on, "https://IP:PORT" (port 0 = ephemeral). "http://" is accepted only on loopback.</summary>
    public List<string> Urls { get; set; } = ["https://127.0.0.1:0"];

    /// <summary>Database, certificate and development tokens live here (created owner-only).</summary>
    public string DataFolder { get; set; } = DefaultDataFolder();

    /// <summary>
    /// "sqlite" (the data folder's database file) or a PostgreSQL connection string ("Host=…;Database=…"),
    /// which several instances may share. Never printed with its password.
    /// </summary>
    public string Store { get; set; } = StoreSelection.Sqlite;

    /// <summary>
    /// A PEM certificate and its PEM private key to serve instead of the data folder's own key pair; every
    /// instance behind one address uses the same pair, so the module's pin holds whichever one answers.
    /// </summary>
    public string? CertificateFile { get; set; }

    public string? KeyFile { get; set; }

    /// <summary>Every rule reads "now" from this clock.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Number of stages of the map.</summary>
    public int StageCount { get; set; } = 600;

    /// <summary>Password of the seeded registered users (a setting, so deployments can change it).</summary>
    public string SeedPassword { get; set; } = "pathway-demo";

    /// <summary>Seed of the box-opening draws; none gives a different sequence each run.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>How long a tutor fresh from a box is freezing.</summary>
    public TimeSpan BoxFreezeTime { get; set; } = TimeSpan.FromHours(24);

    /// <summary>A login token not used for this long expires (the seeded development tokens never do).</summary>
    public TimeSpan TokenIdleTime { get; set; } = TimeSpan.FromDays(30);

    /// <summary>Injected faults; may be changed while the server runs.</summary>
    public FaultSet Faults { get; } = new();

    /// <summary>
    /// True: SIGTERM and Ctrl+C stop the server (the standalone program). False leaves the signals to the
    /// process that embeds it, which stops the server itself once its own work has ended.
    /// </summary>
    public bool StopOnProcessSignals { get; set; } = true;

    /// <summary>Minimum level of the server's own log lines.</summary>
    public LogLevel LogLevel { get; set; } = LogLevel.Warning;

    /// <summary>Further logging set-up (an extra sink, for example); the console log stays.</summary>
    public Action<ILoggingBuilder>? Logging { get; set; }

    /// <summary>Called with a short name at each step of the start (certificate, database, host built, listening), on the thread doing it; for start-up traces.</summary>
    public Action<string>? StartupMark { get; set; }

    /// <summary>
    /// Called once, on a pool thread, as soon as the listening sockets are bound and the key pin and the seeded users'
    /// tokens are known, which is well before the server serves: a client may connect from then on, and its
    /// connection waits until the server is up. <see cref="PathwayServer.StartAsync"/> still ends only once it serves
    /// (or throws, and its sockets are closed, which fails such early connections).
    /// </summary>
    public Action<ServerReach>? Reachable { get; set; }

    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "Pathway", "server");
}
