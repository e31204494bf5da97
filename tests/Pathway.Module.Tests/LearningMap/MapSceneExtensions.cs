using Pathway.Module.LearningMap;
using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Xunit;

namespace Pathway.Module.Tests.LearningMap;

/// <summary>The learning map as a scene test sees it: the main arena screen, its stage path and the server's stages.</summary>
public static class MapSceneExtensions
{
    extension(ModuleScene scene)
    {
        public MainArenaScreenController Screen =>
            scene.Controller.mainArenaScr as MainArenaScreenController ?? throw new InvalidOperationException("No main arena screen.");

        public InfinityScrollUI Path => scene.Screen.infinityScroll!;

        /// <summary>Steps until the main arena reported ready (its load and slide-in done). The loading cover must be down
        /// too: after a launch the arena shown before still says it is loaded until the new one replaces it.</summary>
        public void WaitForMap()
        {
            Assert.True(scene.StepUntil(() => !scene.LoadingShown
                && scene.Controller.mainArenaScr is MainArenaScreenController { isLoadingMainArenaCompleted: true }),
                "The main arena did not finish loading. Log:\n" + scene.LogTail());
            scene.StepFor(0.6f);
        }

        /// <summary>The live stage point of a level, or null.</summary>
        public LevelPointController? PointOf(int level) =>
            scene.Path.lstLevelPath.SelectMany(p => p.lstLevelPoint).FirstOrDefault(p => p.myLevel == level);

        /// <summary>The id of the stage of a level, read from the server's full stage list.</summary>
        public async Task<string> StageIdAsync(int level)
        {
            var answer = await scene.GetAsync(DataBaseController.MAIN_ARENA_GET_LIST_STAGES);
            return answer.data!.stages.First(s => s.display_order == level - 1)._id;
        }

        /// <summary>The user's energy as the server holds it.</summary>
        public async Task<int> EnergyAsync(string user) =>
            (await scene.GetAsync(DataBaseController.MAIN_ARENA_GET_USER_ENERGY, user)).data!.total_energies;
    }
}
