using System.Numerics;

namespace Pathway.Module.Host;

/// <summary>
/// A horizontal swipe as the main arena and the introduction pager read it: a drag of 0.05 to 0.7 seconds and
/// at least 15 units, whose direction lies within <see cref="MaxAngle"/> degrees of the horizontal. A drag that
/// is still moving after 0.7 seconds is dropped. Positions are in the caller's local units.
/// </summary>
public sealed class SwipeGesture(float maxAngle)
{
    public const float MIN_TIME = 0.05f;
    public const float MAX_TIME = 0.7f;
    public const float MIN_DISTANCE = 15f;

    /// <summary>Degrees off the horizontal a swipe may point (25 on the main arena, 45 in the pager).</summary>
    public float MaxAngle { get; } = maxAngle;

    public bool isDragging;
    public float dragTime;
    public Vector2 beginPos;
    public Vector2 endPos;

    public void BeginDrag(Vector2 position)
    {
        dragTime = 0;
        beginPos = position;
        isDragging = true;
    }

    /// <summary>Time passes while the finger is down.</summary>
    public void Tick(float dt)
    {
        if (isDragging)
        {
            dragTime += dt;
        }
    }

    /// <summary>A drag movement: one seen after the time limit ends the gesture.</summary>
    public void Drag()
    {
        if (isDragging && dragTime > MAX_TIME)
        {
            isDragging = false;
        }
    }

    /// <summary>The finger is lifted: -1 for a swipe to the left (the finger moved left), 1 for one to the right, 0 for none.</summary>
    public int Release(Vector2 position)
    {
        if (!isDragging)
        {
            return 0;
        }

        isDragging = false;
        endPos = position;
        return Direction(beginPos, endPos, dragTime, MaxAngle);
    }

    /// <summary>The swipe from <paramref name="begin"/> to <paramref name="end"/> in <paramref name="seconds"/>: -1 left, 1 right, 0 none.</summary>
    public static int Direction(Vector2 begin, Vector2 end, float seconds, float maxAngle)
    {
        if (seconds < MIN_TIME || seconds > MAX_TIME || Vector2.Distance(begin, end) < MIN_DISTANCE)
        {
            return 0;
        }

        var d = begin - end;
        var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        if (end.X < begin.X && angle > -maxAngle && angle < maxAngle)
        {
            return -1;
        }

        return MathF.Abs(angle) > 180f - maxAngle ? 1 : 0;
    }
}
