/*
 * Pairs each gallery state with a recipe that drives a GalleryStage from a fresh scene to the
 * screen or popup to be drawn. Building the table runs no recipe; a recipe runs when its Reach
 * delegate is invoked with a stage. Many start with a shared helper (Map, Spawn, Listening, Nft,
 * Chill) that opens a base screen and waits for it, then add the last tap or call. Loading and
 * error recipes register their hold or failure before the step that sends the request, and then
 * wait for the cover, the view or the error panel. Shots multiplies the states by their languages.
 */
using Pathway.Module.Energy;
using Pathway.Module.Host;
using Pathway.Module.LearningMap;
using Pathway.Module.Lessons;
using Pathway.Module.Mail;
using Pathway.Module.Net;
using Pathway.Module.NftCorner;
using Pathway.Module.NftCorner.NFTChillCorner;
using Pathway.Module.Tests.ChillCorner;
using Pathway.Module.Tests.LearningMap;
using Pathway.Module.Tests.Lessons;
using Pathway.Module.Tests.NftCorner;

namespace Pathway.Module.Tests.Gallery;

/// <summary>
/// Every screen and popup of the module in each of its states, keyed by its field in the template list. The test
/// <c>GalleryTests</c> holds the table to the list: a template registered in <see cref="ModuleTemplates.CreateAll"/>
/// must have a state here or be named in <see cref="Parts"/>.
/// </summary>
public static class GalleryTable
{
    /// <summary>Templates that are pieces of other screens, with where the gallery shows them.</summary>
    public static readonly IReadOnlyDictionary<string, string> Parts = new Dictionary<string, string>
    {
        ["arenaLevelPathGO"] = "the stage path of every mainArenaScreen picture",
        ["levelPathGO"] = "the topic path of classicArenaScreen.listening",
        ["energyWidget"] = "the top bar of mainArenaScreen and classicArenaScreen",
    };

    /// <summary>
    /// Path prefix held or failed for the map's loading and error states. Faults match on how a
    /// path starts, so longer paths under it are caught too.
    /// </summary>
    private const string Profile = "/api/v1/users/profile";

