using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Platform;
using Pathway.Ui.Raylib.Input;

namespace Pathway.Ui.Raylib;

/// <summary>The window as the UI's platform: its size, its input, and paused while minimised or unfocused.</summary>
public sealed class RaylibPlatform(RaylibWindow window) : IPlatform
{
    private readonly RaylibInput _input = new();

    /// <inheritdoc/>
    public Vector2 WindowSize => new(window.Width, window.Height);

    /// <inheritdoc/>
    public bool IsPaused => window.IsPaused;

    /// <inheritdoc/>
    public IInputSource Input => _input;

    /// <summary>Text typed during the last poll, as code points.</summary>
    public IReadOnlyList<int> TypedCharacters => _input.Characters;
}
