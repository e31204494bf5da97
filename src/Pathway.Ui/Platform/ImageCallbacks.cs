using Pathway.Ui.Graphics;

namespace Pathway.Ui.Platform;

/// <summary>Callbacks of a picture download, all run on the frame thread: start, progress (0..1), loaded or
/// error, then end.</summary>
public sealed class ImageCallbacks
{
    /// <summary>The download started.</summary>
    public Action? OnStart { get; init; }

    /// <summary>Progress 0..1 (only when the size is known).</summary>
    public Action<float>? OnProgress { get; init; }

    /// <summary>The picture is ready.</summary>
    public Action<Texture>? OnLoaded { get; init; }

    /// <summary>The picture could not be loaded; the text says why.</summary>
    public Action<string>? OnError { get; init; }

    /// <summary>Called last, after loaded or error.</summary>
    public Action? OnEnd { get; init; }
}
