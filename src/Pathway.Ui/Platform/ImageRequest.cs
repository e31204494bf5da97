using Pathway.Ui.Graphics;
using Pathway.Ui.Timing;

namespace Pathway.Ui.Platform;

/// <summary>A picture being loaded; cancelling it means none of its callbacks run any more.</summary>
public sealed class ImageRequest
{
    internal ImageRequest(string url, ImageCallbacks callbacks)
    {
        Url = url;
        Callbacks = callbacks;
    }

    /// <summary>The URL asked for.</summary>
    public string Url { get; }

    internal ImageCallbacks Callbacks { get; }

    /// <summary>True once cancelled.</summary>
    public bool IsCancelled { get; private set; }

    /// <summary>True once its end callback ran (or it was cancelled).</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The picture, once loaded (set on the frame thread).</summary>
    public Texture? Texture { get; internal set; }

    /// <summary>Why loading failed, once it failed (set on the frame thread).</summary>
    public string? Error { get; internal set; }

    /// <summary>A wait for routines: resumes once the request ended (loaded, failed or cancelled).</summary>
    public WaitInstruction WaitForCompletion() => Wait.Until(() => IsDone);

    /// <summary>Stops delivering callbacks for this request.</summary>
    public void Cancel()
    {
        IsCancelled = true;
        IsDone = true;
    }
}
