namespace Pathway.Ui.Animation;

/// <summary>A value at a time within a clip; Ease shapes the move from this key to the next.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear);
