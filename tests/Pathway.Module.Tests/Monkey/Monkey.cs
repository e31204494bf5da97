using System.Globalization;
using System.Numerics;
using Pathway.Module.Tests.Host;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// A seeded random user of the module on a scene: taps anywhere and on buttons, drags and flicks, wheel, the back
/// key, typing into a focused field, waits, pauses and resumes. After every frame it checks the module (see
/// Monkey.Checks.cs); the first fault ends the run with a <see cref="MonkeyFailure"/> that names the seed, and the
/// events so far are written as a host script for the desktop's --script. A hand-over to the host is answered the way
/// the host shell answers it: the module is launched again at the run's start.
/// </summary>
public sealed partial class Monkey
{
    private static readonly Vector2 Window = new(540, 960);
    private static readonly string[] Words = ["hello", "xin chào", "สวัสดี", "12345", "a@b.c", " "];

    private readonly ModuleScene _scene;
    private readonly MonkeyStart _start;
    private readonly Random _random;
    private readonly List<string> _script = [];

    public Monkey(ModuleScene scene, MonkeyStart start, int seed)
    {
        _scene = scene;
        _start = start;
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>Events sent so far (relaunches by the host are not counted).</summary>
    public int Events { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Times the module handed over to the host and was launched again.</summary>
    public int Relaunches { get; private set; }

    /// <summary>Where the replay script of a failed run is written (a temporary folder by default).</summary>
    public string ScriptFolder { get; init; } = Path.Combine(Path.GetTempPath(), "pathway-monkey");

    /// <summary>Launches the start and sends <paramref name="events"/> random events, checking after every frame.</summary>
    public void Run(int events)
    {
        _scene.Step();
        Launch();
        for (var i = 0; i < events; i++)
        {
            NextEvent();
            Events++;
            if (_scene.Controller.IsHandedOver || _scene.Ui.QuitRequested && _quitsSeen == 0)
            {
                AnswerHandOver();
            }
        }

        // Let the last event's work finish, so a fault it started is still seen.
        StepFrames(30);
    }

    private int _quitsSeen;

    private void Launch()
    {
        _start.Open(_scene);
        ResetWatches();
    }

    private void AnswerHandOver()
    {
        if (_scene.Ui.QuitRequested)
        {
            _quitsSeen++;
        }

        StepFrames(3);
        _script.Add($"# the module handed over to the host; the monkey launched {_start} again");
        Relaunches++;
        Launch();
    }

    private void NextEvent()
    {
        var roll = _random.Next(100);
        if (roll < 32 && RandomButton() is { } button)
        {
            var at = TestInputSource.CenterOf(button.Node);
            Queue($"tap {Px(at.X)} {Px(at.Y)}", $"button {NodePath(button)}", t => t.Tap(at));
        }
        else if (roll < 47 || (roll is >= 76 and < 81 && _scene.Ui.Input.TextFocus is null))
        {
            var point = RandomPoint();
            Queue($"tap {Px(point.X)} {Px(point.Y)}", null, t => t.Tap(point));
        }
        else if (roll < 57)
        {
            Drag(_random.Next(4, 14));
        }
        else if (roll < 64)
        {
            Drag(_random.Next(2, 4)); // a flick
        }
        else if (roll < 69)
        {
            var over = RandomPoint();
            var notches = _random.Next(-5, 6);
            Queue($"wheel {Px(over.X)} {Px(over.Y)} {notches}", null, t => t.Scroll(over, new Vector2(0, notches)));
        }
        else if (roll < 76)
        {
            Queue("back", null, t => t.PressBack());
        }
        else if (roll < 81)
        {
            var text = Words[_random.Next(Words.Length)];
            Queue($"type {text}", null, t => t.Type(text));
        }
        else if (roll < 96)
        {
            var frames = _random.Next(1, 91);
            _script.Add($"frames {frames}");
            StepFrames(frames);
        }
        else if (roll < 98)
        {
            var seconds = 1 + (_random.Next(40) / 10f);
            _script.Add(string.Create(CultureInfo.InvariantCulture, $"wait {seconds:0.0}"));
            StepFrames((int)MathF.Ceiling(seconds * 60));
        }
        else
        {
            Pause(0.5f + (_random.Next(25) / 10f));
        }
    }

    private void Drag(int steps)
    {
        var from = RandomPoint();
        var to = RandomPoint();
        Queue($"drag {Px(from.X)} {Px(from.Y)} {Px(to.X)} {Px(to.Y)} {steps}", null, t => t.Drag(from, to, steps));
    }

    private void Pause(float seconds)
    {
        _script.Add(string.Create(CultureInfo.InvariantCulture, $"pause {seconds:0.0}"));
        var platform = (HeadlessPlatform)_scene.Ui.Platform;
        platform.IsPaused = true;
        StepFrames((int)MathF.Ceiling(seconds * 60));
        platform.IsPaused = false;
    }

    private void Queue(string line, string? note, Action<TestInputSource> queue)
    {
        _script.Add(note is null ? line : $"{line}   # {note}");
        var input = _scene.Ui.TestInput!;
        queue(input);
        while (!input.IsIdle)
        {
            StepFrames(1);
        }

        StepFrames(1);
    }

    private Vector2 RandomPoint() => new(_random.NextSingle() * Window.X, _random.NextSingle() * Window.Y);

    private Button? RandomButton()
    {
        var buttons = new List<Button>();
        Collect(_scene.Ui.Canvas, buttons);
        return buttons.Count == 0 ? null : buttons[_random.Next(buttons.Count)];
    }

    private static void Collect(Node node, List<Button> buttons)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        foreach (var button in node.GetComponents<Button>())
        {
            var at = TestInputSource.CenterOf(node);
            if (button.IsInteractable && at.X is >= 0 and < 540 && at.Y is >= 0 and < 960)
            {
                buttons.Add(button);
            }
        }

        foreach (var child in node.Children)
        {
            Collect(child, buttons);
        }
    }

    private static string NodePath(Component component)
    {
        var names = new List<string>();
        for (var n = component.Node; n is not null; n = n.Parent)
        {
            names.Add(n.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private static string Px(float value) => MathF.Round(value).ToString(CultureInfo.InvariantCulture);
}
