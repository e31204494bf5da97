namespace Pathway.Ui.Animation;

/// <summary>How a rotation tween reaches its target angle.</summary>
public enum RotateMode
{
    /// <summary>The shortest way (at most 180 degrees).</summary>
    Fast,

    /// <summary>Literally from the current angle to the target, so 0 to 360 makes a full turn.</summary>
    FullTurn,
}