    /// <summary>
    /// Template, name and language together form the picture's file name, so a template and state
    /// name pair may occur once: mainArenaScreen with "loading" gives mainArenaScreen.loading.en,
    /// .th and .vi. The order here is the order in which the whole gallery is taken.
    /// </summary>
    public static IReadOnlyList<GalleryState> States { get; } =
    [
        new("mainArenaScreen", "loading", "demo", s =>
        {
            // The hold has to be in place before the launch sends its requests; otherwise the
            // profile could arrive and the cover drop before the picture is taken. The gate stays
            // shut until the stage is released.
            s.Hold(Profile);
            s.Launch("open_mainarena");
            s.Until(() => s.Controller.loadingObj.ActiveSelf, "The loading cover");
        }),
        .. new[] { "demo", "premium", "tired", "collector" }.Select(user => new GalleryState("mainArenaScreen", "content-" + user, user, Map)),
        new("mainArenaScreen", "characters", "demo", s =>
        {
            Map(s);
            // Map returns on the load flag alone, so running tweens and pictures on their way are
            // waited out before the button is tapped.
            s.Still();
            s.Tap(s.Scene.Screen.charactersBtn?.Node, "The characters button");
        }),
        new("mainArenaScreen", "error", "demo", s =>
        {
            s.Fail(Profile, 503);
            // Launches without Map's wait for a completed load, because the condition wanted here
            // is the error panel.
            MapLaunch(s);
            s.Until(() => s.Controller.mainArenaScr is MainArenaScreenController { loadErrorPanel.ActiveInHierarchy: true }, "The error panel");
        }),
        new("breakingLessonsView", "content", "demo", s => s.Scene.OpenLessons(ViewType.BREAKING, s.User, s.Language)),
        new("breakingLessonsView", "loading", "demo", s =>
        {
            s.Hold(DataBaseController.GET_LIST_BREAKING_LESSON);
            s.Launch("open_breaking_screen");
            // The lessons screen hangs off the main arena controller, so the pattern also waits
            // for both controllers to exist; until then it simply does not match.
            s.Until(() => s.Scene.Controller.mainArenaScr is MainArenaScreenController { breakingScr: LessonsScreenController { loadingGO.ActiveInHierarchy: true } }, "The lessons' loading view");
        }),
        new("breakingLessonsView", "error", "demo", s =>
        {
            s.Fail(DataBaseController.GET_LIST_BREAKING_LESSON);
            s.Launch("open_breaking_screen");
            // The panel is looked up by node name below the lessons screen, so the condition holds
            // only once the screen exists and its panel is visible.
            s.Until(() => s.Scene.Controller.mainArenaScr is MainArenaScreenController { breakingScr: LessonsScreenController l } && ErrorShown(l.Node), "The lessons' error panel");
        }),
        new("pronunLessonsView", "content-premium", "premium", Pronun),
        new("pronunLessonsView", "content-demo", "demo", Pronun),
        new("introPronunPopup", "content", "premium", s =>
        {
            s.Scene.OpenLessons(ViewType.PRONUN, s.User, s.Language);
            // Being active is not enough: the popup must also have finished scaling and hidden its
            // loading view, or the picture could catch it half grown or still without content.
            s.Until(() => s.Scene.Popup<IntroductionPronunPopupController>() is { Node.ActiveSelf: true, isScaling: false, loadingGO.ActiveSelf: false }, "The introduction");
        }),
        new("confirmHideVideoPopup", "content", "demo", s => Spawn(s, c => c.SpawnConfirmHideVideoPopup(p => ((ConfirmHideVideoPopupController)p).OnShowPopup(ConfirmHideVideoPopupController.PRONUN_KEY)))),
        new("stagePopup", "content", "demo", s =>
        {
            Map(s);
            // Takes the first finished point in path order with exactly two stars, and throws if
            // the demo user has none. The click handler is called directly, so the point need not
            // be scrolled into view as a tap would require.
            Points(s).First(p => p.Face == StagePointFace.Finished && p.myStars == 2).OnClickPoint();
        }),
        new("lockedStagePopup", "content", "demo", s =>
        {
            Map(s);
            // Skips the level right after the player's: at player level 5 a locked level 6 does
            // not qualify, but a locked level 7 does.
            Points(s).First(p => p.Face == StagePointFace.Locked && p.myLevel > p.playerLevel + 1).OnClickPoint();
        }),
        new("outOfEnergyPopup", "content", "tired", s => Spawn(s, c => c.SpawnOutOfEnergyPopup(p => ((OutOfEnergyPopupController)p).ShowOutOfEnergyUI()))),
        new("outOfDateTrialPopup", "content", "expired", s => Spawn(s, c => c.SpawnOutOfDateTrialPopup(p => (p as IOfferPopup)?.OnShowPopup()))),
        new("lockedLessonV2Popup", "content", "demo", s => Spawn(s, c => c.SpawnLockedLessonV2Popup(p => (p as IOfferPopup)?.OnShowPopup()))),
        new("experienceNowPopup", "content", "newcomer", s =>
        {
            // A newcomer is offered the trial as the map opens (the gallery marks it offered for every other state).
            s.Scene.Ui.Preferences.SetInt(MainArenaScreenController.EXPERIENCE_NOW_OFFERED, 0);
            // Waits for the offer itself instead of going through Map, since the popup and not the
            // finished map is what this state is about.
            s.Launch("open_mainarena");
            s.Until(() => s.Scene.Popup<ExperienceNowPopupController>() is { Node.ActiveSelf: true }, "The trial offer");
        }),
        new("emailPopup", "content", "demo", s =>
        {
            Map(s);
            s.Tap(s.Scene.Screen.mailBtn?.Node, "The mail button");
        }),
        new("emailPopup", "empty", "demo", s =>
        {
            // Three weeks on every seeded mail has expired.
            s.Scene.Clock.Advance(TimeSpan.FromDays(21));
            // The clock has already moved when the map launches, so whatever the launch loads is
            // read at the later time.
            Map(s);
            s.Tap(s.Scene.Screen.mailBtn?.Node, "The mail button");
        }),
        new("emailDetailPopup", "content", "demo", s =>
        {
            Map(s);
            s.Tap(s.Scene.Screen.mailBtn?.Node, "The mail button");
            // Waits until the inbox has stopped scaling and at least one row is shown. Without the
            // row check, the First on the next line could throw on a list that is still filling.
            s.Until(() => s.Scene.Screen.emailPop is EmailPopupController { isScaling: false, Node.ActiveSelf: true } inbox && inbox.lstItem.Any(r => r.IsShown), "The inbox");
            ((EmailPopupController)s.Scene.Screen.emailPop!).lstItem.First(r => r.IsShown).OnClickItem();
        }),
        new("classicArenaScreen", "menu", "demo", s => s.Launch("open_classic_arena_screen")),
        new("classicArenaScreen", "listening", "premium", s => Listening(s)),
        new("classicArenaScreen", "loading", "demo", s =>
        {
            s.Hold(DataBaseController.GET_USER_CHECKING_URI);
            s.Launch("open_classic_arena_screen");
            s.Until(() => s.Controller.loadingObj.ActiveSelf, "The loading cover");
        }),
        new("classicArenaScreen", "error", "premium", s =>
        {
            s.Fail(DataBaseController.LISTENING_ARENA_GET_ALL_ARENA);
            s.Launch("open_listeningarena");
            // Searches the whole main screen area by node name, so the recipe needs no reference
            // to the listening view, which may not exist yet while this polls.
            s.Until(() => ErrorShown(s.Controller.mainScreenArea), "The listening view's error panel");
        }),
        new("lockedListeningTopicPopup", "content", "premium", s =>
        {
            Listening(s);
            // Flattens the paths to their points and clicks the first locked one; Listening has to
            // finish first because the points are read from the loaded view.
            s.Scene.Listening().infinityScroll!.lstLevelPath.SelectMany(p => p.lstLevelPoint).First(p => p.Face == StagePointFace.Locked).OnClickPoint();
        }),
        .. new[] { "demo", "collector", "drained" }.Select(user => new GalleryState("nftChillScreen", "content-" + user, user, s => Nft(s))),
        new("nftChillScreen", "loading", "demo", s =>
        {
            Map(s); // the map's tutor strip reads the inventory too
            s.Hold(CallApi.GET_INVENTORY);
            s.Scene.Screen.MoveViewToNFTChillScreen();
            // Only asks that the corner's controller exists. Its inventory reply is held, so
            // waiting for loaded content would run into the timeout.
            s.Until(() => s.Controller.nftChillMainScr is MainScreenController, "The corner");
        }),
        new("nftChillScreen", "error", "demo", s =>
        {
            Map(s);
            // Added once the map has loaded, so that the failure is aimed at the corner's
            // inventory read and not at the map's.
            s.Fail(CallApi.GET_INVENTORY);
            s.Scene.Screen.MoveViewToNFTChillScreen();
            s.Until(() => s.Controller.nftChillMainScr is MainScreenController nft && ErrorShown(nft.Node), "The corner's error panel");
        }),
        new("howToPlayScreen", "content", "demo", s => s.Tap(Nft(s).howtoplayBtn?.Node, "The how-to-play button")),
        new("buyGemPopup", "content", "collector", s => s.Tap(Nft(s).gemBtn?.Node, "The gem button")),
        new("stopEarningPopup", "content", "collector", s => s.Tap(Nft(s).stopEarningBtn?.Node, "The stop button")),
        new("skillPointPopup", "content", "collector", s => s.Tap(Nft(s).skillpointBtn?.Node, "The skill point button")),
        new("notificationPopup", "refusal", "drained", s => s.Tap(Nft(s).startEarningBtn?.Node, "The start button")),
        new("tutorInfoPopup", "content", "collector", s => Item(s, MainScreenController.TYPE_TUTOR)),
        new("tutorBoxPopup", "content", "collector", s => Item(s, MainScreenController.TYPE_TUTOR_BOX)),
        .. new[] { "demo", "packed" }.Select(user => new GalleryState("chillCornerScreen", "content-" + user, user, s => Chill(s))),
        new("chillCornerScreen", "gender-newcomer", "newcomer", s => Chill(s)),
        new("chillCornerScreen", "gender-confirm", "newcomer", s => s.Tap(Chill(s).genderScr?.femaleLayout?.Node, "The girl figure")),
        new("chillCornerScreen", "missions", "demo", s => s.Tap(Chill(s).missionBtn?.Node, "The missions button")),
        new("chillCornerScreen", "quit", "demo", s =>
        {
            Chill(s);
            // Chill has waited for the screen to rest, so the back press reaches a loaded corner
            // and not its loading cover.
            s.Scene.Ui.TestInput!.PressBack();
        }),
        new("chillCornerScreen", "loading", "demo", s =>
        {
            s.Hold(DataBaseController.CHILL_CORNER_LIST_INVENTORY_URI);
            s.Launch(Monkey.MonkeyStart.ChillCorner);
            s.Until(() => s.Controller.loadingObj.ActiveSelf, "The loading cover");
        }),
        new("chillCornerScreen", "error", "demo", s =>
        {
            s.Fail(DataBaseController.CHILL_CORNER_LIST_INVENTORY_URI);
            s.Launch(Monkey.MonkeyStart.ChillCorner);
            // Chill is not used here because it waits for the corner to come up; this polls for
            // the error panel instead.
            s.Until(() => ErrorShown(s.Controller.mainScreenArea), "The chill corner's error panel");
        }),
    ];

