namespace Pathway.Server;

/// <summary>The lifetime of a server inside another program: it takes no process signals (the program that
/// embeds it decides when to stop it), where the default lifetime would stop the server on SIGTERM or Ctrl+C
/// and leave the rest of the program running without it.</summary>
internal sealed class EmbeddedHostLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
