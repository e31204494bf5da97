using Pathway.Module.Text;

namespace Pathway.Module.Host;

/// <summary>What the loader uses of the chill corner screen: the controller, the texts and the entry.</summary>
public interface IChillCornerScreen
{
    /// <summary>Gives the screen the central controller.</summary>
    void SetController(GamePlayController controller);

    void SetMultiLanguageDisplay(Language language);

    /// <summary>Shows the screen and starts its layout and loading.</summary>
    void WhenChillCornerOnEnable();

    /// <summary>Hides the screen and puts its parts back to their defaults.</summary>
    void DisableMainScreen();
}
