/*
 * Creates the main screens and switches between the views inside them. A Spawn method raises the
 * loading cover, wires the new screen in a callback and then runs a continuation, which for the
 * arena screens is usually one of the Show methods. The Show methods place the views and either
 * start loading their data or, where it is already loaded, reveal them at once. The arena screen
 * holds three views told apart by load flags; the classic screen holds two views placed side by
 * side. Sizes come from totalWid and totalHei, which WaitThenReportReady measures one frame after
 * start-up, so screens should be spawned after that.
 */
using System.Numerics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.Host;

public partial class GamePlayController
{
    public Node? mainArenaGO;
    public Node? listeningArenaRect;

    public void SpawnArena(Action? continuation)
    {
        loadingObj.SetActive(true);
        StartNewMainScreen(() => templates.mainArenaScreen, screen =>
        {
            ShowAtScaleOne(screen);
            mainArenaScr = Require<IMainArenaScreen>(screen);
            // The first child is what gets shown and hidden; a template without children falls
            // back to the screen node itself.
            mainArenaGO = screen.ChildCount > 0 ? screen.GetChild(0) : screen;
            mainArenaScr.SetController(this, playerlocationGO);
            mainArenaScr.SetBottomBarDistance(totalWid);
            PlaceFullSize(mainArenaScr.baseArenaView, Vector2.Zero);
            // Stays hidden until ShowArenaView activates it, so a spawn whose continuation shows
            // nothing leaves the arena invisible.
            mainArenaGO.SetActive(false);
            // A new screen holds no data yet. ShowArenaView reads these three flags, so clearing
            // them makes the first visit to each view load it instead of revealing it empty.
            mainArenaScr.isLoadingMainArenaCompleted = false;
            mainArenaScr.isLoadingBreakingCompleted = false;
            mainArenaScr.isLoadingPronunCompleted = false;
            if (CurrentLanguage is { } language)
            {
                mainArenaScr.SetMultiLanguageDisplay(language);
            }

            mainArenaScr.FixNotchScreenUI(isNotchScreen);
            continuation?.Invoke();
        });
    }

    /// <summary>
    /// One template carries both controllers and both views, and the child order is a contract:
    /// child 0 is the classic view and child 1 the listening view. Reordering the template's
    /// children would swap them here and in ClassicView.
    /// </summary>
    public void SpawnClassicArena(Action? continuation)
    {
        loadingObj.SetActive(true);
        StartNewMainScreen(() => templates.classicArenaScreen, screen =>
        {
            ShowAtScaleOne(screen);
            lstArenaScr = Require<IListeningArenaScreen>(screen);
            classicArenaScr = Require<IClassicArenaScreen>(screen);
            var classicView = screen.GetChild(0);
            listeningArenaRect = screen.GetChild(1);
            lstArenaScr.SetController(this, playerlocationGO);
            classicArenaScr.SetController(this);
            PlaceFullSize(classicView, Vector2.Zero);
            listeningArenaRect.SizeDelta = new Vector2(totalWid, totalHei);
            classicView.SetActive(false);
            listeningArenaRect.SetActive(false);
            lstArenaScr.isLoadingListeningCompleted = false;
            if (CurrentLanguage is { } language)
            {
                lstArenaScr.SetMultiLanguageDisplay(language);
            }

            continuation?.Invoke();
        });
    }

    public void SpawnNFTChill(Action? continuation)
    {
        loadingObj.SetActive(true);
        StartNewMainScreen(() => templates.nftChillScreen, screen =>
        {
            ShowAtScaleOne(screen);
            nftChillMainScr = Require<INftChillMainScreen>(screen);
            nftChillMainScr.SetController(this);
            nftChillMainScr.SetupLayoutInventory();
            nftChillMainScr.FixNotchScreenUI(isNotchScreen);
            screen.SizeDelta = new Vector2(totalWid, totalHei);
            // The local keeps the delayed call on this screen even if nftChillMainScr is replaced
            // within the two frames. The continuation below runs first, because the routine yields
            // before it asks for data.
            var spawned = nftChillMainScr;
            StartRoutine(AfterFrames(2, () => spawned.GetFullDataMainScreen()));
            continuation?.Invoke();
        });
    }

    public void SpawnMainArena() => SpawnArena(ShowMainArenaAllViews);

    public void SpawnBreaking() => SpawnArena(ShowBreakingMainView);

    public void SpawnPronun() => SpawnArena(ShowPronunMainView);

    public void SpawnClassicScreen() => SpawnClassicArena(ShowClassicArenaView);

    public void SpawnListeningArenaScreen() => SpawnClassicArena(ShowListeningArenaView);

    public void ShowMainArenaAllViews() => ShowArenaView(0);

    public void ShowBreakingMainView() => ShowArenaView(1);

    public void ShowPronunMainView() => ShowArenaView(2);

