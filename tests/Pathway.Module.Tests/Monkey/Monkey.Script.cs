namespace Pathway.Module.Tests.Monkey;

public sealed partial class Monkey
{
    /// <summary>The events so far as a host script (see the desktop's --script), with the command line that replays it.</summary>
    public string ScriptText()
    {
        var start = $"# dotnet run --project src/Pathway.Desktop -- --headless --action {_start.Action} --user {_start.User} --language {_start.Language} --script THIS_FILE";
        return string.Join('\n', [$"# monkey run, seed {Seed}, {Events} events", start, .. _script]) + "\n";
    }

    private string WriteScript()
    {
        Directory.CreateDirectory(ScriptFolder);
        var path = System.IO.Path.Combine(ScriptFolder, $"monkey-{_start.Action}-{_start.User}-{Seed}.script");
        File.WriteAllText(path, ScriptText());
        return path;
    }
}
