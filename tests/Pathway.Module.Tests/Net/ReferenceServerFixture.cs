using Pathway.Server;

namespace Pathway.Module.Tests.Net;

/// <summary>The reference server started in this process on loopback with a throw-away data folder.</summary>
public sealed class ReferenceServerFixture : Xunit.IAsyncLifetime
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pathway-net-tests-" + Guid.NewGuid().ToString("N"));

    public RunningServer Server { get; private set; } = null!;

    /// <summary>The server domain as the launch data give it: scheme and host, no trailing slash.</summary>
    public string Domain => Server.BaseAddress.GetLeftPart(UriPartial.Authority);

    public string Token(string label = "demo") => Server.DevTokens[label];

    public async Task InitializeAsync()
    {
        Server = await PathwayServer.StartAsync(new ServerOptions { DataFolder = _folder });
    }

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
