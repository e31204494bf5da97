namespace Pathway.Ui.Layout;

/// <summary>The sizes a layout group reports along one axis (a flexible size below 0 means "not set").</summary>
public readonly record struct LayoutInput(float Min, float Preferred, float Flexible);
