namespace Pathway.Module.Host;

/// <summary>What the loader, the popups and the host bridge use of the NFT chill corner screen.</summary>
public interface INftChillMainScreen : IEnergyScreen
{
    /// <summary>Gives the screen and its energy countdown the controller.</summary>
    void SetController(GamePlayController controller);

    /// <summary>True while the screen reloads its data; NFT popups wait for it to end.</summary>
    bool isReloadingData { get; }

    void SetupLayoutInventory();

    void FixNotchScreenUI(bool isNotchScreen);

    void GetFullDataMainScreen();
}
