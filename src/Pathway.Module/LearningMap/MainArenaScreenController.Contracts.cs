using Pathway.Module.Host;

namespace Pathway.Module.LearningMap;

// What other screens and popups read of the main arena through its contract (the fields stay the screen's own).
public sealed partial class MainArenaScreenController : ILessonViewOwner
{
    IEnergyWidget? IMainArenaScreen.energyCountdown2 => energyCountdown2;

    IMilestoneLessonView? IMainArenaScreen.breakingScr => breakingScr;

    IMilestoneLessonView? IMainArenaScreen.pronunScr => pronunScr;

    bool IMainArenaScreen.isExpiredTrial
    {
        get => isExpiredTrial;
        set => isExpiredTrial = value;
    }

    bool IMainArenaScreen.isEarning => isEarning;

    bool IMainArenaScreen.isGetInventoryCompleted => isGetInventoryCompleted;

    bool IMainArenaScreen.isGetBalanceCompleted => isGetBalanceCompleted;

    bool ILessonViewOwner.isShowOutofdateTrialPop => isShowOutofdateTrialPop;

    bool ILessonViewOwner.arePermissionsKnown => EnergyCompleted;

    bool ILessonViewOwner.isScreenLoading => Load.Steps.Count > 0;
}
