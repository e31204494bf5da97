/*
 * Finds which node answers a pointer event and tracks hover: a hit is walked up to its nearest
 * handler, and exit, then enter, is raised only when that handler changes.
 */
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Input;

public sealed partial class InputDispatcher
{
    /// <summary>The nearest node from start upwards that handles T (itself or an enabled component), or null.</summary>
    public static Node? FindHandler<T>(Node? start)
        where T : class
    {
        for (var n = start; n != null; n = n.Parent)
        {
            if (n.HasHandler<T>())
            {
                return n;
            }
        }

        return null;
    }

    /// <summary>
    /// Filters remembered nodes, which may be destroyed or deactivated between events; null then
    /// means no call.
    /// </summary>
    private static Node? Alive(Node? n) => n is { IsDestroyed: false, ActiveInHierarchy: true } ? n : null;

    private PointerEvent NewEvent(Node? hit) => new(_canvas)
    {
        Position = _position,
        PressPosition = _position,
        Hit = hit,
    };

    private void SetHovered(Node? hit)
    {
        var enter = FindHandler<IPointerEnterHandler>(hit);
        var old = Alive(_hovered);
        // Stored before any handler runs, so Hovered already gives the new node inside them.
        _hovered = hit;
        var oldEnter = FindHandler<IPointerEnterHandler>(old);
        var oldExit = FindHandler<IPointerExitHandler>(old);
        var newExit = FindHandler<IPointerExitHandler>(hit);
        // Moving between two plain children of one handling parent finds that parent both times,
        // so nothing is raised.
        if (oldExit != null && oldExit != newExit)
        {
            var ev = NewEvent(hit);
            oldExit.Invoke<IPointerExitHandler>(h => h.OnPointerExit(ev));
        }

        if (enter != null && enter != oldEnter)
        {
            var ev = NewEvent(hit);
            enter.Invoke<IPointerEnterHandler>(h => h.OnPointerEnter(ev));
        }
    }
}
