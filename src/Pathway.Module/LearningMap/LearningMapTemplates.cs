using Pathway.Module.Host;

namespace Pathway.Module.LearningMap;

/// <summary>Registers the learning map's templates with the loader: the main arena screen, its path piece and its popups.</summary>
public static class LearningMapTemplates
{
    public static void Register(ModuleTemplates templates)
    {
        templates.mainArenaScreen = MainArenaScreenTemplate.Create();
        templates.arenaLevelPathGO = LevelPathTemplate.Create();
        templates.levelPathGO = LevelPathTemplate.CreateListening();
        templates.stagePopup = StagePopupTemplate.Create();
        templates.lockedStagePopup = LockedTopicPopupTemplate.Create();
    }
}
