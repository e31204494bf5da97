using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib.Input;

namespace Pathway.Ui.Raylib;

/// <summary>The window as the UI's platform: its size, its input, and paused while minimised or unfocused. Synthetic
/// gestures (a script's taps and keys) are polled right after the mouse and keyboard of the same frame, so they go
/// through the same dispatch as real input.</summary>
public sealed class RaylibPlatform : IPlatform, ISyntheticInput
{
    private readonly RaylibWindow _window;
    private readonly RaylibInput _input = new();
    private readonly CombinedInput _combined;

    public RaylibPlatform(RaylibWindow window)
    {
        _window = window;
        _combined = new CombinedInput(_input, TestInput);
    }

    /// <inheritdoc/>
    public Vector2 WindowSize => new(_window.Width, _window.Height);

    /// <inheritdoc/>
    public bool IsPaused => _window.IsPaused;

    /// <inheritdoc/>
    public IInputSource Input => _combined;

    /// <inheritdoc/>
    public TestInputSource TestInput { get; } = new();

    /// <summary>Text typed during the last poll, as code points.</summary>
    public IReadOnlyList<int> TypedCharacters => _input.Characters;

    private sealed class CombinedInput(RaylibInput real, TestInputSource synthetic) : IInputSource
    {
        public void Poll(List<InputEvent> events)
        {
            real.Poll(events);
            synthetic.Poll(events);
        }
    }
}
