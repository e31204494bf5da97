namespace Pathway.Ui.Timing;

/// <summary>Kind of a <see cref="WaitInstruction"/>.</summary>
public enum WaitKind
{
    /// <summary>A number of frames.</summary>
    Frames,

    /// <summary>End of the current frame.</summary>
    EndOfFrame,

    /// <summary>Seconds of game time.</summary>
    Seconds,

    /// <summary>A condition.</summary>
    Until,
}
