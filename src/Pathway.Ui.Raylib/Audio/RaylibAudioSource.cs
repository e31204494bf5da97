/*
 * Plays one clip as a small state machine: idle, waiting out a delay, or playing. Play either
 * stores the delay or calls Start at once. Tick has to be called regularly with the seconds
 * passed, because a delay runs out, a loop restarts and a finished clip is noticed only there.
 * Start decodes the clip and creates the alias on first use, and later starts reuse both until
 * Release.
 */
using Pathway.Ui.Platform;
using Raylib_cs;

namespace Pathway.Ui.Raylib.Audio;

/// <summary>One voice of <see cref="RaylibAudio"/>: a clip, loop flag, volume and a delayed start.</summary>
internal sealed class RaylibAudioSource(RaylibAudio audio) : IAudioSource
{
    private AudioClip? _clip;
    private RaylibAudio.DecodedClip? _decoded;
    private Sound _alias;
    private bool _hasAlias;
    private float _volume = 1;
    /// <summary>
    /// Seconds left before the start; negative means no start is pending.
    /// </summary>
    private float _delay = -1;
    private bool _playing;
    private float _elapsed;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip))
                return;
            Stop();
            Release();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            // Math.Clamp passes NaN through, so non-finite values become silence first; 1.5
            // becomes 1.
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            if (_hasAlias)
                Rl.SetSoundVolume(_alias, _volume);
        }
    }

    public bool IsPlaying => _delay >= 0 || _playing;

    public void Play(float delaySeconds = 0)
    {
        if (_clip == null)
            return;
        if (_hasAlias && _playing)
            Rl.StopSound(_alias);
        _playing = false;
        if (delaySeconds > 0)
            _delay = delaySeconds;
        else
            Start();
    }

    public void Stop()
    {
        _delay = -1;
        if (_hasAlias && _playing)
            Rl.StopSound(_alias);
        _playing = false;
    }

    /// <summary>Advances a delayed start, restarts a loop and notices the end of a one-shot clip.</summary>
    public void Tick(float dt)
    {
        if (_delay >= 0)
        {
            _delay -= dt;
            if (_delay <= 0)
                Start();
            return;
        }
        if (!_playing)
            return;
        _elapsed += dt;
        // Without an alias nothing sounds, so elapsed time decides: a 2-second clip ends on the
        // tick that brings _elapsed to 2.
        bool ended = _hasAlias ? !Rl.IsSoundPlaying(_alias) : _elapsed >= (_decoded?.Seconds ?? 0);
        if (!ended)
            return;
        // A zero-length clip would restart on every tick, so it ends even when looping.
        if (Loop && (_decoded?.Seconds ?? 0) > 0)
            Start();
        else
            _playing = false;
    }

    private void Start()
    {
        _delay = -1;
        _elapsed = 0;
        _decoded ??= _clip == null ? null : audio.Decode(_clip);
        // A decoded clip that is not Playable still counts as playing, silently, for its length.
        _playing = _decoded != null;
        if (_decoded is not { Playable: true })
            return;
        if (!_hasAlias)
        {
            _alias = Rl.LoadSoundAlias(_decoded.Sound);
            _hasAlias = true;
        }
        Rl.SetSoundVolume(_alias, _volume);
        Rl.PlaySound(_alias);
    }

    /// <summary>Frees the voice's alias (the shared clip stays loaded).</summary>
    public void Release()
    {
        if (_hasAlias)
        {
            Rl.StopSound(_alias);
            Rl.UnloadSoundAlias(_alias);
        }
        _hasAlias = false;
        _decoded = null;
    }
}
