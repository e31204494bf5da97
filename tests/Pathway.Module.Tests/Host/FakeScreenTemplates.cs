using Pathway.Module.Host;

namespace Pathway.Module.Tests.Host;

/// <summary>Fake arena screens for scenes that test the host side: they record what the controller asks of them.</summary>
public static class FakeScreenTemplates
{
    /// <summary>Fake main arena and classic arena screens in place of the real ones.</summary>
    public static void Arenas(ModuleTemplates templates, CallLog calls)
    {
        templates.mainArenaScreen = FakeMainArenaScreen.Template(calls);
        templates.classicArenaScreen = FakeClassicScreen.Template(calls);
    }

    /// <summary>Starts up (one frame for "unity_is_ready") and opens the fake main arena screen.</summary>
    public static FakeMainArenaScreen OpenFakeMainArena(this ModuleScene scene, string actionKey = "")
    {
        scene.OpenMainArena(actionKey: actionKey);
        scene.StepUntil(() => scene.Controller.mainArenaScr is not null);
        return (FakeMainArenaScreen)scene.Controller.mainArenaScr!;
    }
}
