/*
 * Checks how the server proves its identity, refuses callers and keeps secrets on disk. The pin
 * tests compare the key pin the server reports with the certificate seen by the fixture's TLS
 * callback. The storage tests look directly into the data folder or database, and the restart
 * tests stop and start the server on the same folder to see what survives.
 */
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Pathway.Server.Tls;

namespace Pathway.Server.Tests;

public sealed class SecurityTests : ServerTestBase
{
    /// <summary>
    /// Compared as a whole string, so a change in property order or spacing also fails the test.
    /// </summary>
    private const string Unauthenticated = """{"type":"MESSAGE","key":"unauthenticated","level":"ERROR","args":[]}""";

    [Fact]
    public async Task Reported_pin_is_the_presented_certificates_key_and_a_wrong_pin_is_refused()
    {
        var reply = await S.GetAsync("/api/v1/user-energies");
        Assert.Equal(HttpStatusCode.OK, reply.Status);
        // The fixture's callback fills this during the handshake of the request above. It is kept
        // in a local because the client with the wrong pin overwrites the property.
        var seen = S.SeenCertificate!;
        Assert.Equal(S.Server.KeyPin, ServerCertificate.KeyPin(seen));
        Assert.Equal(256, seen.GetECDsaPublicKey()!.KeySize);
        var names = seen.Extensions.OfType<X509SubjectAlternativeNameExtension>().Single();
        Assert.Equal(["localhost"], names.EnumerateDnsNames());
        // Sorted by address family, where IPv4 has the value 2 and IPv6 the value 23, so the order
        // inside the certificate does not matter.
        Assert.Equal([IPAddress.Loopback, IPAddress.IPv6Loopback], names.EnumerateIPAddresses().Order(Comparer<IPAddress>.Create((a, b) => a.AddressFamily.CompareTo(b.AddressFamily))));

        // A hash of other bytes has the right length for a pin, so the refusal comes from the
        // comparison and not from a badly formed value.
        using var wrong = S.CreateClient(Convert.ToBase64String(SHA256.HashData("another key"u8)));
        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => wrong.GetAsync("/api/v1/user-energies"));
        Assert.Equal(HttpRequestError.SecureConnectionError, failure.HttpRequestError);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Bearer not-a-token")]
    [InlineData("Bearer ")]
    [InlineData("Basic ZGVtbzpkZW1v")]
    public async Task Missing_or_unknown_token_gets_the_401_envelope(string? header)
    {
        // The last path has no route, yet it must answer 401 as well. With a token an unknown
        // route gives 404, so authentication has to come before that answer.
        foreach (var path in new[] { "/api/v1/user-energies", "/api/v1/stages/list-v2?limit=180", "/api/v1/no-such-thing" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, path);
            if (header is not null)
            {
                // Adds the header text as written, since the client's own validation could reject
                // or alter the malformed rows.
                request.Headers.TryAddWithoutValidation("Authorization", header);
            }

            using var response = await S.Http.SendAsync(request);
            Assert.Equal(HttpStatusCode.Unauthorized, response.StatusCode);
            Assert.Equal(Unauthenticated, await response.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task Tokens_are_stored_only_as_hashes_and_key_files_are_owner_only()
    {
        // On PostgreSQL the token table's stored text stands in for the database file's bytes.
        var text = new System.Text.StringBuilder(S.IsPostgres
            ? string.Join('\n', S.SqlRows("SELECT * FROM api_tokens").SelectMany(r => r).Select(v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture)))
            : "");
        // The pattern also takes in SQLite's side files, such as pathway.db-wal, where recent
        // writes may still be.
        foreach (var file in S.IsPostgres ? [] : Directory.GetFiles(S.Folder, "pathway.db*"))
        {
            // The server still has the database open, so the file is opened with sharing that
            // allows its writes.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Latin1 turns each byte into one character, so ASCII text inside the binary file can
            // still be found.
            using var reader = new StreamReader(stream, System.Text.Encoding.Latin1);
            text.Append(await reader.ReadToEndAsync());
        }

        Assert.DoesNotContain(S.Token("demo"), text.ToString(), StringComparison.Ordinal);
        // Finding the hash shows that the search covered the place where tokens are kept; without
        // it, the absence above would prove little.
        Assert.Contains(Pathway.Server.Auth.TokenService.Hash(S.Token("demo")), text.ToString(), StringComparison.Ordinal);
        if (!OperatingSystem.IsWindows())
        {
            foreach (var secret in S.IsPostgres ? [ServerCertificate.FileName, "dev-tokens.json"] : new[] { ServerCertificate.FileName, "dev-tokens.json", "pathway.db", "pathway.db-wal" })
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(S.Folder, secret)));
            }

            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(S.Folder));
        }
    }

    [Fact]
    public async Task Restart_keeps_state_tokens_and_pin()
    {
        var pin = S.Server.KeyPin;
        var token = S.Token("demo");
        Assert.Equal(HttpStatusCode.OK, (await S.PostAsync("/api/v1/user-energies/decrease", null)).Status);

        await S.RestartAsync();

        Assert.Equal(pin, S.Server.KeyPin);
        Assert.Equal(token, S.Token("demo"));
        var energy = await S.GetAsync("/api/v1/user-energies");
        // The seeded 5 less the one decrease, so the change outlived the restart and was not
        // seeded over.
        Assert.Equal(4, energy.Data.GetProperty("total_energies").GetInt32());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_lost_or_cut_public_certificate_is_written_again_from_the_key(bool cut)
    {
        var pem = Path.Combine(S.Folder, ServerCertificate.PublicPemName);
        var whole = await File.ReadAllTextAsync(pem);
        if (cut)
        {
            // Keeps only the first half of the text, so the file exists but holds no complete
            // certificate.
            await File.WriteAllTextAsync(pem, whole[..(whole.Length / 2)]);
        }
        else
        {
            File.Delete(pem);
        }

        await S.RestartAsync();

        // The text must equal the old file exactly, so a fresh certificate for the same key would
        // not pass.
        Assert.Equal(whole, await File.ReadAllTextAsync(pem));
        using var certificate = X509Certificate2.CreateFromPem(whole);
        Assert.Equal(S.Server.KeyPin, ServerCertificate.KeyPin(certificate));
        // No temporary file may be left in the folder after the rewrite.
        Assert.Empty(Directory.GetFiles(S.Folder, "*.tmp"));
    }
}
