/*
 * Runs the server inside the test process and gives tests a client, token lookup and direct
 * database access. StartAsync chooses the store, starts the server, builds the fixture and only
 * then creates the client, which needs the server's address and pin. The request helpers return a
 * Reply that parses the body on demand. RestartAsync replaces Server and Http but keeps folder,
 * clock, store and option changes, so tests should read both properties again after it.
 */
using System.Data.Common;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Pathway.Server.Storage;

namespace Pathway.Server.Tests;

/// <summary>
/// A real server on 127.0.0.1:0 over HTTPS with a fresh data folder and a manual clock, and an HttpClient
/// that accepts only the reported key pin.
/// </summary>
public sealed class ServerFixture : IAsyncDisposable
{
    /// <summary>
    /// Runs once while the store is chosen and again for each server start, so it must be
    /// repeatable without side effects that add up.
    /// </summary>
    private readonly Action<ServerOptions>? _configure;

    private ServerFixture(RunningServer server, string folder, ManualClock clock, HttpClient http, Action<ServerOptions>? configure, string store)
    {
        _configure = configure;
        Store = store;
        Server = server;
        Folder = folder;
        Clock = clock;
        Http = http;
    }

    public RunningServer Server { get; private set; }

    /// <summary>"sqlite" or the PostgreSQL connection string this server uses (kept for restarts).</summary>
    public string Store { get; }

    public bool IsPostgres => !StoreSelection.IsSqlite(Store);

    public string Folder { get; }

    public ManualClock Clock { get; }

    public HttpClient Http { get; private set; }

    /// <summary>The certificate the server presented on the last TLS handshake.</summary>
    public X509Certificate2? SeenCertificate { get; private set; }

