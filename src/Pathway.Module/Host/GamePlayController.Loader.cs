using System.Collections;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Module.Host;

public partial class GamePlayController
{
    public ModuleTemplates templates;
    public Node mainScreenArea = null!;
    public Node popupArea = null!;
    public Node? currentScreenObject;
    public Node? currentPopupObject;
    public readonly List<LoadHandle> loadedScreenHandles = new();
    public readonly List<LoadHandle> loadedPopupHandles = new();

    /// <summary>Loads a screen template under the main screen area, then releases the popups and the previous screen.</summary>
    public RoutineHandle StartNewMainScreen(Func<ViewTemplate?> template, Action<Node> continuation) =>
        StartRoutine(NewMainScreen(template, continuation));

    /// <summary>Loads a popup template under the popup area (hidden), then releases the previous popup.</summary>
    public RoutineHandle StartNewPopup(Func<ViewTemplate?> template, Action<Node> continuation) =>
        StartRoutine(NewPopup(template, continuation));

    /// <summary>Destroys every loaded screen.</summary>
    public void ReleaseAllScreenAsset() => Release(loadedScreenHandles, "screen");

    /// <summary>Destroys every loaded popup.</summary>
    public void ReleaseAllPopupAsset() => Release(loadedPopupHandles, "popup");

    private IEnumerator NewMainScreen(Func<ViewTemplate?> template, Action<Node> continuation)
    {
        var started = Context!.Frame.RealTime;
        RespawnArenaPaths();

        yield return Wait.Until(() => template() is not null);
        var handle = new LoadHandle(template()!.Name);
        yield return Instantiate(template()!, mainScreenArea, handle);

        ReleaseAllPopupAsset();
        ReleaseAllScreenAsset();
        currentScreenObject = handle.Instance;
        loadedScreenHandles.Add(handle);
        Log.Info($"Screen {handle.Name} loaded in {(Context.Frame.RealTime - started) * 1000:0} ms.");

        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        continuation(handle.Instance!);
        loadingPopupObj.SetActive(false);
    }

    // Both arenas hand their marker and path pieces back before their screen goes.
    private void RespawnArenaPaths()
    {
        if (Exists(mainArenaScr))
        {
            mainArenaScr!.RespawnPath();
        }

        if (Exists(lstArenaScr))
        {
            lstArenaScr!.RespawnPath();
        }
    }

    private IEnumerator NewPopup(Func<ViewTemplate?> template, Action<Node> continuation)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => template() is not null);
        var handle = new LoadHandle(template()!.Name);
        yield return Instantiate(template()!, popupArea, handle);

        ReleaseAllPopupAsset();
        currentPopupObject = handle.Instance;
        currentPopupObject!.SetActive(false);
        loadedPopupHandles.Add(handle);

        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        continuation(handle.Instance!);
        loadingPopupObj.SetActive(false);
    }

    // Instantiation completes on the next frame, like a load by reference: the previous instance is still
    // on screen meanwhile and is released only once the new one exists.
    private IEnumerator Instantiate(ViewTemplate template, Node parent, LoadHandle handle)
    {
        yield return null;
        var instance = template.Build(this);
        instance.SetParent(parent, false);
        handle.Instance = instance;
    }

    private void Release(List<LoadHandle> handles, string kind)
    {
        foreach (var handle in handles)
        {
            if (handle.IsValid)
            {
                Log.Info($"Releasing {kind} {handle.Name}.");
                handle.Release();
            }
        }

        handles.Clear();
    }

    private static bool Exists(object? screen) => screen switch
    {
        null => false,
        Component component => !component.IsDestroyed,
        _ => true,
    };
}
