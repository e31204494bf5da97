using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Desktop.Host;

/// <summary>
/// Runs a host script: one step per line — "tap NAME|PATH", "tap X Y", "key NAME", "back", "type TEXT" (into the
/// focused field), "drag X1 Y1 X2 Y2 [STEPS]", "wheel X Y NOTCHES", "pause SECONDS" (headless: the module is paused;
/// in a window it waits), "wait SECONDS", "frames N", "expect ACTION [actionCode=N] [actionKey=K] [id=I]", "until NAME" (steps until
/// a node of that name is shown, ten seconds at most), "screenshot FILE"
/// (window only), "#" comments. Taps and keys are synthetic input through the same dispatch as the mouse and keyboard,
/// headless and in a window alike, so one script can reach a state and take its picture. Every host action is printed
/// by the shell; the run fails at the first expectation that does not hold within ten seconds.
/// </summary>
public sealed class HostScript
{
    private const float Frame = 1f / 60f;
    private const float ExpectTimeoutSeconds = 10f;

    private readonly HostShell _shell;
    private readonly Action _step;
    private readonly Action<string>? _screenshot;
    private int _matched;

    private HostScript(HostShell shell, Action? step, Action<string>? screenshot, Func<bool>? stopping)
    {
        _shell = shell;
        _screenshot = screenshot;
        step ??= () =>
        {
            shell.Ui.StepFrame(Frame);
            // Answers from the server arrive in real time while the manual clock races ahead.
            Thread.Sleep(1);
        };
        _step = () =>
        {
            if (stopping?.Invoke() == true)
            {
                throw new OperationCanceledException();
            }

            step();
        };
    }

