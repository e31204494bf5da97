using Pathway.Ui.Platform;
using Raylib_cs;

namespace Pathway.Ui.Raylib.Audio;

/// <summary>
/// Audio through raylib's device. Clips are decoded on first play and shared; each source plays an
/// alias of the clip so several sources can sound at once. With no sound device (servers, CI)
/// raylib plays nothing, and sources keep time by the clip's length so callers see the same states.
/// </summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly Dictionary<AudioClip, DecodedClip?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibAudioSource> _sources = new();
    private readonly ILog _log;
    private bool _disposed;

    /// <summary>Opens the default sound device; having none is not an error.</summary>
    public RaylibAudio(ILog? log = null)
    {
        _log = log ?? new NullLog();
        bool opened = MayHaveSoundDevice();
        if (opened)
            Rl.InitAudioDevice();
        IsAvailable = opened && Rl.IsAudioDeviceReady();
        if (!IsAvailable)
            _log.Info("No sound device: audio plays silently.");
    }

    /// <inheritdoc/>
    public bool IsAvailable { get; }

    /// <inheritdoc/>
    public IAudioSource CreateSource()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var source = new RaylibAudioSource(this);
        _sources.Add(source);
        return source;
    }

    /// <inheritdoc/>
    public void Update(float dt)
    {
        foreach (var source in _sources)
            source.Tick(dt);
    }

    /// <summary>The decoded form of a clip, or null when its bytes are not a sound.</summary>
    internal DecodedClip? Decode(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var known))
            return known;
        Wave wave = Rl.LoadWaveFromMemory("." + clip.FileType, clip.Data);
        DecodedClip? decoded = null;
        if (Rl.IsWaveValid(wave))
        {
            // raylib names the frame count SampleCount.
            float seconds = wave.SampleRate > 0 ? (float)wave.SampleCount / wave.SampleRate : 0;
            Sound sound = IsAvailable ? Rl.LoadSoundFromWave(wave) : default;
            decoded = new DecodedClip(sound, seconds, IsAvailable && Rl.IsSoundValid(sound));
            Rl.UnloadWave(wave);
        }
        else
        {
            _log.Warn($"Audio clip '{clip.Name}' ({clip.FileType}) could not be decoded; it plays as silence.");
        }
        _clips[clip] = decoded;
        return decoded;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var source in _sources)
            source.Release();
        _sources.Clear();
        foreach (var clip in _clips.Values)
        {
            if (clip is { Playable: true })
                Rl.UnloadSound(clip.Sound);
        }
        _clips.Clear();
        if (IsAvailable)
            Rl.CloseAudioDevice();
    }

    /// <summary>
    /// On Linux, opening audio on a machine with no sound card and no sound server fails anyway and
    /// prints dozens of ALSA errors; skip it there.
    /// </summary>
    private static bool MayHaveSoundDevice()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
            return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    internal sealed record DecodedClip(Sound Sound, float Seconds, bool Playable);
}
