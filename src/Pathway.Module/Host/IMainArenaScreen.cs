using Pathway.Module.Text;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>What the loader and the host bridge use of the main arena screen (main arena, breaking and pronunciation views).</summary>
public interface IMainArenaScreen : IEnergyScreen
{
    /// <summary>Gives the screen, its energy countdown, its stage path and its lesson views the controller; the path gets the player icon.</summary>
    void SetController(GamePlayController controller, Node playerIcon);

    Node baseArenaView { get; }

    Node mainArenaView { get; }

    Node breakingView { get; }

    Node pronunView { get; }

    /// <summary>The energy widget of the top bar, or null when the build has none.</summary>
    IEnergyWidget? energyCountdown2 { get; }

    /// <summary>The breaking lessons view, or null while it is not built.</summary>
    IMilestoneLessonView? breakingScr { get; }

    /// <summary>The pronunciation lessons view, or null while it is not built.</summary>
    IMilestoneLessonView? pronunScr { get; }

    /// <summary>Whether the user's premium trial has run out (set from the permissions answer).</summary>
    bool isExpiredTrial { get; set; }

    /// <summary>Whether the user is earning with a tutor now.</summary>
    bool isEarning { get; }

    /// <summary>False from the start of an inventory reload (<see cref="GetInventoryData"/>) until its answer.</summary>
    bool isGetInventoryCompleted { get; }

    /// <summary>False from the start of a balance reload (<see cref="GetBalanceData"/>) until its answer.</summary>
    bool isGetBalanceCompleted { get; }

    bool isLoadingMainArenaCompleted { get; set; }

    bool isLoadingBreakingCompleted { get; set; }

    bool isLoadingPronunCompleted { get; set; }

    /// <summary>Reloads the inventory and the earn status into the tutor strip; any outcome sets <see cref="isGetInventoryCompleted"/>.</summary>
    void GetInventoryData(string token);

    /// <summary>Reloads the token and gem balances of the top bar; any outcome sets <see cref="isGetBalanceCompleted"/>.</summary>
    void GetBalanceData(string token);

    /// <summary>The token balance as the top bar shows it.</summary>
    string GetKIBOTokenText();

    /// <summary>The gem balance as the top bar shows it.</summary>
    string GetKIBOGemText();

    void SetBottomBarDistance(float totalWid);

    void SetMultiLanguageDisplay(Language language);

    void FixNotchScreenUI(bool isNotchScreen);

    /// <summary>Returns the stage path's pieces to the pool.</summary>
    void RespawnPath();

    void InitMainArenaScroll(string token, bool isFirstLoad);

    void InitBreakingScroll(string token);

    void InitPronunScroll(string token);

    /// <summary>Hides the screen's own loading cover.</summary>
    void InactiveCoverLoadingUI();

    void StopAllRoutines();
}
