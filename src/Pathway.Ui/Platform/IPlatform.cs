using System.Numerics;
using Pathway.Ui.Input;

namespace Pathway.Ui.Platform;

/// <summary>What the host platform offers a frame: window size, input and whether the application is paused.</summary>
public interface IPlatform
{
    /// <summary>Window size in pixels.</summary>
    Vector2 WindowSize { get; }

    /// <summary>True while the window is minimised or unfocused.</summary>
    bool IsPaused { get; }

    /// <summary>Input of the frame.</summary>
    IInputSource Input { get; }
}