    /// <summary>Runs the script; a stop signal (<paramref name="stopping"/>) ends it at the next frame as a failure.</summary>
    public static bool Run(string path, HostShell shell, TextWriter error, Action? step = null, Action<string>? screenshot = null,
        Func<bool>? stopping = null)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Script {path} cannot be read: {e.Message}");
            return false;
        }

        var script = new HostScript(shell, step, screenshot, stopping);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            string? problem;
            try
            {
                problem = script.Execute(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (OperationCanceledException)
            {
                error.WriteLine($"Script stopped at step {i + 1}: \"{line}\" by a stop signal.");
                return false;
            }

            if (problem is not null)
            {
                error.WriteLine($"Script step {i + 1} failed: \"{line}\": {problem}");
                return false;
            }
        }

        error.WriteLine($"Script {path} passed.");
        return true;
    }

    private string? Execute(string[] words)
    {
        switch (words[0])
        {
            case "tap" when words.Length == 3 && float.TryParse(words[1], CultureInfo.InvariantCulture, out var x)
                && float.TryParse(words[2], CultureInfo.InvariantCulture, out var y):
                return Input(t => t.Tap(new Vector2(x, y)));
            case "tap" when words.Length >= 2:
                var name = string.Join(' ', words[1..]);
                var node = Find(_shell.Ui.Canvas, name);
                if (node is null || !node.ActiveInHierarchy)
                {
                    return $"no active node named \"{name}\"";
                }

                return Input(t => t.Tap(node));
            case "drag" when words.Length is 5 or 6 && Numbers(words[1..5]) is { } d
                && (words.Length == 5 || int.TryParse(words[5], CultureInfo.InvariantCulture, out _)):
                var steps = words.Length == 6 ? Math.Max(1, int.Parse(words[5], CultureInfo.InvariantCulture)) : 5;
                return Input(t => t.Drag(new Vector2(d[0], d[1]), new Vector2(d[2], d[3]), steps));
            case "wheel" when words.Length == 4 && Numbers(words[1..4]) is { } w:
                return Input(t => t.Scroll(new Vector2(w[0], w[1]), new Vector2(0, w[2])));
            case "pause" when words.Length == 2 && float.TryParse(words[1], CultureInfo.InvariantCulture, out var paused) && paused >= 0:
                // Headless, the module is paused for that long; a window is paused only by the user (minimised or
                // unfocused), so there the step just waits.
                var headless = _shell.Ui.Platform as HeadlessPlatform;
                headless?.IsPaused = true;
                Frames((int)MathF.Ceiling(paused / Frame));
                headless?.IsPaused = false;
                return null;
            case "key" when words.Length == 2 && Enum.TryParse<Key>(words[1], true, out var key):
                return Input(t => t.PressKey(key));
            case "screenshot" when words.Length == 2:
                if (_screenshot is null)
                {
                    return "screenshots need the window (run without --headless)";
                }

                _screenshot(words[1]);
                return null;
            case "back":
                return Input(t => t.PressBack());
            case "type" when words.Length >= 2:
                var text = string.Join(' ', words[1..]);
                return Input(t => t.Type(text));
            case "wait" when words.Length == 2 && float.TryParse(words[1], CultureInfo.InvariantCulture, out var seconds) && seconds >= 0:
                Frames((int)MathF.Ceiling(seconds / Frame));
                return null;
            case "frames" when words.Length == 2 && int.TryParse(words[1], CultureInfo.InvariantCulture, out var frames) && frames >= 0:
                Frames(frames);
                return null;
            case "expect" when words.Length >= 2:
                return Expect(words[1], words[2..]);
            case "until" when words.Length >= 2:
                return Until(string.Join(' ', words[1..]));
            default:
                return "unknown step";
        }
    }

    private static float[]? Numbers(string[] words)
    {
        var values = new float[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            if (!float.TryParse(words[i], CultureInfo.InvariantCulture, out values[i]))
            {
                return null;
            }
        }

        return values;
    }

    private string? Input(Action<TestInputSource> queue)
    {
        if (_shell.Ui.TestInput is not { } input)
        {
            return "this platform takes no synthetic input";
        }

        queue(input);
        while (!input.IsIdle)
        {
            _step();
        }

        _step();
        return null;
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _step();
        }
    }

    // Steps frames until a node of that name is shown, for a picture of a state that has no host action of its own.
    // The limit is real time: what it waits for may hang on a server reply, and headless frames take no time.
    private string? Until(string name)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds <= ExpectTimeoutSeconds)
        {
            if (Find(_shell.Ui.Canvas, name) is { ActiveInHierarchy: true })
            {
                return null;
            }

            _step();
            Thread.Sleep(1);
        }

        return $"no node named \"{name}\" was shown within {ExpectTimeoutSeconds} seconds";
    }

    private string? Expect(string actionName, string[] fields)
    {
        for (var waited = 0f; waited <= ExpectTimeoutSeconds; waited += Frame)
        {
            for (; _matched < _shell.Actions.Count; _matched++)
            {
                var record = _shell.Actions[_matched];
                if (record.Name == actionName && Matches(record.Json, fields))
                {
                    _matched++;
                    return null;
                }
            }

            _step();
        }

        return $"no host action \"{actionName}\" {string.Join(' ', fields)} within {ExpectTimeoutSeconds:0} s";
    }

    private static bool Matches(string json, string[] fields)
    {
        var action = JsonRecords.Read<ActionCallNativeData>(json);
        if (action is null)
        {
            return false;
        }

        foreach (var field in fields)
        {
            var parts = field.Split('=', 2);
            var wanted = parts.Length == 2 ? parts[1] : "";
            var actual = parts[0] switch
            {
                "actionCode" => action.actionCode.ToString(CultureInfo.InvariantCulture),
                "actionKey" => action.actionKey,
                "id" => action.data?.id ?? "",
                _ => null,
            };
            if (actual != wanted)
            {
                return false;
            }
        }

        return true;
    }

    private static Node? Find(Node root, string nameOrPath)
    {
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            return root.Find(nameOrPath);
        }

        if (root.Name == nameOrPath && root.ActiveInHierarchy)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (Find(child, nameOrPath) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
