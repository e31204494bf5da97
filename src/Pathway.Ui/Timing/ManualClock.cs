namespace Pathway.Ui.Timing;

/// <summary>A clock that only moves when told to; tests and the headless mode drive frames with it.</summary>
public sealed class ManualClock : TimeProvider
{
    private long _ticks;
    private DateTimeOffset _utcStart;

    /// <summary>Creates a clock whose "now" starts at the given UTC time (2025-01-01 by default).</summary>
    public ManualClock(DateTimeOffset? utcStart = null)
    {
        _utcStart = utcStart ?? new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);
    }

    /// <summary>Total time advanced so far.</summary>
    public TimeSpan Elapsed => TimeSpan.FromTicks(Interlocked.Read(ref _ticks));

    /// <inheritdoc/>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc/>
    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => _utcStart + Elapsed;

    /// <summary>Moves time forward.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(by), "Time cannot go backwards.");
        }

        Interlocked.Add(ref _ticks, by.Ticks);
    }

    /// <summary>Moves time forward by seconds.</summary>
    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Sets the wall-clock "now" without moving the monotonic timestamp.</summary>
    public void SetUtcNow(DateTimeOffset now) => _utcStart = now - Elapsed;
}