    /// <param name="configure">Changes to the server's options beyond the folder and the clock, kept for restarts.</param>
    public static async Task<ServerFixture> StartAsync(string? folder = null, ManualClock? clock = null, Action<ServerOptions>? configure = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "pathway-test-" + Guid.NewGuid().ToString("N"));
        clock ??= new ManualClock(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));
        // PATHWAY_TEST_STORE=postgres runs every server test on a database of the private PostgreSQL cluster.
        var store = ChosenStore(folder, clock, configure);
        var server = await PathwayServer.StartAsync(Options(folder, clock, configure, store));
        // The client is passed as null because CreateClient is an instance method: its callback
        // writes SeenCertificate and it reads Server.BaseAddress. The next line fills the gap
        // before anyone else sees the fixture.
        var fixture = new ServerFixture(server, folder, clock, null!, configure, store);
        fixture.Http = fixture.CreateClient(server.KeyPin);
        return fixture;
    }

    public HttpClient CreateClient(string pin)
    {
        // A pin is the Base64 form of the SHA-256 hash of the certificate's public key info, 32
        // bytes once decoded.
        var expected = Convert.FromBase64String(pin);
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                {
                    if (certificate is not X509Certificate2 c2)
                    {
                        return false;
                    }

                    // Stores a copy made from the raw bytes, which stays usable after the
                    // handshake has ended. It is set before the pin check, so a refused
                    // certificate is recorded too.
                    SeenCertificate = X509CertificateLoader.LoadCertificate(c2.RawData);
                    // This comparison alone decides. Chain and host name results are ignored, so
                    // the certificate needs no installed authority, only the expected key.
                    return CryptographicOperations.FixedTimeEquals(SHA256.HashData(c2.PublicKey.ExportSubjectPublicKeyInfo()), expected);
                },
            },
        };
        return new HttpClient(handler) { BaseAddress = Server.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
    }

    public string Token(string label) => Server.DevTokens[label];

    public Task<Reply> GetAsync(string path, string? user = "demo") => SendAsync(HttpMethod.Get, path, null, user);

    public Task<Reply> PostAsync(string path, string? json, string? user = "demo") => SendAsync(HttpMethod.Post, path, json, user);

    /// <summary>A POST whose body is exactly these bytes (text that no C# string can hold, such as invalid UTF-8).</summary>
    public async Task<Reply> PostBytesAsync(string path, byte[] body, string? user = "demo")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        // ByteArrayContent sets no content type of its own, so the JSON type is given here.
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        if (user is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token(user));
        }

        using var response = await Http.SendAsync(request);
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<Reply> SendAsync(HttpMethod method, string path, string? json, string? user = "demo")
    {
        using var request = new HttpRequestMessage(method, path);
        if (user is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", Token(user));
        }

        // With null the request has no content at all, while an empty string still sends an empty
        // body marked as JSON.
        if (json is not null)
        {
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }

        using var response = await Http.SendAsync(request);
        // The text is read before the response is disposed, so the Reply can be used afterwards.
        var text = await response.Content.ReadAsStringAsync();
        return new Reply(response.StatusCode, text);
    }

    /// <summary>Changes the database directly, to set up states no endpoint of this server creates.</summary>
    public void Sql(string sql, params (string, object)[] args)
    {
        using var connection = OpenDatabase();
        using var command = Command(connection, sql, args);
        command.ExecuteNonQuery();
    }

    /// <summary>Reads rows straight from the database (state no endpoint reports, such as stored totals).</summary>
    public List<object[]> SqlRows(string sql, params (string, object)[] args)
    {
        using var connection = OpenDatabase();
        using var command = Command(connection, sql, args);
        using var reader = command.ExecuteReader();
        var rows = new List<object[]>();
        while (reader.Read())
        {
            // A new array for each row, because GetValues fills the one it is given and reuse
            // would make the rows share the last values.
            var row = new object[reader.FieldCount];
            reader.GetValues(row);
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Reads one number straight from the database.</summary>
    public long Count(string sql)
    {
        using var connection = OpenDatabase();
        using var command = Command(connection, sql, []);
        // Convert accepts whichever numeric type the database driver returns. A query with no rows
        // gives null, which becomes 0.
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public async Task RestartAsync()
    {
        // The old server must stop before the new one opens the same folder and store. The client
        // is rebuilt because its base address is fixed to the old server, whose port may not come
        // back.
        Http.Dispose();
        await Server.DisposeAsync();
        Server = await PathwayServer.StartAsync(Options(Folder, Clock, _configure, Store));
        Http = CreateClient(Server.KeyPin);
    }

    private static ServerOptions Options(string folder, ManualClock clock, Action<ServerOptions>? configure, string store)
    {
        var options = new ServerOptions { DataFolder = folder, Clock = clock, Store = store };
        // Runs last, so a test can override the folder, clock or store set above.
        configure?.Invoke(options);
        return options;
    }

    private static string ChosenStore(string folder, ManualClock clock, Action<ServerOptions>? configure)
    {
        // A test that names its store (SQLite included) keeps it.
        var options = new ServerOptions { DataFolder = folder, Clock = clock, Store = "" };
        // Applied to throwaway options just to see whether the test names a store. A non-empty
        // result is returned as it is, and the environment is not consulted.
        configure?.Invoke(options);
        if (options.Store.Length > 0)
        {
            return options.Store;
        }

        // Only the exact value postgres selects PostgreSQL; an unset variable or other text means
        // SQLite.
        return Environment.GetEnvironmentVariable("PATHWAY_TEST_STORE") == "postgres" ? PostgresCluster.NewDatabase() : StoreSelection.Sqlite;
    }

    private DbConnection OpenDatabase()
    {
        // Pooling is off for SQLite so that disposing the connection really closes the file, which
        // could otherwise stay open and hinder deleting the folder.
        DbConnection connection = IsPostgres
            ? new Npgsql.NpgsqlConnection(Store)
            : new SqliteConnection($"Data Source={Path.Combine(Folder, "pathway.db")};Pooling=False");
        connection.Open();
        return connection;
    }

    private static DbCommand Command(DbConnection connection, string sql, (string Name, object Value)[] args)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>
    /// The server stops before its folder is deleted, since it holds files there. An IOException
    /// from the delete is ignored, so a leftover folder does not fail a test that passed.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Each property parses Body again, so a body that is not JSON fails only when one is read.
    /// Reading Data from an envelope without that field throws, which ends the test.
    /// </summary>
    public sealed record Reply(HttpStatusCode Status, string Body)
    {
        public JsonElement Json => JsonDocument.Parse(Body).RootElement;

        public JsonElement Data => Json.GetProperty("data");

        public string Type => Json.GetProperty("type").GetString()!;

        public string Key => Json.GetProperty("key").GetString()!;
    }
}
