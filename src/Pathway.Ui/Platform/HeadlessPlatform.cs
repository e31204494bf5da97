using System.Numerics;
using Pathway.Ui.Input;

namespace Pathway.Ui.Platform;

/// <summary>A platform without a window: a settable size, a settable paused flag and synthetic input.</summary>
public sealed class HeadlessPlatform : IPlatform, ISyntheticInput
{
    /// <summary>Creates a platform of the given window size (540x960 by default).</summary>
    public HeadlessPlatform(Vector2? windowSize = null)
    {
        WindowSize = windowSize ?? new Vector2(540, 960);
    }

    /// <inheritdoc/>
    public Vector2 WindowSize { get; set; }

    /// <inheritdoc/>
    public bool IsPaused { get; set; }

    /// <inheritdoc/>
    public TestInputSource TestInput { get; } = new();

    /// <inheritdoc/>
    public IInputSource Input => TestInput;
}
