using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// The load of the screen's views on the shared load helper: the steps of each entry view, the error panel
// that names the steps that could not be loaded, and the map's state for an empty stage list.
public sealed partial class MainArenaScreenController
{
    private ScreenLoad? _load;
    private bool _stagesAnswered;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadErrorRetryBtn;
    public Label? loadErrorRetryTxt;
    public Node? comingSoonState;

    /// <summary>The screen's load: retries a failed step, then shows the error panel whose Retry repeats it.</summary>
    public ScreenLoad Load => _load ??= new ScreenLoad(this, () => controller, "Main arena",
        new LoadErrorPanel(() => controller, loadErrorPanel, loadErrorTitle, loadErrorText, loadErrorRetryTxt));

    // The order is the order the requests go out in.
    private IEnumerable<LoadStep> MainArenaSteps(string token) =>
    [
        EnergyStep(token),
        new(STEP_MAIL, () => isGetSystemMailCompleted, () => GetAllSystemMail(token, controller?.dataNative.language ?? "")),
        new(STEP_CHECKING, () => isUserCheckingCompleted, () => GetFullUserCheckingFromServer(controller?.dataNative.token ?? token)),
        new(STEP_PROFILE, () => isGetUserProfileCompleted, () => GetFullProfileFromServer(token)),
        new(STEP_ADS_CONFIG, () => isGetEnergyAdsConfigCompleted, () => GetEnergyAdsConfig(token)),
        new(STEP_INVENTORY, () => isGetInventoryCompleted, () =>
        {
            ShowDefaultTutor();
            GetInventoryData(token);
        }),
        new(STEP_BALANCE, () => isGetBalanceCompleted, () => GetBalanceData(token)),
        new(STEP_STAGES, () => _stagesAnswered, () =>
        {
            if (infinityScroll is not null)
            {
                infinityScroll.isScrollReady = false;
            }

            GetFirstStagePage(token);
        }),
    ];

    // The lesson view's own catalogue is only waited for: its loading indicator goes once it has loaded.
    private IEnumerable<LoadStep> LessonSteps(string token, IMilestoneLessonView? lessons) =>
    [
        EnergyStep(token),
        new(STEP_ADS_CONFIG, () => isGetEnergyAdsConfigCompleted, () => GetEnergyAdsConfig(token)),
        new(STEP_PROFILE, () => isGetUserProfileCompleted, () =>
        {
            avatarImg?.SetActive(false);
            loadingAvatarGO?.SetActive(true);
            GetFullProfileFromServer(token);
        }),
        new(STEP_CHECKING, () => isUserCheckingCompleted, () => GetFullUserCheckingFromServer(controller?.dataNative.token ?? token)),
        new(STEP_LESSONS, () => lessons?.loadingGO is not { ActiveSelf: true }, () => lessons?.GetCategoriesData(token, null)),
        new(STEP_INVENTORY, () => isGetInventoryCompleted, () =>
        {
            ShowDefaultTutor();
            GetInventoryData(token);
        }),
        new(STEP_BALANCE, () => isGetBalanceCompleted, () => GetBalanceData(token)),
    ];

    // The energy widget reports the end of each refresh; the screen's load checks the step then.
    private LoadStep EnergyStep(string token)
    {
        if (energyCountdown2 is not null)
        {
            energyCountdown2.RefreshEnded = why => Load.Check(STEP_ENERGY, why);
        }

        return new(STEP_ENERGY, () => EnergyCompleted, () => energyCountdown2?.StartCountingEnergyTime(token));
    }

    /// <summary>Repeats the steps that gave up, under the loading cover again.</summary>
    public void RetryFailedSteps() => Load.RetryFailed();

    private void ShowDefaultTutor()
    {
        if (characterImage is not null)
        {
            characterImage.Sprite = defaultTutor;
        }
    }

    /// <summary>An empty stage list: the map shows that new stages are coming instead of waiting for them.</summary>
    private void ShowComingSoonState()
    {
        comingSoonState?.SetActive(true);
        comingSoonState?.SetAsLastSibling();
    }

    private void HideComingSoonState() => comingSoonState?.SetActive(false);
}
