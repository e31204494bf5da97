using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.LearningMap;
using Xunit;

namespace Pathway.Module.Tests.Lessons;

/// <summary>The lesson views as a scene test sees them: opening the main arena on one of them and reading its cells.</summary>
public static class LessonSceneExtensions
{
    extension(ModuleScene scene)
    {
        public BreakingScreenController Breaking => (BreakingScreenController)scene.Screen.breakingScr!;

        public PronunScreenController Pronun => (PronunScreenController)scene.Screen.pronunScr!;

        /// <summary>Launches "open_breaking_screen" or "open_pronun_screen" and steps until the view has loaded and slid in.</summary>
        public LessonsScreenController OpenLessons(ViewType view, string user = "demo", string language = "en")
        {
            scene.Step();
            scene.Launch(view == ViewType.BREAKING ? "open_breaking_screen" : "open_pronun_screen", user, language: language);
            scene.WaitForScreen();
            LessonsScreenController lessons = view == ViewType.BREAKING ? scene.Breaking : scene.Pronun;
            scene.WaitForLessons(lessons);
            Assert.True(scene.StepUntil(() => scene.ActionNames.Contains("unity_loading_screen_ready")
                && scene.Screen.bottomBarRect!.AnchoredPosition.Y == 0), "The screen did not report ready. Log:\n" + scene.LogTail());
            return lessons;
        }

        /// <summary>Steps until the loader has made the main arena screen.</summary>
        public void WaitForScreen() =>
            Assert.True(scene.StepUntil(() => scene.Controller.mainArenaScr is MainArenaScreenController), "No main arena screen. Log:\n" + scene.LogTail());

        /// <summary>Steps until the view's catalogue is filled and its list has slid into place.</summary>
        public void WaitForLessons(LessonsScreenController lessons)
        {
            Assert.True(scene.StepUntil(() => lessons.loadingGO is { ActiveSelf: false } && lessons.SlidingContent!.AnchoredPosition.Y == 0
                && scene.Screen.cover2 is { ActiveSelf: false }), "The lesson view did not load. Log:\n" + scene.LogTail());
            scene.StepFor(0.2f);
        }

        /// <summary>The view's shown lesson cells, in list order.</summary>
        public List<LessonCellController> ShownCells(LessonsScreenController lessons) =>
            [.. lessons.groups.Where(g => g.Node.ActiveSelf).SelectMany(g => g.lstLesson.Where(c => c.Node.ActiveSelf))];
    }
}
