using Pathway.Module.Net;
using Pathway.Module.Tests.Host;
using Pathway.Ui;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Module.Tests.Net;

/// <summary>
/// A request layer pointed at a server, on the frame-thread pieces of a headless UI (manual clock, routines,
/// main-thread queue), stepped a whole frame at a time in the UI's own frame order.
/// </summary>
public sealed class NetHarness : IDisposable
{
    private readonly UiContext _ui;

    public NetHarness(string serverDomain, string pin, TimeSpan? timeout = null, TimeProvider? timeoutClock = null)
    {
        _ui = UiContext.CreateHeadless(log: Log);
        Db = new DataBaseController(Routines, Queue, new NetSettings
        {
            ServerDomain = serverDomain,
            PubKey = pin,
            Timeout = timeout ?? TimeSpan.FromSeconds(30),
            TimeoutClock = timeoutClock,
        }, Log);
        Db.WhenUnauthenticatedUser = () => Unauthenticated++;
    }

    public MainThreadQueue Queue => _ui.MainThread;

    public Routines Routines => _ui.Routines;

    public MemoryLog Log { get; } = new();

    public DataBaseController Db { get; }

    public int Unauthenticated { get; private set; }

    /// <summary>Callbacks in the order they ran, e.g. "done:False", "answer:MESSAGE/x".</summary>
    public List<string> Events { get; } = [];

    public Action<bool> Completion(string tag = "") => ok => Events.Add($"{tag}done:{ok}");

    public Action<ReturnedMessage> Answer(string tag = "") => m => Events.Add($"{tag}answer:{m.type}/{m.key}");

    public void Step() => _ui.StepFrame();

    /// <summary>Steps frames until the condition holds; the network is real, so frames wait a little.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 20)
    {
        if (!_ui.StepUntilReal(condition, seconds))
        {
            throw new TimeoutException($"Condition not met; events: {string.Join(", ", Events)}");
        }
    }

    /// <summary>Steps frames for a while of real time (to show that nothing more happens).</summary>
    public void StepFor(double seconds) => RealTimeSteps.For(Step, seconds);

    public void Dispose() => Db.Dispose();
}
