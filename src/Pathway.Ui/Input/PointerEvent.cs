using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Input;

/// <summary>Data of a pointer event. Positions and deltas are window pixels (y down); use
/// <see cref="LocalPosition"/> for a node's local coordinates and <see cref="LayoutDelta"/> for layout units.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(Canvas canvas)
    {
        Canvas = canvas;
    }

    /// <summary>The canvas the event happened on.</summary>
    public Canvas Canvas { get; }

    /// <summary>Pointer position, window pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event, window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press started, window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Button of the press.</summary>
    public PointerButton Button { get; internal set; }

    /// <summary>Wheel notches (scroll events), y positive = away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The node under the pointer now (topmost hit), or null.</summary>
    public Node? Hit { get; internal set; }

    /// <summary>The node that received the press (down or click handler), or null.</summary>
    public Node? PressNode { get; internal set; }

    /// <summary>The drag target of the press, or null.</summary>
    public Node? DragNode { get; internal set; }

    /// <summary>True once the drag threshold was passed.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True while the press may still end as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Handlers may set this to mark the event consumed (informational).</summary>
    public bool Used { get; set; }

    /// <summary>Movement since the previous event in layout units, y up.</summary>
    public Vector2 LayoutDelta => new(Delta.X / Canvas.ScaleFactor, -Delta.Y / Canvas.ScaleFactor);

    /// <summary>The pointer position in a node's local coordinates (pivot-relative, y up).</summary>
    public Vector2 LocalPosition(Node node) => node.ScreenToLocal(Position);

    /// <summary>The press position in a node's local coordinates.</summary>
    public Vector2 LocalPressPosition(Node node) => node.ScreenToLocal(PressPosition);
}
