/*
 * Starts the built server program as a child process and checks its exit code and printed text.
 * The tests hand their arguments to RunAsync, which waits for the process to end and returns the
 * exit code with both output streams joined. The refusal cases cover the store and key options,
 * and the other test compares printed pins with pins computed in the test process.
 */
using System.Diagnostics;

namespace Pathway.Server.Tests;

/// <summary>The server program's store and key options, run as the program itself.</summary>
public sealed class ProgramStoreOptionTests : IDisposable
{
    private const string Password = "s3cret-Pa55word";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-options-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>
    /// Code 1 is expected when well-formed arguments lead to a failed start, and 2 when the
    /// arguments themselves are refused. Both --store rows carry the password, so the last
    /// assertion has something to search for.
    /// </summary>
    public static TheoryData<string, string[], int, string> Cases => new()
    {
        { "unreachable database", ["--store", $"Host=127.0.0.1;Port=1;Database=pathway;Username=pathway;Password={Password};Timeout=3"], 1, "cannot start: " },
        { "not a connection string", ["--store", $"Password={Password};;=bad=x"], 2, "--store takes" },
        { "certificate without its key", ["--cert", "cert.pem"], 2, "--cert and --key go together" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Refusals_exit_with_their_code_and_never_show_the_password(string name, string[] args, int code, string says)
    {
        var (exit, output) = await RunAsync([.. args, "--data", _folder, "--urls", "https://127.0.0.1:0"]);
        Assert.True(exit == code, $"{name}: exit {exit}, {output}");
        Assert.Contains(says, output, StringComparison.Ordinal);
        Assert.DoesNotContain(Password, output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Print_pin_prints_the_pin_of_the_given_pair_or_the_folders_own()
    {
        var pair = SharedKeyPair.Write(Path.Combine(_folder, "keys"));
        Assert.Equal((0, pair.Pin + "\n"), await RunAsync(["--print-pin", "--cert", pair.Certificate, "--key", pair.Key]));

        var data = Path.Combine(_folder, "data");
        var (exit, own) = await RunAsync(["--print-pin", "--data", data]);
        Assert.Equal(0, exit);
        // LoadOrCreate picks up the key the program left in this folder. Had the program kept
        // nothing, a new key would be made here and the pins would differ.
        using var certificate = Pathway.Server.Tls.ServerCertificate.LoadOrCreate(data, TimeProvider.System);
        Assert.Equal(Pathway.Server.Tls.ServerCertificate.KeyPin(certificate) + "\n", own);
    }

    private static async Task<(int Exit, string Output)> RunAsync(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pathway.Server.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment.Remove(Pathway.Server.Storage.StoreSelection.EnvironmentVariable);
        using var process = Process.Start(start)!;
        // Both reads start before the wait, because a child that fills an unread pipe blocks and
        // never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await process.WaitForExitAsync(timeout.Token);
        // Errors follow normal output, so an exact match on Output also needs an empty error
        // stream.
        return (process.ExitCode, await output + await error);
    }
}
