using System.Collections;
using System.Runtime.CompilerServices;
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

    /// <summary>Raised once per load that finds its template not registered, with the template's name.</summary>
    public event Action<string>? TemplateMissing;

    /// <summary>Loads a screen template under the main screen area, then releases the popups and the previous screen.</summary>
    public RoutineHandle StartNewMainScreen(Func<ViewTemplate?> template, Action<Node> continuation,
        [CallerArgumentExpression(nameof(template))] string templateName = "") =>
        StartRoutine(NewMainScreen(template, TemplateName(templateName), continuation));

    /// <summary>Loads a popup template under the popup area (hidden), then releases the previous popup.</summary>
    public RoutineHandle StartNewPopup(Func<ViewTemplate?> template, Action<Node> continuation,
        [CallerArgumentExpression(nameof(template))] string templateName = "") =>
        StartRoutine(NewPopup(template, TemplateName(templateName), continuation));

    /// <summary>Destroys every loaded screen.</summary>
    public void ReleaseAllScreenAsset() => Release(loadedScreenHandles, "screen");

    /// <summary>Destroys every loaded popup.</summary>
    public void ReleaseAllPopupAsset() => Release(loadedPopupHandles, "popup");

    private IEnumerator NewMainScreen(Func<ViewTemplate?> template, string name, Action<Node> continuation)
    {
        var started = Context!.Frame.RealTime;
        RespawnArenaPaths();

        yield return WaitForTemplate(template, name);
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

    private IEnumerator NewPopup(Func<ViewTemplate?> template, string name, Action<Node> continuation)
    {
        yield return Wait.EndOfFrame;
        yield return WaitForTemplate(template, name);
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

    // A template that is not there yet is waited for a frame at a time, under the loading cover; saying so
    // once, by name, turns a forgotten registration into a log line instead of a cover that never lifts.
    private IEnumerator WaitForTemplate(Func<ViewTemplate?> template, string name)
    {
        if (template() is not null)
        {
            yield break;
        }

        Log.Error($"Template {name} is not registered (ModuleTemplates.CreateAll); waiting for it under the loading cover.");
        TemplateMissing?.Invoke(name);
        yield return Wait.Until(() => template() is not null);
    }

    // "() => templates.stagePopup" names the template stagePopup.
    private static string TemplateName(string expression)
    {
        var name = expression[(expression.LastIndexOf('.') + 1)..].Trim();
        return name.Length > 0 ? name : "(unnamed)";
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
                // The player marker is the controller's: a late answer of the screen that is going may have put
                // it on that screen's path again after the path handed it back, and it must not go with the screen.
                if (handle.Instance is { } instance && playerlocationGO is { IsDestroyed: false } marker && marker.IsChildOf(instance))
                {
                    SetDefaultPlayerLocation();
                }

                Log.Info($"Releasing {kind} {handle.Name}.");
                handle.Release();
            }
        }

        handles.Clear();
    }

    /// <summary>The main arena screen while it is loaded (null once released or never loaded).</summary>
    public IMainArenaScreen? LiveMainArena => Exists(mainArenaScr) ? mainArenaScr : null;

    /// <summary>The NFT chill corner screen while it is loaded (null once released or never loaded).</summary>
    public INftChillMainScreen? LiveNftCorner => Exists(nftChillMainScr) ? nftChillMainScr : null;

    private static bool Exists(object? screen) => screen switch
    {
        null => false,
        Component component => !component.IsDestroyed,
        _ => true,
    };
}
