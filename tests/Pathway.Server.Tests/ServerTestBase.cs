namespace Pathway.Server.Tests;

/// <summary>One fresh server (own data folder, manual clock) per test.</summary>
public abstract class ServerTestBase : IAsyncLifetime
{
    protected ServerFixture S { get; private set; } = null!;

    public async Task InitializeAsync() => S = await ServerFixture.StartAsync();

    public async Task DisposeAsync() => await S.DisposeAsync();
}
