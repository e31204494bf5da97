using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Ui.Graphics;

namespace Pathway.Module.Host;

/// <summary>
/// What the loader, the host bridge and the NFT popups use of the NFT chill corner screen: its set-up, its data
/// (the equipped tutor, the owned items, their pictures, the box rates) and the reload the popups ask for after
/// every change they make on the server.
/// </summary>
public interface INftChillMainScreen : IEnergyScreen
{
    /// <summary>Gives the screen and its energy countdown the controller.</summary>
    void SetController(GamePlayController controller);

    /// <summary>True while the screen reloads its data; NFT popups wait for it to end.</summary>
    bool isReloadingData { get; }

    /// <summary>The equipped tutor's item id, -9999 when none is known.</summary>
    int activatedTutorID { get; }

    /// <summary>Every owned item's detail record, as the server sent them.</summary>
    List<NFTChillItemDetailData> detail_items { get; }

    /// <summary>Downloaded pictures by URL, shared with the inventory cells and the popups; cleared on every full load.</summary>
    Dictionary<string, Sprite> dicItemSprite { get; }

    /// <summary>The tutor box drop rates, once loaded by this screen instance.</summary>
    NFTChillListDetailRateData? open_rate { get; }

    /// <summary>The tutor a box opening produced last; <see cref="ShowTutorInfoWithTutorData"/> shows it.</summary>
    TurtorItem? tutor { get; set; }

    /// <summary>The token balance as the top bar shows it.</summary>
    string GetKIBOTokenText();

    /// <summary>The gem balance as the top bar shows it.</summary>
    string GetKIBOGemText();

    void SetupLayoutInventory();

    void FixNotchScreenUI(bool isNotchScreen);

    void GetFullDataMainScreen();

    /// <summary>Reloads the inventory and balances (no slide-in); ignored while a reload runs or the screen is hidden.</summary>
    void ReloadMainScreenData();

    /// <summary>Opens the tutor popup on <see cref="tutor"/>.</summary>
    void ShowTutorInfoWithTutorData();

    /// <summary>The drop-rate lines of the tutor box with this item id in the launch language; empty when there is no such item.</summary>
    string GetFullOpenBoxRateTextByItemId(int id);
}
