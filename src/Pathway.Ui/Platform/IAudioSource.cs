namespace Pathway.Ui.Platform;

/// <summary>A playing voice: a clip, loop flag and volume.</summary>
public interface IAudioSource
{
    /// <summary>The clip to play.</summary>
    AudioClip? Clip { get; set; }

    /// <summary>Repeat the clip until stopped.</summary>
    bool Loop { get; set; }

    /// <summary>Volume 0..1.</summary>
    float Volume { get; set; }

    /// <summary>True while playing (or waiting for a delayed start).</summary>
    bool IsPlaying { get; }

    /// <summary>Starts playing after a delay in seconds (0 = now).</summary>
    void Play(float delaySeconds = 0);

    /// <summary>Stops playing (and cancels a delayed start).</summary>
    void Stop();
}
