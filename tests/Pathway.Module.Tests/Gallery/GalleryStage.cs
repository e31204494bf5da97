using Pathway.Module.Host;
using Pathway.Module.Tests.ChillCorner;
using Pathway.Module.Tests.Host;
using Pathway.Module.Tests.Monkey;
using Pathway.Server.Faults;

namespace Pathway.Module.Tests.Gallery;

/// <summary>
/// One picture being set up: a fresh scene on the reference server (its own data, the scene's fixed start time on the
/// manual clock), the seeded user and language of the shot, and the faults that hold the screen in its state. A state's
/// recipe launches and taps through it; <see cref="Still"/> then waits until the screen has come to rest.
/// </summary>
public sealed class GalleryStage(ModuleScene scene, string user, string language)
{
    private readonly List<FaultGate> _gates = [];

    public ModuleScene Scene { get; } = scene;

    public string User { get; } = user;

    public string Language { get; } = language;

    public GamePlayController Controller => Scene.Controller;

    /// <summary>Launches the module with a launch action (or the host's chill corner door) as the shot's user.</summary>
    public void Launch(string action)
    {
        Scene.Step();
        new MonkeyStart(action, User, Language).Open(Scene);
    }

    /// <summary>Requests whose path starts with <paramref name="path"/> get no answer until the shot is taken (the loading state).</summary>
    public void Hold(string path)
    {
        var gate = new FaultGate();
        _gates.Add(gate);
        Scene.Server.Faults.Add(FaultRule.Hold(path, gate));
    }

    /// <summary>Requests whose path starts with <paramref name="path"/> fail with a server error (the error states).</summary>
    public void Fail(string path, int status = 500) => Scene.Server.Faults.Add(new FaultRule(path, FaultKind.Status, status));

    /// <summary>Steps until <paramref name="condition"/> holds, or throws with what the screen shows.</summary>
    public void Until(Func<bool> condition, string what, double realSeconds = 60)
    {
        if (!Scene.StepUntil(condition, realSeconds))
        {
            throw new InvalidOperationException($"{what} did not happen.\n{Scene.LogTail(15)}");
        }
    }

    /// <summary>Taps a node through the input dispatch.</summary>
    public void Tap(Pathway.Ui.Nodes.Node? node, string what) => Scene.Tap(node ?? throw new InvalidOperationException(what + " is not there."));

    /// <summary>
    /// Steps until the screen is at rest for half a second of the clock: no tween that ends by itself is running, no
    /// reply or picture is on its way, no list glides, and the loading cover, the loads, the requests in flight and the
    /// lists' positions are as they were. Endless loops (a spinner)
    /// go on; the turning highlights and the cover's dots are stopped at a fixed pose.
    /// </summary>
    public void Still(double realSeconds = 60)
    {
        var ui = Scene.Ui;
        string? last = null;
        var stable = 0;
        Until(() =>
        {
            var now = ui.Tweens.Ending == 0 && ui.MainThread.Count == 0 && ui.Images.InFlight == 0 ? Loads() : null;
            stable = now is not null && now == last ? stable + 1 : 0;
            last = now;
            return stable >= 30;
        }, "The screen coming to rest", realSeconds);

        // Turning highlights and the loading cover's dots never rest: they are put back to a fixed pose and the frame is
        // drawn again without letting time pass, so the picture does not depend on how long the screen took to load.
        StopSpinners(Controller.Node);
        ui.StepFrame(0f);
    }

    private static void StopSpinners(Pathway.Ui.Nodes.Node node)
    {
        foreach (var component in node.Components)
        {
            var turned = component switch
            {
                Pathway.Module.Art.SpinWhileShown spin => spin.target,
                Pathway.Module.ChillCorner.RotatingHighlight => component.Node,
                Pathway.Module.NftPopups.NFTChillPopup.RotatingHighlight => component.Node,
                _ => null,
            };
            turned?.LocalRotation = 0;
            if (component is LoadingScreenController { loadingTxt: { } dots })
            {
                dots.Text = "...";
            }
        }

        foreach (var child in node.Children)
        {
            StopSpinners(child);
        }
    }

    // What must hold still: the cover, the loads still waiting, the requests in flight (a held one stays) and where every
    // shown list is scrolled to; null while a list still glides.
    private string? Loads()
    {
        var scrolls = new List<string>();
        if (!Scrolls(Controller.Node, scrolls))
        {
            return null;
        }

        return (Controller.loadingObj.ActiveSelf ? "cover " : "")
            + string.Join(' ', Monkey.Monkey.Loads(Controller.Node).Where(l => l.Owner.IsActiveAndEnabled && l.Load.Steps.Count > 0 && !l.Load.AllDone)
                .Select(l => l.Owner.GetType().Name + ":" + string.Join(',', l.Load.Steps.Values.Where(s => !s.IsDone()).Select(s => s.Name))))
            + " requests:" + string.Join(',', Controller.dataBaseController.Runner.Http.InFlight.Select(u => u.AbsolutePath).Order(StringComparer.Ordinal))
            + " scrolled:" + string.Join(',', scrolls);
    }

    private static bool Scrolls(Pathway.Ui.Nodes.Node node, List<string> at)
    {
        if (!node.ActiveInHierarchy)
        {
            return true;
        }

        foreach (var scroll in node.GetComponents<Pathway.Ui.Widgets.ScrollView>())
        {
            if (scroll.Velocity != System.Numerics.Vector2.Zero || scroll.IsDragging)
            {
                return false;
            }

            var position = scroll.Content?.AnchoredPosition ?? default;
            at.Add(FormattableString.Invariant($"{position.X:0.0};{position.Y:0.0}"));
        }

        return node.Children.All(c => Scrolls(c, at));
    }

    /// <summary>Lets held requests go, so the server can stop.</summary>
    public void Release()
    {
        foreach (var gate in _gates)
        {
            gate.Open();
        }
    }
}
