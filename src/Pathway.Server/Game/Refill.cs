namespace Pathway.Server.Game;

/// <summary>
/// A counter that regains one point per period after its last loss, up to a maximum (energy, hearts).
/// Nothing ticks: the value is computed exactly when read. Settling moves the last-loss time forward by
/// whole periods, so the phase of the refill (the time to the next point) never changes.
/// </summary>
public readonly record struct Refill(int Total, long LastLoseMs)
{
    public Refill Settle(int max, long periodMs, long nowMs)
    {
        if (Total >= max || nowMs <= LastLoseMs)
        {
            return this;
        }

        var gained = (nowMs - LastLoseMs) / periodMs;
        if (Total + gained >= max)
        {
            return new Refill(max, LastLoseMs + (max - Total) * periodMs);
        }

        return new Refill(Total + (int)gained, LastLoseMs + gained * periodMs);
    }

    /// <summary>One point less. Spending from full starts the refill now; otherwise the refill keeps its phase.</summary>
    public Refill Spend(int max, long nowMs) =>
        Total >= max ? new Refill(Total - 1, nowMs) : new Refill(Total - 1, LastLoseMs);
}
