using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Nodes;

public partial class Node
{
    /// <summary>Draws this node's own graphic (not its children) in its local space.</summary>
    protected virtual void OnDraw(DrawContext dc)
    {
    }

    /// <summary>Whether a hit at this local point counts (for example, an image's alpha threshold).</summary>
    protected internal virtual bool IsRaycastLocationValid(Vector2 localPoint) => true;

    internal void DrawRecursive(DrawContext dc, float parentAlpha)
    {
        if (!_activeSelf)
        {
            return;
        }

        var alpha = parentAlpha * _alpha;
        if (alpha <= 0f)
        {
            return;
        }

        dc.Enter(this, alpha);
        if (DrawsOwnGraphic)
        {
            OnDraw(dc);
        }

        var clips = ClipsChildren && _children.Count > 0;
        if (clips)
        {
            dc.PushClip(Rect);
        }

        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].DrawRecursive(dc, alpha);
        }

        if (clips)
        {
            dc.PopClip();
        }
    }
}
