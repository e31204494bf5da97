using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Sound;

/// <summary>One player of the sound pool: busy while its node is active, free again once its sound has ended.</summary>
public sealed class PlayingSound : Component
{
    public const string NAME_PREFIX = "sound_";

    public IAudioSource? audioSource;

    public bool IsBusy => !IsDestroyed && Node.ActiveSelf;

    /// <summary>Plays <paramref name="info"/> after <paramref name="delayTime"/> seconds (at once for 0 or less), its volume
    /// multiplied by <paramref name="volumeFactor"/>.</summary>
    public void Play(SoundInfo info, float delayTime, float volumeFactor = 1f)
    {
        var source = audioSource ?? throw new InvalidOperationException("Sound player has no audio source.");
        Node.Name = NAME_PREFIX + info.id;
        source.Clip = info.audioClip;
        source.Loop = info.isLoop;
        source.Volume = info.clipVolume * volumeFactor;
        Node.SetActive(true);
        source.Play(delayTime > 0 ? delayTime : 0);
    }

    /// <summary>Stops the sound and frees the player.</summary>
    public void Stop()
    {
        audioSource?.Stop();
        Node.SetActive(false);
    }

    protected override void Update(float dt)
    {
        if (audioSource is { Clip: not null, IsPlaying: false })
        {
            Node.SetActive(false);
        }
    }
}