    /// <summary>Every picture of the gallery.</summary>
    public static IEnumerable<GalleryShot> Shots => States.SelectMany(s => s.Shots);

    /// <summary>
    /// Kept apart from Map for states that launch the map but wait for something other than a
    /// completed load.
    /// </summary>
    private static void MapLaunch(GalleryStage s) => s.Launch("open_mainarena");

    /// <summary>
    /// Opens the map and returns as soon as its load is marked complete, which does not mean that
    /// the screen is at rest. Callers that need rest call Still themselves. A load that never
    /// completes throws after 60 real seconds with the end of the log.
    /// </summary>
    private static void Map(GalleryStage s)
    {
        MapLaunch(s);
        s.Until(() => s.Controller.mainArenaScr is MainArenaScreenController { isLoadingMainArenaCompleted: true }, "The main arena's load");
    }

    /// <summary>
    /// Lists the points of the whole path in path order. It is evaluated lazily against the live
    /// screen, so the map must be loaded before the result is enumerated.
    /// </summary>
    private static IEnumerable<LevelPointController> Points(GalleryStage s) => s.Scene.Path.lstLevelPath.SelectMany(p => p.lstLevelPoint);

    /// <summary>
    /// Opens a popup over the resting map by calling the controller's spawn method, without the
    /// taps that would normally lead there. The callbacks passed in the table show the popup once
    /// it is handed to them; this method does not wait for that.
    /// </summary>
    private static void Spawn(GalleryStage s, Action<GamePlayController> spawn)
    {
        Map(s);
        s.Still();
        spawn(s.Controller);
    }

