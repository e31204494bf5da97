/*
 * Turns the command line into a ServerOptions, then either prints the certificate's key pin or
 * runs the server until shutdown. Main takes the store from the environment first, lets the
 * arguments override it, and checks the combined result before anything is started. With
 * --print-pin, control passes to PrintPin and no server starts; otherwise PathwayServer.StartAsync
 * yields a RunningServer that Main reports on standard output and holds until it ends. Errors go
 * to standard error.
 */
using Pathway.Server.Faults;
using Pathway.Server.Storage;
using Pathway.Server.Tls;

namespace Pathway.Server;

public static class Program
{
    private const string Usage =
        "usage: Pathway.Server [--urls https://127.0.0.1:5443[;http://127.0.0.1:5080]] [--data DIR] [--print-tokens]\n" +
        "                      [--store sqlite|\"Host=…;Database=…;Username=…;Password=…\"] [--cert FILE --key FILE] [--print-pin]\n" +
        "                      [--stages N] [--token-idle-days N] [--box-freeze-hours H] [--random-seed N]\n" +
        "                      [--fault PREFIX=KIND[:VALUE]]... [--verbose]\n" +
        "  fault kinds: delay:MS, status:CODE, empty, malformed, body:TEXT, drop, unauthenticated\n" +
        "  the store may also come from the PATHWAY_STORE environment variable (--store wins)";

    /// <summary>
    /// The exit code tells the outcomes apart: 0 for help, a printed pin or a normal shutdown, 1
    /// when the start or the pin fails, 2 for bad arguments.
    /// </summary>
    public static async Task<int> Main(string[] args)
    {
        // A fixed port replaces the ephemeral one that ServerOptions defaults to; options not
        // given here keep that class's defaults.
        var options = new ServerOptions { Urls = ["https://127.0.0.1:5443"] };
        var printTokens = false;
        var printPin = false;
        // Read before the arguments so that --store can overwrite it. A variable set to an empty
        // string counts as unset and leaves SQLite.
        options.Store = Environment.GetEnvironmentVariable(StoreSelection.EnvironmentVariable) is { Length: > 0 } fromEnvironment
            ? fromEnvironment : StoreSelection.Sqlite;
        try
        {
            for (var i = 0; i < args.Length; i++)
            {
                // Advances the loop's own index, so the value is not read again as an option. For
                // a trailing "--data", i + 1 equals args.Length and the message names "--data"
                // itself.
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--urls":
                        options.Urls = [.. Next().Split([';', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
                        break;
                    case "--data":
                        options.DataFolder = Next();
                        break;
                    case "--store":
                        options.Store = Next();
                        break;
                    case "--cert":
                        options.CertificateFile = Next();
                        break;
                    case "--key":
                        options.KeyFile = Next();
                        break;
                    case "--print-pin":
                        printPin = true;
                        break;
                    case "--print-tokens":
                        printTokens = true;
                        break;
                    case "--stages":
                        options.StageCount = int.TryParse(Next(), out var n) && n is >= 1 and <= 100_000 ? n : throw new ArgumentException("--stages takes 1..100000");
                        break;
                    case "--fault":
                        // Repeats add up, whereas a repeated single-value option keeps its last
                        // value.
                        options.Faults.Add(FaultRule.Parse(Next()));
                        break;
                    case "--token-idle-days":
                        options.TokenIdleTime = int.TryParse(Next(), out var days) && days is >= 1 and <= 3650
                            ? TimeSpan.FromDays(days) : throw new ArgumentException("--token-idle-days takes 1..3650");
                        break;
                    case "--box-freeze-hours":
                        // Invariant culture makes "1.5" mean 90 minutes whatever the machine's
                        // locale. NaN fails the range test, and 0 is accepted.
                        options.BoxFreezeTime = double.TryParse(Next(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var hours)
                            && hours is >= 0 and <= 24 * 365 ? TimeSpan.FromHours(hours) : throw new ArgumentException("--box-freeze-hours takes 0..8760");
                        break;
                    case "--random-seed":
                        options.RandomSeed = int.TryParse(Next(), out var seed) ? seed : throw new ArgumentException("--random-seed takes an integer");
                        break;
                    case "--verbose":
                        options.LogLevel = LogLevel.Information;
                        break;
                    case "--help" or "-h":
                        Console.WriteLine(Usage);
                        // Returns from inside the loop, so later arguments go unchecked, while a
                        // bad one before --help still ends with code 2.
                        return 0;
                    default:
                        // Stray values land here too: "--verbose yes" reports "unknown option
                        // yes".
                        throw new ArgumentException($"unknown option {args[i]}");
                }
            }

            // Runs after the loop so that a store from the environment is checked as well as one
            // from --store.
            StoreSelection.Validate(options.Store);
            // True when exactly one of the two is given; both or neither passes.
            if ((options.CertificateFile is null) != (options.KeyFile is null))
            {
                throw new ArgumentException("--cert and --key go together: a PEM certificate and its PEM private key.");
            }
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        if (printPin)
        {
            return PrintPin(options);
        }

        // Declared outside the try so that the catch covers the start alone, not failures while
        // serving.
        RunningServer server;
        try
        {
            server = await PathwayServer.StartAsync(options);
        }
        catch (Exception e) when (e is StoreUnavailableException or ArgumentException or System.Data.Common.DbException)
        {
            // The message names no connection string, so no password reaches the terminal.
            Console.Error.WriteLine($"cannot start: {e.Message} (store: {StoreSelection.Describe(options.Store, options.DataFolder)})");
            return 1;
        }

        // Disposal on leaving Main stops the app and then closes the store, even if the wait below
        // throws.
        await using var running = server;
        Console.WriteLine($"READY {string.Join(' ', server.Addresses)} pin={server.KeyPin} data={Path.GetFullPath(options.DataFolder)} " +
            $"store={StoreSelection.Describe(options.Store, options.DataFolder)} start={server.StartTime.TotalMilliseconds:F0}ms");
        // The -k switch skips the certificate chain check, while --pinnedpubkey still makes curl
        // compare the server's key.
        Console.WriteLine($"curl -k --pinnedpubkey sha256//{server.KeyPin} -H 'Authorization: Bearer <token>' {server.BaseAddress}api/v1/user-energies");
        if (printTokens)
        {
            foreach (var (label, token) in server.DevTokens)
            {
                Console.WriteLine($"token {label} {token}");
            }
        }

        // StopOnProcessSignals keeps its default of true here, so Ctrl+C or SIGTERM ends this
        // wait.
        await server.WaitForShutdownAsync();
        return 0;
    }

    /// <summary>Prints the pin of the key pair the server would serve (the given PEM pair, or the data folder's own) and exits.</summary>
    private static int PrintPin(ServerOptions options)
    {
        try
        {
            var folder = Path.GetFullPath(options.DataFolder);
            // Only the data folder's own key pair needs the folder; with a given PEM pair it is
            // not created here. Main has already ensured that KeyFile is null exactly when
            // CertificateFile is.
            if (options.CertificateFile is null)
            {
                PathwayServer.CreateOwnerOnlyFolder(folder);
            }

            using var certificate = ServerCertificate.Load(options, folder);
            Console.WriteLine(ServerCertificate.KeyPin(certificate));
            return 0;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}
