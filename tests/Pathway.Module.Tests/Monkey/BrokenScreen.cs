using System.Collections;
using Pathway.Module.Host;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Tests.Monkey;

/// <summary>
/// A deliberately broken classic arena screen for the harness's own tests: it either throws in a routine a few
/// frames after it was asked for its data, or starts a load whose request never answers (the cover stays up).
/// </summary>
public sealed class BrokenScreen : Component, IClassicArenaScreen, IListeningArenaScreen
{
    private ScreenLoad? _load;

    public bool Throws { get; init; }

    public bool Answered => false;

    public void SetController(GamePlayController controller)
    {
    }

    public void GetFullData(bool reportReady)
    {
        if (Throws)
        {
            StartRoutine(ThrowSoon());
            return;
        }

        _load = new ScreenLoad(this, () => null, "Broken screen", new SilentFailure());
        _load.Start([new LoadStep("never", () => Answered, () => { })]);
        _load.WaitForAll(() => { });
    }

    public bool isLoadingListeningCompleted { get; set; }

    public void SetController(GamePlayController controller, Node playerIcon)
    {
    }

    public void SetMultiLanguageDisplay(Pathway.Module.Text.Language language)
    {
    }

    public void RespawnPath()
    {
    }

    public void InitListeningArenaScroll(string token, bool isFirstLoad)
    {
    }

    public new void StopAllRoutines() => base.StopAllRoutines();

    public void StartCountingEnergyTime(string token)
    {
    }

    public void UpdateEnergyWhenWatchAdsCompleted()
    {
    }

    /// <summary>The template in place of the classic arena's.</summary>
    public static ViewTemplate Template(bool throws) => new("ClassicArenaScreen", _ =>
    {
        var root = new Node();
        root.AddChild(new Node("classicArenaView"));
        root.AddChild(new Node("listeningArena"));
        root.AddComponent(new BrokenScreen { Throws = throws });
        return root;
    });

    private static IEnumerator ThrowSoon()
    {
        for (var i = 0; i < 10; i++)
        {
            yield return null;
        }

        throw new InvalidOperationException("broken screen: a routine failed");
    }

    private sealed class SilentFailure : ILoadFailureView
    {
        public void Show(ScreenLoad load, IReadOnlyList<string> failedSteps)
        {
        }

        public void Hide(bool retrying)
        {
        }
    }
}
