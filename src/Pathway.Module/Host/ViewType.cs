namespace Pathway.Module.Host;

/// <summary>The views of the main arena screen, kept by the central controller so that the choice survives the screen.</summary>
public enum ViewType
{
    MAIN_ARENA = 0,
    BREAKING = 1,
    PRONUN = 2,
    CHILL = 3,
}
