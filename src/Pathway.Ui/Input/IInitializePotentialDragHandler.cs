namespace Pathway.Ui.Input;

/// <summary>Told at press time that a drag may start here (even when a child button took the press), so a
/// scroll view can stop its inertia the moment the user touches it.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>A press went down on this drag target or below it.</summary>
    void OnInitializePotentialDrag(PointerEvent e);
}
