/*
 * Drives LoginThrottle directly, with a clock moved by hand so that window ends are exact and need
 * no waiting. The tests cover the limit per email, its reset by time or by a successful login, the
 * count under parallel calls, and eviction from a full table. xUnit creates a new instance for
 * each test, so they don't share the clock.
 */
using Pathway.Server.Auth;

namespace Pathway.Server.Tests;

public sealed class LoginThrottleTests
{
    private readonly ManualClock _clock = new(new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero));

    [Fact]
    public void Five_attempts_per_window_then_refusals_until_the_window_ends_or_a_login_succeeds()
    {
        var throttle = new LoginThrottle(_clock);
        Assert.Equal([true, true, true, true, true, false, false], Enumerable.Range(0, 7).Select(_ => throttle.TryAttempt("a@x.io")));
        Assert.True(throttle.TryAttempt("b@x.io"));

        // One second early is still refused, and the refused attempts haven't prolonged the
        // window: the next second admits.
        _clock.Advance(LoginThrottle.Window - TimeSpan.FromSeconds(1));
        Assert.False(throttle.TryAttempt("a@x.io"));
        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(throttle.TryAttempt("a@x.io"));

        throttle.Succeeded("a@x.io");
        // Five pass only if Succeeded also cleared the attempt admitted just above; otherwise it
        // would be four.
        Assert.Equal(5, Enumerable.Range(0, 7).Count(_ => throttle.TryAttempt("a@x.io")));
    }

    [Fact]
    public void Parallel_attempts_for_one_email_get_exactly_the_limit()
    {
        var throttle = new LoginThrottle(_clock);
        var admitted = 0;
        Parallel.For(0, 200, new ParallelOptions { MaxDegreeOfParallelism = 16 }, _ =>
        {
            if (throttle.TryAttempt("a@x.io"))
            {
                Interlocked.Increment(ref admitted);
            }
        });

        Assert.Equal(LoginThrottle.MaxAttempts, admitted);
    }

    [Fact]
    public void Entries_leave_after_their_window_and_the_oldest_leave_when_the_table_is_full()
    {
        var throttle = new LoginThrottle(_clock, capacity: 3);
        // Uses up both limits, so that later a refusal proves an entry was kept and an admission
        // proves it was dropped.
        for (var i = 0; i < 5; i++)
        {
            throttle.TryAttempt("old@x.io");
            throttle.TryAttempt("mid@x.io");
        }

        _clock.Advance(TimeSpan.FromMinutes(1));
        throttle.TryAttempt("new@x.io");
        Assert.Equal(3, throttle.Count);

        throttle.TryAttempt("newest@x.io");
        Assert.Equal(3, throttle.Count);
        Assert.False(throttle.TryAttempt("mid@x.io"), "a younger entry is kept");
        Assert.True(throttle.TryAttempt("old@x.io"), "the oldest entry made room");

        _clock.Advance(LoginThrottle.Window);
        Assert.Equal(0, throttle.Count);
    }
}