    /// <summary>
    /// Opens the pronunciation catalogue without its introduction. The introduction may or may not
    /// come up, so the screen is left to rest first and then closed only if it is showing; checking
    /// earlier could miss one still on its way.
    /// </summary>
    private static void Pronun(GalleryStage s)
    {
        s.Scene.OpenLessons(ViewType.PRONUN, s.User, s.Language);
        s.Still();
        if (s.Scene.Popup<IntroductionPronunPopupController>() is { Node.ActiveSelf: true } intro)
        {
            s.Tap(intro.fixedCloseBtn?.Node, "The introduction's close button");
        }
    }

    private static void Listening(GalleryStage s)
    {
        s.Launch("open_listeningarena");
        // The order of the two tests matters: the listening view is only asked for once the energy
        // parent's name says that it is the current screen.
        s.Until(() => s.Controller.parentNameEnergy == ClassicArenaMainScreenController.LISTENING_ARENA && s.Scene.Listening().isLoadingListeningCompleted, "The listening view's load");
    }

    /// <summary>
    /// Returns the corner's controller after the screen has come to rest, so that callers can tap
    /// its buttons straight away.
    /// </summary>
    private static MainScreenController Nft(GalleryStage s)
    {
        var nft = s.Scene.OpenNftCorner(s.User, s.Language);
        s.Still();
        return nft;
    }

    /// <summary>
    /// Returns the corner's controller at rest. It suits newcomers as well, whose recipes go on to
    /// the gender choice from the same controller.
    /// </summary>
    private static Pathway.Module.ChillCorner.MainScreenController Chill(GalleryStage s)
    {
        s.Launch(Monkey.MonkeyStart.ChillCorner);
        var chill = s.Scene.WaitForChill();
        s.Still();
        return chill;
    }

    /// <summary>
    /// Opens the popup of the user's best item of one type: with qualities 1, 3 and 2 the item of
    /// quality 3 is chosen. First throws if the seeded user owns none of that type.
    /// </summary>
    private static void Item(GalleryStage s, int type)
    {
        var nft = Nft(s);
        // Reads the inventory from the server directly to learn a real item id, blocking until the
        // reply is there.
        var items = s.Scene.GetAsync(CallApi.GET_INVENTORY, s.User).GetAwaiter().GetResult().data!.items;
        nft.OpenItemPopup(type, items.Where(i => i.type == type).OrderByDescending(i => i.quality).First().id);
    }

    /// <summary>
    /// Searches depth first for a visible node named loadErrorPanel. A node that is not active ends
    /// its branch, so a panel below a hidden parent does not count.
    /// </summary>
    private static bool ErrorShown(Pathway.Ui.Nodes.Node node) =>
        node.ActiveInHierarchy && (node.Name == "loadErrorPanel" || node.Children.Any(ErrorShown));
}
