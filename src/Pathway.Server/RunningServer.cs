using Pathway.Server.Faults;
using Pathway.Server.Storage;

namespace Pathway.Server;

/// <summary>A started server: where it listens, the key pin clients must check, and how to stop it.</summary>
public sealed class RunningServer(WebApplication app, Uri baseAddress, IReadOnlyList<Uri> addresses, string keyPin,
    IReadOnlyDictionary<string, string> devTokens, FaultSet faults, TimeSpan startTime, IGameStore store) : IAsyncDisposable
{
    /// <summary>The first address, for example https://127.0.0.1:41519/.</summary>
    public Uri BaseAddress { get; } = baseAddress;

    /// <summary>Scheme, host and port without a trailing slash, e.g. "https://127.0.0.1:41519" (the module's server domain).</summary>
    public string Domain => BaseAddress.GetLeftPart(UriPartial.Authority);

    public IReadOnlyList<Uri> Addresses { get; } = addresses;

    /// <summary>Base64 SHA-256 of the certificate's SubjectPublicKeyInfo.</summary>
    public string KeyPin { get; } = keyPin;

    /// <summary>Tokens of the seeded users by label ("demo", "newcomer", ...). Secret: never log them.</summary>
    public IReadOnlyDictionary<string, string> DevTokens { get; } = devTokens;

    public FaultSet Faults { get; } = faults;

    /// <summary>Time from the start call to accepting connections.</summary>
    public TimeSpan StartTime { get; } = startTime;

    /// <summary>The request the server sent through itself at start (see <see cref="WarmingServer"/>).</summary>
    internal Task WarmUp => (app.Services.GetService<Microsoft.AspNetCore.Hosting.Server.IServer>() as WarmingServer)?.WarmUp ?? Task.CompletedTask;

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async Task StopAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        store.Dispose();
    }
}
