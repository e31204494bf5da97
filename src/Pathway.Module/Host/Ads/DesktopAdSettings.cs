namespace Pathway.Module.Host.Ads;

/// <summary>Behaviour of the desktop stand-in for the advertising platform.</summary>
public sealed class DesktopAdSettings
{
    /// <summary>Seconds an advert takes to load.</summary>
    public float LoadDelaySeconds { get; init; } = 1.5f;

    /// <summary>When true every load fails (to exercise the no-advert paths).</summary>
    public bool FailToLoad { get; init; }

    /// <summary>Seconds the advert runs before the reward is earned and it can be closed.</summary>
    public float CountdownSeconds { get; init; } = 5f;
}
