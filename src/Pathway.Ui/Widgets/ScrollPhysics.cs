namespace Pathway.Ui.Widgets;

/// <summary>
/// The numbers behind a scroll view's feel: rubber-band resistance past an edge, the spring that pulls
/// content back, and inertial deceleration. Pure functions so they can be tested without a tree.
/// </summary>
internal static class ScrollPhysics
{
    /// <summary>Speeds below this (units per second) count as stopped.</summary>
    public const float StopSpeed = 1f;

    /// <summary>
    /// How far content actually moves when dragged <paramref name="overStretch"/> units past an edge:
    /// the further out, the stronger the resistance; it never exceeds the view size.
    /// </summary>
    public static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0f)
        {
            return 0f;
        }

        return (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>
    /// Critically damped spring from <paramref name="current"/> toward <paramref name="target"/>;
    /// <paramref name="velocity"/> carries the motion between frames. Never overshoots the target.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = dt > 0f ? (output - target) / dt : 0f;
        }

        return output;
    }

    /// <summary>Velocity after <paramref name="dt"/> seconds of deceleration (the fraction kept per second).</summary>
    public static float Decelerate(float velocity, float decelerationRate, float dt)
    {
        var next = velocity * MathF.Pow(decelerationRate, dt);
        return MathF.Abs(next) < StopSpeed ? 0f : next;
    }
}
