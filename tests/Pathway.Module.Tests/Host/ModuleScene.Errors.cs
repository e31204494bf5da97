using Pathway.Ui.Platform;
using Xunit.Sdk;

namespace Pathway.Module.Tests.Host;

public sealed partial class ModuleScene
{
    private readonly List<string> _expectedErrors = [];

    /// <summary>
    /// Declares an error line this test causes on purpose (matched by substring). Each declared error must be
    /// logged; every other error line fails the test when the scene is disposed.
    /// </summary>
    public void ExpectError(string substring) => _expectedErrors.Add(substring);

    /// <summary>Error lines that no <see cref="ExpectError"/> declared, oldest first.</summary>
    public IReadOnlyList<string> UnexpectedErrors =>
        [.. Errors().Where(e => !_expectedErrors.Any(x => e.Contains(x, StringComparison.Ordinal)))];

    /// <summary>Ends the module, then the server; then fails on error lines the test did not declare.</summary>
    public async ValueTask DisposeAsync()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (!Controller.Node.IsDestroyed)
        {
            Controller.Node.Destroy();
        }

        var problems = Problems();
        Pictures?.Dispose();
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }

        if (_folder is not null)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        if (problems.Count > 0)
        {
            throw new XunitException("The scene logged errors the test did not expect:\n" + string.Join("\n", problems)
                + "\nLog:\n" + LogTail());
        }
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    private List<string> Problems()
    {
        var errors = Errors();
        var problems = UnexpectedErrors.Select(e => "  unexpected: " + e).ToList();
        problems.AddRange(_expectedErrors.Where(x => !errors.Any(e => e.Contains(x, StringComparison.Ordinal)))
            .Select(x => $"  expected but never logged: \"{x}\""));
        return problems;
    }

    private List<string> Errors() => [.. Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)];
}