    /// <summary>
    /// Puts the classic view at the origin and parks the listening view one width to the right,
    /// hidden. With totalWid at 1080, the listening view waits at x = 1080. If the screen is
    /// missing, it returns before touching the cover or any position.
    /// </summary>
    public void ShowClassicArenaView()
    {
        if (!Exists(classicArenaScr) || listeningArenaRect is null)
        {
            return;
        }

        loadingObj.SetActive(true);
        var classicView = ClassicView();
        classicView.AnchoredPosition = Vector2.Zero;
        classicView.SetActive(true);
        listeningArenaRect.AnchoredPosition = new Vector2(totalWid, 0);
        listeningArenaRect.SetActive(false);
        classicArenaScr!.GetFullData(true);
    }

    public void ShowListeningArenaView()
    {
        if (!Exists(lstArenaScr) || !Exists(classicArenaScr) || listeningArenaRect is null)
        {
            return;
        }

        listeningArenaRect.AnchoredPosition = Vector2.Zero;
        listeningArenaRect.SetActive(true);
        var classicView = ClassicView();
        // Mirror image of ShowClassicArenaView: the classic view moves one width to the left, to x
        // = -1080 for a width of 1080. It stays active there, and its data is requested too, with
        // false where the other method passes true.
        classicView.AnchoredPosition = new Vector2(-totalWid, 0);
        loadingObj.SetActive(true);
        lstArenaScr!.InitListeningArenaScroll(dataNative.token, true);
        classicView.SetActive(true);
        classicArenaScr!.GetFullData(false);
    }

    /// <summary>
    /// The view number is 0 for main, 1 for breaking and anything else for pronun in both switches,
    /// while the pronun node is activated only for exactly 2. For example, view 1 activates
    /// breakingView alone and, with isLoadingBreakingCompleted still false, goes on to
    /// InitBreakingScroll.
    /// </summary>
    private void ShowArenaView(int view)
    {
        if (!Exists(mainArenaScr) || mainArenaGO is null)
        {
            return;
        }

        var screen = mainArenaScr!;
        screen.baseArenaView.AnchoredPosition = Vector2.Zero;
        mainArenaGO.SetActive(true);
        screen.mainArenaView.SetActive(view == 0);
        screen.breakingView.SetActive(view == 1);
        screen.pronunView.SetActive(view == 2);
        var loaded = view switch
        {
            0 => screen.isLoadingMainArenaCompleted,
            1 => screen.isLoadingBreakingCompleted,
            _ => screen.isLoadingPronunCompleted,
        };

        // Data from an earlier visit is still there, so no load will follow to finish the job.
        // This branch therefore lowers the cover, reports readiness to the host and starts the
        // energy countdown itself.
        if (loaded)
        {
            loadingObj.SetActive(false);
            WhenUILoadingCompleted(new ActionCallNativeData { actionName = UNITY_LOADING_SCREEN_READY });
            screen.InactiveCoverLoadingUI();
            screen.StartCountingEnergyTime(dataNative.token);
            return;
        }

        loadingObj.SetActive(true);
        screen.baseArenaView.AnchoredPosition = Vector2.Zero;
        mainArenaGO.SetActive(true);
        switch (view)
        {
            case 0:
                screen.InitMainArenaScroll(dataNative.token, true);
                break;
            case 1:
                screen.InitBreakingScroll(dataNative.token);
                break;
            default:
                screen.InitPronunScroll(dataNative.token);
                break;
        }
    }

    /// <summary>
    /// Finds the classic view through the current screen on each call instead of a stored field.
    /// The null-forgiving fallback relies on both callers having returned early when
    /// listeningArenaRect is null.
    /// </summary>
    private Node ClassicView() => currentScreenObject is { IsDestroyed: false, ChildCount: > 0 } screen
        ? screen.GetChild(0)
        : listeningArenaRect!;

    private void PlaceFullSize(Node view, Vector2 position)
    {
        view.SizeDelta = new Vector2(totalWid, totalHei);
        view.AnchoredPosition = position;
    }

    private static void ShowAtScaleOne(Node screen)
    {
        screen.SetActive(true);
        screen.LocalScale = Vector2.One;
    }

    /// <summary>
    /// Searches inactive nodes as well, since templates may keep their views hidden. It never
    /// returns null: a missing component throws with the names of the node and the type, so a wrong
    /// template fails at spawn time. The popup spawners use it too.
    /// </summary>
    private T Require<T>(Node screen)
        where T : class =>
        screen.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"Template {screen.Name} has no {typeof(T).Name}.");

    /// <summary>
    /// Yields once per frame and then acts; with 0 frames the action runs on the routine's first
    /// step.
    /// </summary>
    private static System.Collections.IEnumerator AfterFrames(int frames, Action action)
    {
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }

        action();
    }
}
