namespace Pathway.Ui.Timing;

/// <summary>A wait yielded by a routine; create them with <see cref="Wait"/>.</summary>
public sealed class WaitInstruction
{
    internal WaitInstruction(WaitKind kind)
    {
        Kind = kind;
    }

    /// <summary>What is waited for.</summary>
    public WaitKind Kind { get; }

    /// <summary>Frames to wait (Frames).</summary>
    public int Frames { get; init; }

    /// <summary>Seconds to wait (Seconds).</summary>
    public float Seconds { get; init; }

    /// <summary>Condition to wait for (Until).</summary>
    public Func<bool>? Condition { get; init; }
}
