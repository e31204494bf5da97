using Pathway.Ui.Platform;

namespace Pathway.Module.Host.Sound;

/// <summary>
/// The user's sound setting, kept in the preferences: sound on or off ("sound_enabled", on unless stored as 0) and
/// the volume in percent ("sound_volume", 100 unless stored). Every sound the module plays goes through it.
/// </summary>
public sealed class SoundSettings
{
    public const string ENABLED_KEY = "sound_enabled";
    public const string VOLUME_KEY = "sound_volume";

    private readonly Func<IPreferences?> _preferences;

    public SoundSettings(IPreferences? preferences)
        : this(() => preferences)
    {
    }

    /// <summary>Settings read from whatever store <paramref name="preferences"/> gives at the time (the host may give
    /// each user of the module a store of their own).</summary>
    public SoundSettings(Func<IPreferences?> preferences) => _preferences = preferences;

    private IPreferences? Store => _preferences();

    public bool Enabled
    {
        get => (Store?.GetInt(ENABLED_KEY, 1) ?? 1) != 0;
        set => Store?.SetInt(ENABLED_KEY, value ? 1 : 0);
    }

    /// <summary>Volume 0 to 100 (a stored value outside is clamped).</summary>
    public int VolumePercent
    {
        get => Math.Clamp(Store?.GetInt(VOLUME_KEY, 100) ?? 100, 0, 100);
        set => Store?.SetInt(VOLUME_KEY, Math.Clamp(value, 0, 100));
    }

    /// <summary>The factor a sound's own volume is multiplied by: 0 when sound is off.</summary>
    public float Factor => Enabled ? VolumePercent / 100f : 0f;
}
