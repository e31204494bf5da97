using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;

namespace Pathway.Module.ChillCorner;

/// <summary>
/// The bag panel's swipe: a drag of 0.05 to 0.7 seconds that moves at least 15 units turns a page, left for the
/// next one. The distance is measured from where the pointer went down, so the drag threshold does not eat into it.
/// </summary>
public sealed class SwipeUIController : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MIN_TIME = 0.05f;
    public const float MAX_TIME = 0.7f;
    public const float MIN_DISTANCE = 15f;

    public MainScreenController? controller;

    /// <summary>The node whose coordinates the positions are taken in (the screen).</summary>
    public Node? space;
    public bool isDragging;
    public float dragTime;
    public Vector2 beginPos;
    public Vector2 endPos;

    public void OnBeginDrag(PointerEvent e)
    {
        dragTime = 0;
        beginPos = e.LocalPressPosition(space ?? Node);
        isDragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (isDragging && dragTime > MAX_TIME)
        {
            isDragging = false;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!isDragging)
        {
            return;
        }

        isDragging = false;
        endPos = e.LocalPosition(space ?? Node);
        if (dragTime >= MIN_TIME && dragTime <= MAX_TIME && Vector2.Distance(beginPos, endPos) >= MIN_DISTANCE)
        {
            controller?.SwipeBagPage(endPos.X < beginPos.X);
        }
    }

    protected override void Update(float dt)
    {
        if (isDragging)
        {
            dragTime += dt;
        }
    }
}
