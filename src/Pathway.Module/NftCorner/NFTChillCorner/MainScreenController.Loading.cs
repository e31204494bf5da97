using System.Collections;
using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The full load and the reload on the shared load helper: the steps, the wait for all of them, and the error
// panel whose Retry runs the failed steps again.
public sealed partial class MainScreenController
{
    public const string STEP_INVENTORY = "inventory";
    public const string STEP_OPEN_BOX = "box-rates";
    public const string STEP_BALANCE = "balance";
    public const string STEP_CHECKING = "user-checking";
    public const string STEP_ENERGY = "energy";
    public const string STEP_PROFILE = "profile";

    private ScreenLoad? _load;

    // The running load is a reload, which keeps the selected tab.
    private bool _isReload;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadErrorRetryBtn;
    public Label? loadErrorRetryTxt;

    /// <summary>The screen's load: retries a failed step, then shows the error panel whose Retry repeats it.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "NFT chill corner",
        new LoadErrorPanel(() => controller, loadErrorPanel, loadErrorTitle, loadErrorText, loadErrorRetryTxt));

    /// <summary>Full load: every view reset and covered, all requests at once, then the slide-in and the marks.</summary>
    public void GetFullDataMainScreen()
    {
        if (controller is null)
        {
            return;
        }

        var token = Token;
        controller.parentNameEnergy = "nft_chill_corner";
        ApplyTexts(controller.dataNative.language);
        dicItemSprite.Clear();
        SetDefaultAnchorPos();
        SetNullTutorData();
        foreach (var cell in lstInvenItem)
        {
            cell.Node.SetActive(false);
        }

        exclamationMarkSkillPoint?.SetActive(false);
        emptyInventoryGO?.SetActive(false);
        myInventoryTabType = InventoryTabType.All;
        SetActiveTabUI(-1);
        coverGO?.SetActive(true);

        // A reload asked for while the full load runs would restart its steps and lose the slide-in.
        isReloadingData = true;
        _isReload = false;
        HideAllExclamationMark();
        if (tutorImg is not null)
        {
            tutorImg.Sprite = defaultTutor;
        }

        Load.Start(FullLoadSteps(token));
        Load.WaitForAll(() => StartRoutine(AfterLoad(slideIn: true)));
    }

    /// <summary>Reload after a change on the server: inventory, balances and the box rates if still missing; no slide-in.</summary>
    public void ReloadMainScreenData()
    {
        if (isReloadingData || controller is null || !IsActiveAndEnabled)
        {
            return;
        }

        coverGO?.SetActive(true);
        isReloadingData = true;
        _isReload = true;
        var token = Token;
        Load.Start(ReloadSteps(token));
        Load.WaitForAll(() => StartRoutine(AfterLoad(slideIn: false)));
    }

    /// <summary>Repeats the steps that gave up, under the loading cover again.</summary>
    public void RetryFailedSteps() => Load.RetryFailed();

    private IEnumerable<LoadStep> FullLoadSteps(string token)
    {
        var steps = new List<LoadStep>();
        if (open_rate is null)
        {
            steps.Add(OpenBoxStep(token));
        }

        steps.Add(new(STEP_INVENTORY, () => isGetInventoryCompleted, () => GetInventoryData(token)));
        steps.Add(new(STEP_BALANCE, () => isGetBalanceCompleted, () => GetBalanceData(token)));
        steps.Add(new(STEP_CHECKING, () => isUserCheckingCompleted, () => GetFullUserCheckingFromServer(token)));
        steps.Add(EnergyStep(token));
        steps.Add(new(STEP_PROFILE, () => isGetUserProfileCompleted, () => GetFullProfileFromServer(token)));
        return steps;
    }

    private IEnumerable<LoadStep> ReloadSteps(string token)
    {
        var steps = new List<LoadStep>();
        if (open_rate is null)
        {
            steps.Add(OpenBoxStep(token));
        }

        steps.Add(new(STEP_INVENTORY, () => isGetInventoryCompleted, () => GetInventoryData(token)));
        steps.Add(new(STEP_BALANCE, () => isGetBalanceCompleted, () => GetBalanceData(token)));
        return steps;
    }

    private LoadStep OpenBoxStep(string token) =>
        new(STEP_OPEN_BOX, () => isLoadOpenBoxConfigDataCompleted, () => GetOpenBoxConfig(token));

    // The energy widget reports the end of each refresh; the load checks the step then.
    private LoadStep EnergyStep(string token)
    {
        if (energyCountdown2 is not null)
        {
            energyCountdown2.RefreshEnded = why => Load.Check(STEP_ENERGY, why);
        }

        return new(STEP_ENERGY, () => energyCountdown2 is null || energyCountdown2.isGetEnergy2Completed,
            () => energyCountdown2?.StartCountingEnergyTime(token));
    }

    private IEnumerator AfterLoad(bool slideIn)
    {
        yield return Wait.EndOfFrame;
        if (inventoryScrollRect is not null)
        {
            inventoryScrollRect.StopMovement();
            inventoryScrollRect.VerticalNormalizedPosition = 1f;
        }

        isReloadingData = false;
        coverGO?.SetActive(false);
        if (slideIn)
        {
            StartMovingAllRect();
            CheckAndShowExclamationMark();
        }
    }
}
