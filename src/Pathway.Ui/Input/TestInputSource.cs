using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Input;

/// <summary>Synthetic input for tests and scripted runs: gestures are queued as frames of raw events and fed
/// through the same dispatch as real input, one frame per poll.</summary>
public sealed class TestInputSource : IInputSource
{
    private readonly Queue<List<InputEvent>> _frames = new();

    /// <summary>True when nothing is queued.</summary>
    public bool IsIdle => _frames.Count == 0;

    /// <summary>Number of frames still queued.</summary>
    public int PendingFrames => _frames.Count;

    /// <inheritdoc/>
    public void Poll(List<InputEvent> events)
    {
        if (_frames.TryDequeue(out var frame))
        {
            events.AddRange(frame);
        }
    }

    /// <summary>Queues one frame with the given events.</summary>
    public TestInputSource Frame(params InputEvent[] events)
    {
        _frames.Enqueue([.. events]);
        return this;
    }

    /// <summary>Queues an empty frame.</summary>
    public TestInputSource Idle(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _frames.Enqueue([]);
        }

        return this;
    }

    /// <summary>Press at a window-pixel point in one frame, release in the next.</summary>
    public TestInputSource Tap(Vector2 screen) =>
        Frame(InputEvent.Move(screen), InputEvent.Down(screen)).Frame(InputEvent.Up(screen));

    /// <summary>Taps the centre of a node.</summary>
    public TestInputSource Tap(Node node) => Tap(CenterOf(node));

    /// <summary>Press at from, move in steps (one per frame) to to, release there.</summary>
    public TestInputSource Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Frame(InputEvent.Move(from), InputEvent.Down(from));
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            Frame(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
        }

        return Frame(InputEvent.Up(to));
    }

    /// <summary>Drags from a node's centre by a window-pixel offset.</summary>
    public TestInputSource Drag(Node node, Vector2 offset, int steps = 5)
    {
        var c = CenterOf(node);
        return Drag(c, c + offset, steps);
    }

    /// <summary>Presses and releases the back key (Escape).</summary>
    public TestInputSource PressBack() => PressKey(Key.Escape);

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public TestInputSource PressKey(Key key) => Frame(InputEvent.KeyPress(key)).Frame(InputEvent.KeyRelease(key));

    /// <summary>Turns the wheel over a point.</summary>
    public TestInputSource Scroll(Vector2 screen, Vector2 notches) => Frame(InputEvent.Wheel(screen, notches));

    /// <summary>Window-pixel centre of a node.</summary>
    public static Vector2 CenterOf(Node node) => node.LocalToScreen(node.Rect.Center);
}
