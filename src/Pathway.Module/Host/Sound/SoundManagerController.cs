using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Sound;

/// <summary>
/// Plays short sounds by id from a fixed pool of players (the children of <see cref="soundPoolTransform"/>).
/// A player is busy while its sound plays and is named "sound_" plus the sound's id.
/// </summary>
public sealed class SoundManagerController : Component
{
    public const int DEFAULT_PLAYER_COUNT = 6;

    public List<SoundInfo> lstSound = new();
    public Node soundPoolTransform = null!;

    /// <summary>Raised with the sound's id each time a sound starts playing.</summary>
    public event Action<string>? Played;

    /// <summary>The user's sound setting (on or off, volume); without one every sound plays at its own volume.</summary>
    public SoundSettings? settings;

    /// <summary>Creates the pool: <paramref name="players"/> free players under a child node of this one.</summary>
    public void CreatePool(IAudio audio, int players = DEFAULT_PLAYER_COUNT)
    {
        soundPoolTransform = Node.AddChild(new Node("soundPool"));
        for (var i = 0; i < players; i++)
        {
            var player = soundPoolTransform.AddChild(new Node("sound_free"));
            player.AddComponent<PlayingSound>().audioSource = audio.CreateSource();
            player.SetActive(false);
        }
    }

    /// <summary>Plays the sound <paramref name="soundId"/>; returns its length in seconds, or 0 when nothing plays.</summary>
    public float Play(string soundId, float delayTime)
    {
        if (settings is { Factor: <= 0 })
        {
            return 0;
        }

        var player = Players().FirstOrDefault(p => !p.IsBusy);
        if (player is null)
        {
            return 0;
        }

        var info = lstSound.FirstOrDefault(s => s.id == soundId);
        if (info is null)
        {
            return 0;
        }

        player.Play(info, delayTime, settings?.Factor ?? 1f);
        Played?.Invoke(soundId);
        return info.audioClip is null ? 0 : WavLength.Seconds(info.audioClip);
    }

    public float PlayClick() => Play(GeneratedSounds.CLICK, 0);

    /// <summary>The sound of a view sliding in or out.</summary>
    public float PlayWhoosh() => Play(GeneratedSounds.WHOOSH, 0);

    /// <summary>The sound of a reward.</summary>
    public float PlayChime() => Play(GeneratedSounds.CHIME, 0);

    public void StopSound(string soundId)
    {
        foreach (var player in Busy(soundId))
        {
            player.Stop();
        }
    }

    public void StopAllSound(string exceptionId)
    {
        var keep = PlayingSound.NAME_PREFIX + exceptionId;
        foreach (var player in Players().Where(p => p.IsBusy && p.Node.Name != keep).ToList())
        {
            player.Stop();
        }
    }

    public bool CheckPlayingSound(string soundId) => Busy(soundId).Any();

    public IAudioSource? GetAudioSourceById(string soundId) => Busy(soundId).FirstOrDefault()?.audioSource;

    public IAudioSource? GetBackgroundAudioSource(string soundId) => GetAudioSourceById(soundId);

    private IEnumerable<PlayingSound> Busy(string soundId)
    {
        var name = PlayingSound.NAME_PREFIX + soundId;
        return Players().Where(p => p.IsBusy && p.Node.Name == name).ToList();
    }

    private IEnumerable<PlayingSound> Players() =>
        soundPoolTransform.Children.Select(c => c.GetComponent<PlayingSound>()).OfType<PlayingSound>();
}
