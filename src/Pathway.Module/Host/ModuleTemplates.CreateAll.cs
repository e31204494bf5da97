using Pathway.Module.Energy;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Mail;
using Pathway.Module.NftCorner;
using Pathway.Module.NftPopups;

namespace Pathway.Module.Host;

// The module's composition point: the one place that names the screen folders' templates, so the loader
// (and everything else in Host) stays below the screens. A new screen or popup adds its line here and
// nowhere else; the host shell, the tests and the benchmarks all start from this list.
public sealed partial class ModuleTemplates
{
    /// <summary>Every template the module has: screens, popups and the pooled stage-path pieces.</summary>
    public static ModuleTemplates CreateAll() => new()
    {
        mainArenaScreen = MainArenaScreenTemplate.Create(),
        classicArenaScreen = ClassicArenaScreenTemplate.Create(),
        arenaLevelPathGO = LevelPathTemplate.Create(),
        levelPathGO = LevelPathTemplate.CreateListening(),
        stagePopup = StagePopupTemplate.Create(),
        lockedStagePopup = LockedTopicPopupTemplate.Create(),
        lockedListeningTopicPopup = LockedTopicPopupTemplate.Create(),
        outOfEnergyPopup = OutOfEnergyPopupTemplate.Create(),
        outOfDateTrialPopup = SalePopupTemplates.CreateOutOfDateTrial(),
        lockedLessonV2Popup = SalePopupTemplates.CreateLockedLessonV2(),
        experienceNowPopup = SalePopupTemplates.CreateExperienceNow(),
        confirmHideVideoPopup = ConfirmHideVideoPopupTemplate.Create(),
        emailPopup = EmailPopupTemplate.Create(),
        emailDetailPopup = EmailDetailPopupTemplate.Create(),
        energyWidget = WidgetTemplates.CreateEnergy(),
        nftChillScreen = MainScreenTemplate.Create(),
        notificationPopup = NotificationPopupTemplate.Create(),
        howToPlayScreen = HowToPlayScreenTemplate.Create(),
        stopEarningPopup = PopupStopLearningTemplate.Create(),
        tutorInfoPopup = PopupTutorTemplate.Create(),
        skillPointPopup = SkillPointTemplate.Create(),
        buyGemPopup = PopupBuyGemTemplate.Create(),
        tutorBoxPopup = PopupTutorBoxTemplate.Create(),
        chillCornerScreen = Pathway.Module.ChillCorner.MainScreenTemplate.Create(),
        breakingLessonsView = LessonsViewTemplate.CreateBreaking(),
        pronunLessonsView = LessonsViewTemplate.CreatePronun(),
        introPronunPopup = IntroductionPronunPopupTemplate.Create(),
    };
}
