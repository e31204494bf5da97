namespace Pathway.Ui.Platform;

/// <summary>Audio playback. Having no sound device is not an error: sources then play silently.</summary>
public interface IAudio
{
    /// <summary>True when sound actually reaches a device.</summary>
    bool IsAvailable { get; }

    /// <summary>Creates a source.</summary>
    IAudioSource CreateSource();

    /// <summary>Called once per frame on the frame thread (streams, delayed starts).</summary>
    void Update(float dt);
}
