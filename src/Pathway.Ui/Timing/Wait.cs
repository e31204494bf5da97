namespace Pathway.Ui.Timing;

/// <summary>Things a routine can yield. Yielding null waits for the next frame; yielding an IEnumerator runs it
/// as a sub-routine; yielding a <see cref="RoutineHandle"/> or a Task waits until it finishes.</summary>
public static class Wait
{
    /// <summary>Resumes at the end of the current frame, after it was drawn.</summary>
    public static readonly WaitInstruction EndOfFrame = new(WaitKind.EndOfFrame);

    private static readonly WaitInstruction[] SmallFrames =
        Enumerable.Range(0, 9).Select(n => new WaitInstruction(WaitKind.Frames) { Frames = n }).ToArray();

    /// <summary>Resumes n frames later (0 = continue at once; 1 = same as yielding null).</summary>
    public static WaitInstruction Frames(int n) =>
        n >= 0 && n < SmallFrames.Length ? SmallFrames[n] : new(WaitKind.Frames) { Frames = n };

    /// <summary>Resumes in the first frame at least s seconds of game time later (s &lt;= 0 = next frame).</summary>
    public static WaitInstruction Seconds(float s) => new(WaitKind.Seconds) { Seconds = s };

    /// <summary>Resumes once the condition holds, checked at once and then once per frame.</summary>
    public static WaitInstruction Until(Func<bool> condition) =>
        new(WaitKind.Until) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) };

    /// <summary>Resumes once the condition stops holding.</summary>
    public static WaitInstruction While(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return Until(() => !condition());
    }
}
