using Pathway.Ui.Platform;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

// Recovery of a load: a step that fails, times out or answers without its record is tried again after a short
// backoff; after three failed tries the error panel names what failed and its Retry repeats only those steps.
public sealed partial class MainArenaScreenController
{
    public const int MAX_TRIES = 3;
    public const float RETRY_BACKOFF = 0.5f;

    private readonly Dictionary<string, LoadStep> _steps = [];
    private bool _stagesAnswered;

    public Node? loadErrorPanel;
    public Label? loadErrorTitle;
    public Label? loadErrorText;
    public Button? loadErrorRetryBtn;
    public Label? loadErrorRetryTxt;
    public Node? comingSoonState;

    /// <summary>The steps of the running load (empty once it completed).</summary>
    public IReadOnlyDictionary<string, LoadStep> Steps => _steps;

    private IEnumerable<LoadStep> MainArenaSteps(string token) =>
    [
        new(STEP_MAIL, () => isGetSystemMailCompleted, () => GetAllSystemMail(token, controller?.dataNative.language ?? "")),
        new(STEP_CHECKING, () => isUserCheckingCompleted, () => GetFullUserCheckingFromServer(token)),
        new(STEP_PROFILE, () => isGetUserProfileCompleted, () => GetFullProfileFromServer(token)),
        new(STEP_ADS_CONFIG, () => isGetEnergyAdsConfigCompleted, () => GetEnergyAdsConfig(token)),
        new(STEP_INVENTORY, () => isGetInventoryCompleted, () => GetInventoryData(token)),
        new(STEP_BALANCE, () => isGetBalanceCompleted, () => GetBalanceData(token)),
        new(STEP_ENERGY, () => EnergyCompleted, () => energyCountdown2?.StartCountingEnergyTime(token)),
        new(STEP_STAGES, () => _stagesAnswered, () => GetFirstStagePage(token)),
    ];

    private IEnumerable<LoadStep> LessonSteps(string token) =>
    [
        new(STEP_CHECKING, () => isUserCheckingCompleted, () => GetFullUserCheckingFromServer(token)),
        new(STEP_PROFILE, () => isGetUserProfileCompleted, () => GetFullProfileFromServer(token)),
        new(STEP_ADS_CONFIG, () => isGetEnergyAdsConfigCompleted, () => GetEnergyAdsConfig(token)),
        new(STEP_INVENTORY, () => isGetInventoryCompleted, () => GetInventoryData(token)),
        new(STEP_BALANCE, () => isGetBalanceCompleted, () => GetBalanceData(token)),
        new(STEP_ENERGY, () => EnergyCompleted, () => energyCountdown2?.StartCountingEnergyTime(token)),
    ];

    private void BeginRecovery(IEnumerable<LoadStep> steps)
    {
        _steps.Clear();
        _stagesAnswered = false;
        foreach (var step in steps)
        {
            _steps[step.Name] = step;
        }

        loadErrorPanel?.SetActive(false);
        if (energyCountdown2 is not null)
        {
            energyCountdown2.RefreshEnded = () => AfterFrames(1, () => CheckStep(STEP_ENERGY));
        }
    }

    private void EndRecovery()
    {
        _steps.Clear();
        loadErrorPanel?.SetActive(false);
    }

    private void MarkStepAnswered(string step)
    {
        if (step == STEP_STAGES)
        {
            _stagesAnswered = true;
        }
    }

    /// <summary>Called a frame after a step's transfer ended: a step still not done failed this try.</summary>
    private void CheckStep(string name)
    {
        if (!_steps.TryGetValue(name, out var step) || step.IsDone() || step.RetryPending || step.GaveUp)
        {
            return;
        }

        step.FailedTries++;
        if (step.FailedTries < MAX_TRIES)
        {
            step.RetryPending = true;
            controller?.Log.Warn($"Main arena: loading step {name} failed (try {step.FailedTries}); trying again.");
            var backoff = RETRY_BACKOFF * step.FailedTries;
            AfterSeconds(backoff, () =>
            {
                step.RetryPending = false;
                if (_steps.ContainsValue(step) && !step.IsDone())
                {
                    step.Start();
                }
            });
            return;
        }

        step.GaveUp = true;
        controller?.Log.Warn($"Main arena: loading step {name} failed {MAX_TRIES} times; showing the error panel.");
        ShowLoadErrorPanel();
    }

    private void ShowLoadErrorPanel()
    {
        var failed = _steps.Values.Where(s => s.GaveUp).Select(s => s.Name).ToList();
        if (failed.Count == 0 || loadErrorPanel is null)
        {
            return;
        }

        var language = controller?.dataNative.language;
        if (loadErrorTitle is not null)
        {
            loadErrorTitle.Text = LoadErrorTexts.Title(language);
        }

        if (loadErrorText is not null)
        {
            loadErrorText.Text = LoadErrorTexts.Body(language, failed);
        }

        if (loadErrorRetryTxt is not null)
        {
            loadErrorRetryTxt.Text = LoadErrorTexts.Retry(language);
        }

        // The panel replaces the loading covers so the user is never left under them.
        controller?.loadingObj.SetActive(false);
        loadErrorPanel.SetActive(true);
        loadErrorPanel.SetAsLastSibling();
    }

    /// <summary>Repeats the steps that gave up, under the loading cover again.</summary>
    public void RetryFailedSteps()
    {
        loadErrorPanel?.SetActive(false);
        var failed = _steps.Values.Where(s => s.GaveUp).ToList();
        if (failed.Count == 0)
        {
            return;
        }

        controller?.loadingObj.SetActive(true);
        foreach (var step in failed)
        {
            step.GaveUp = false;
            step.FailedTries = 0;
            step.Start();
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
