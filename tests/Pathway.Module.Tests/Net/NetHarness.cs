using Pathway.Module.Net;
using Pathway.Ui.Platform;
using Pathway.Ui.Timing;

namespace Pathway.Module.Tests.Net;

/// <summary>
/// The frame-thread pieces the request layer needs (manual clock, frame loop, routines, main-thread queue),
/// stepped in the frame order, plus a request layer pointed at a server.
/// </summary>
public sealed class NetHarness : IDisposable
{
    public NetHarness(string serverDomain, string pin, TimeSpan? timeout = null)
    {
        Frame = new FrameLoop(Clock);
        Routines = new Routines(Frame, Log);
        Db = new DataBaseController(Routines, Queue,
            new NetSettings { ServerDomain = serverDomain, PubKey = pin, Timeout = timeout ?? TimeSpan.FromSeconds(30) }, Log);
        Db.WhenUnauthenticatedUser = () => Unauthenticated++;
    }

    public ManualClock Clock { get; } = new();

    public FrameLoop Frame { get; }

    public MainThreadQueue Queue { get; } = new();

    public Routines Routines { get; }

    public MemoryLog Log { get; } = new();

    public DataBaseController Db { get; }

    public int Unauthenticated { get; private set; }

    /// <summary>Callbacks in the order they ran, e.g. "done:False", "answer:MESSAGE/x".</summary>
    public List<string> Events { get; } = [];

    public Action<bool> Completion(string tag = "") => ok => Events.Add($"{tag}done:{ok}");

    public Action<ReturnedMessage> Answer(string tag = "") => m => Events.Add($"{tag}answer:{m.type}/{m.key}");

    public void Step()
    {
        Clock.Advance(1.0 / 60);
        Frame.BeginFrame();
        Queue.RunPending();
        Routines.Step();
        Routines.StepEndOfFrame();
    }

    /// <summary>Steps frames until the condition holds; the network is real, so frames wait a little.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Condition not met; events: {string.Join(", ", Events)}");
            }
            Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Steps frames for a while of real time (to show that nothing more happens).</summary>
    public void StepFor(double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Step();
            Thread.Sleep(2);
        }
    }

    public void Dispose() => Db.Dispose();
}
