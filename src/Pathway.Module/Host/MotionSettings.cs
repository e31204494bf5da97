using Pathway.Ui.Platform;

namespace Pathway.Module.Host;

/// <summary>
/// The user's motion setting, kept in the preferences: with "reduced_motion" stored as 1 the long animations (the
/// box-opening reel) become short fades and decorations keep still. Full motion unless stored.
/// </summary>
public sealed class MotionSettings(Func<IPreferences?> preferences)
{
    public const string REDUCED_KEY = "reduced_motion";

    public MotionSettings(IPreferences? preferences)
        : this(() => preferences)
    {
    }

    public bool Reduced
    {
        get => (preferences()?.GetInt(REDUCED_KEY) ?? 0) == 1;
        set => preferences()?.SetInt(REDUCED_KEY, value ? 1 : 0);
    }
}
