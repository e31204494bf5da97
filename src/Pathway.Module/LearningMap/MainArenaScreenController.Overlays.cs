using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Module.LearningMap;

// The parts of the screen drawn over the map, where they rest once they have slid in.
public sealed partial class MainArenaScreenController
{
    private static readonly Vector2 CharacterRest = new(180, 550);

    private Vector2 LeftRest => new(116, LEFT_RIGHT_POS_Y);

    private Vector2 RightRest => new(-116, LEFT_RIGHT_POS_Y);

    /// <summary>
    /// The world rectangles over the map once everything has slid in: the top and bottom bars, the tutor strip and
    /// each button of the side columns (the buttons reach below their column's own box). The map's scroll target
    /// uses them while the parts are still sliding in, or not yet shown.
    /// </summary>
    public List<Rect> MapOverlaysAtRest()
    {
        var rects = new List<Rect>();
        AddAtRest(rects, topbarRect, topbarRect?.AnchoredPosition, children: false);
        AddAtRest(rects, bottomBarRect, Vector2.Zero, children: false);
        AddAtRest(rects, characterRect, CharacterRest, children: false);
        AddAtRest(rects, leftLayoutRect, LeftRest, children: true);
        AddAtRest(rects, rightLayoutRect, RightRest, children: true);
        return rects;
    }

    /// <summary>
    /// The world heights (bottom, top) of the strip along the left edge between the lowest side button and the tutor
    /// strip, where they rest once slid in; no stage point reaches that far left. Null before the screen is built.
    /// </summary>
    public (float Bottom, float Top)? LeftChannelAtRest()
    {
        var buttons = new List<Rect>();
        var strip = new List<Rect>();
        AddAtRest(buttons, leftLayoutRect, LeftRest, children: true);
        AddAtRest(strip, characterRect, CharacterRest, children: false);
        if (buttons.Count == 0)
        {
            return null;
        }

        var top = buttons.Min(r => r.Y);
        var bottom = strip.Count > 0 ? strip.Max(r => r.YMax) : bottomBarRect?.WorldRect.YMax ?? 0;
        return (bottom, top);
    }

    private static void AddAtRest(List<Rect> rects, Node? node, Vector2? rest, bool children)
    {
        if (node is not { ActiveSelf: true } || rest is not { } target)
        {
            return;
        }

        var move = target - node.AnchoredPosition;
        var worldMove = node.Parent is { } parent ? Vector2.TransformNormal(move, parent.WorldMatrix) : move;
        foreach (var part in children ? node.Children.Where(c => c.ActiveSelf) : [node])
        {
            var r = part.WorldRect;
            rects.Add(r with { X = r.X + worldMove.X, Y = r.Y + worldMove.Y });
        }
    }
}
