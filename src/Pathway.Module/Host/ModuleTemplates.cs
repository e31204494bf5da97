namespace Pathway.Module.Host;

/// <summary>
/// The template references of the loader. A reference that is still null is not ready: a spawner that needs
/// it waits, a frame at a time, with its loading cover shown, until a template is set (and logs once, naming
/// the missing one). <see cref="CreateAll"/> is the one list of every template the module has.
/// </summary>
public sealed partial class ModuleTemplates
{
    public ViewTemplate? mainArenaScreen;
    public ViewTemplate? classicArenaScreen;
    public ViewTemplate? nftChillScreen;
    public ViewTemplate? chillCornerScreen;

    public ViewTemplate? lockedStagePopup;
    public ViewTemplate? confirmHideVideoPopup;
    public ViewTemplate? emailDetailPopup;
    public ViewTemplate? emailPopup;
    public ViewTemplate? introPronunPopup;
    public ViewTemplate? outOfDateTrialPopup;
    public ViewTemplate? lockedLessonV2Popup;
    public ViewTemplate? experienceNowPopup;
    public ViewTemplate? stagePopup;
    public ViewTemplate? lockedListeningTopicPopup;
    public ViewTemplate? outOfEnergyPopup;
    public ViewTemplate? buyGemPopup;
    public ViewTemplate? stopEarningPopup;
    public ViewTemplate? notificationPopup;
    public ViewTemplate? tutorInfoPopup;
    public ViewTemplate? tutorBoxPopup;
    public ViewTemplate? skillPointPopup;
    public ViewTemplate? howToPlayScreen;

    /// <summary>The main arena's stage-path piece (pooled 120 times).</summary>
    public ViewTemplate? arenaLevelPathGO;

    /// <summary>The listening arena's stage-path piece (pooled 16 times).</summary>
    public ViewTemplate? levelPathGO;

    /// <summary>The breaking lessons view the main arena screen places beside its map.</summary>
    public ViewTemplate? breakingLessonsView;

    /// <summary>The pronunciation lessons view the main arena screen places beside its map.</summary>
    public ViewTemplate? pronunLessonsView;

    /// <summary>The energy widget (<see cref="IEnergyWidget"/>) that a screen with an energy bar places in its top bar.</summary>
    public ViewTemplate? energyWidget;
}
