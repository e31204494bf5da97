/*
 * Checks that work posted to the main thread queue runs only when the queue is stepped and in the
 * order of posting. One test posts from many threads through a UI context, the other posts from
 * inside a running callback.
 */
using Pathway.Ui.Timing;
using Xunit;

namespace Pathway.Ui.Tests.Timing;

public class MainThreadQueueTests
{
    [Fact]
    public async Task Callbacks_from_other_threads_run_in_posting_order_at_the_queue_step()
    {
        var ui = UiContext.CreateHeadless();
        var order = new List<int>();
        var seq = 0;
        var gate = new object();
        var tasks = Enumerable.Range(0, 8).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // Taking the number and posting must be one step. Otherwise a thread could take 5,
                // be overtaken by 6, and the expected order would be wrong although the queue is
                // right.
                lock (gate)
                {
                    var n = seq++;
                    ui.MainThread.Post(() => order.Add(n));
                }
            }
        }));
        await Task.WhenAll(tasks);
        Assert.Empty(order);
        ui.StepFrame();
        Assert.Equal(Enumerable.Range(0, 400), order);
    }

    [Fact]
    public void A_callback_posted_while_the_queue_runs_waits_for_the_next_frame()
    {
        var q = new MainThreadQueue();
        var ran = new List<string>();
        q.Post(() =>
        {
            ran.Add("a");
            q.Post(() => ran.Add("b"));
        });
        // The first pass runs only what was queued before it began, so a callback that keeps
        // posting cannot hold up the frame.
        q.RunPending();
        Assert.Equal(["a"], ran);
        q.RunPending();
        Assert.Equal(["a", "b"], ran);
    }
}
