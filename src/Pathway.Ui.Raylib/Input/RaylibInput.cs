using System.Numerics;
using Pathway.Ui.Input;
using Raylib_cs;

namespace Pathway.Ui.Raylib.Input;

/// <summary>
/// Turns raylib's per-frame input state into UI input events. Keys come from raylib's key queue,
/// which (unlike IsKeyPressed) never loses a press and release inside one frame, so the back key
/// (Escape or Backspace) is never missed. Mouse buttons have no queue: a click shorter than one
/// frame is invisible to raylib. A held key reports one press, so holding the back key goes back
/// once; its auto-repeats go out as repeat events, which only a focused text field takes.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private static readonly (MouseButton Raylib, PointerButton Ui)[] Buttons =
    [
        (MouseButton.Left, PointerButton.Left),
        (MouseButton.Right, PointerButton.Right),
        (MouseButton.Middle, PointerButton.Middle),
    ];

    private readonly bool[] _buttonDown = new bool[Buttons.Length];
    private readonly List<KeyboardKey> _keysDown = new();
    private Vector2 _pointer;
    private bool _seenPointer;
    private bool _onScreen = true;

    /// <summary>Text typed since the last poll, as Unicode code points; each also goes out as a text event for
    /// the focused text input.</summary>
    public List<int> Characters { get; } = new();

    /// <inheritdoc/>
    public void Poll(List<InputEvent> events)
    {
        PollPointer(events);
        PollKeys(events);
        Characters.Clear();
        for (int c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            Characters.Add(c);
            events.Add(InputEvent.Text(c));
        }
    }

    private void PollPointer(List<InputEvent> events)
    {
        var position = Rl.GetMousePosition();
        bool anyDown = Buttons.Any(b => Rl.IsMouseButtonDown(b.Raylib));
        // raylib reports (0,0) until its first frame has run; that is not a real position.
        if (!_seenPointer && position == Vector2.Zero && !anyDown)
            return;
        if (!_seenPointer || position != _pointer)
        {
            _seenPointer = true;
            _pointer = position;
            events.Add(InputEvent.Move(position));
        }
        for (int i = 0; i < Buttons.Length; i++)
        {
            bool down = Rl.IsMouseButtonDown(Buttons[i].Raylib);
            if (down && !_buttonDown[i])
                events.Add(InputEvent.Down(position, Buttons[i].Ui));
            else if (!down && _buttonDown[i])
                events.Add(InputEvent.Up(position, Buttons[i].Ui));
            _buttonDown[i] = down;
        }
        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
            events.Add(InputEvent.Wheel(position, wheel));
        bool onScreen = Rl.IsCursorOnScreen();
        if (_onScreen && !onScreen && !anyDown)
            events.Add(new InputEvent(InputEventKind.PointerLeave, position));
        _onScreen = onScreen;
    }

    private void PollKeys(List<InputEvent> events)
    {
        for (int i = _keysDown.Count - 1; i >= 0; i--)
        {
            if (Rl.IsKeyDown(_keysDown[i]))
            {
                // Auto-repeat goes to a focused text field only (holding Backspace deletes on).
                if (Rl.IsKeyPressedRepeat(_keysDown[i]))
                    events.Add(InputEvent.KeyRepeated(KeyMap.ToKey(_keysDown[i])));
                continue;
            }
            events.Add(InputEvent.KeyRelease(KeyMap.ToKey(_keysDown[i])));
            _keysDown.RemoveAt(i);
        }
        for (int code = Rl.GetKeyPressed(); code != 0; code = Rl.GetKeyPressed())
        {
            var key = (KeyboardKey)code;
            var mapped = KeyMap.ToKey(key);
            if (mapped == Key.Unknown)
                continue;
            events.Add(InputEvent.KeyPress(mapped));
            if (!_keysDown.Contains(key))
                _keysDown.Add(key);
        }
    }
}
