using Pathway.Module.ChillCorner;
using Pathway.Module.Host;
using Pathway.Module.Tests.Host;

namespace Pathway.Module.Tests.ChillCorner;

/// <summary>Opening the chill corner in a scene, as the host does from its home, and waiting for it.</summary>
public static class ChillSceneExtensions
{
    /// <summary>Starts up, then opens the chill corner through the host's chill corner entry.</summary>
    public static void OpenChillCorner(this ModuleScene scene, string user = "demo", string language = "en", string lastScreen = "")
    {
        scene.Step();
        scene.Host.SetLaunch(new DataFromNative
        {
            token = scene.Token(user),
            language = language,
            lastScreen = lastScreen,
            serverDomain = scene.Domain,
        });
        scene.Controller.OpenChillCorner();
    }

    /// <summary>The chill corner screen in the main screen area.</summary>
    public static MainScreenController Chill(this ModuleScene scene) =>
        scene.Controller.mainScreenArea.GetComponentInChildren<MainScreenController>(includeInactive: true)
        ?? throw new InvalidOperationException("No chill corner screen is loaded.");

    /// <summary>Waits until the screen has loaded and its blocks (or the gender view) have come in.</summary>
    public static MainScreenController WaitForChill(this ModuleScene scene)
    {
        if (!scene.StepUntilAction(GamePlayController.UNITY_LOADING_SCREEN_READY))
        {
            throw new InvalidOperationException("The chill corner did not load.\n" + scene.LogTail());
        }

        var chill = scene.Chill();
        if (!scene.StepUntil(() => chill.cover is { ActiveSelf: false }))
        {
            throw new InvalidOperationException("The chill corner stayed under its cover.\n" + scene.LogTail());
        }

        return chill;
    }
}
