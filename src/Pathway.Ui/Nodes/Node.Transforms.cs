using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Nodes;

public partial class Node
{
    /// <summary>Local-to-world transform (world = canvas layout units, origin bottom-left, y up).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureGeometry();
            return _world;
        }
    }

    /// <summary>World-to-local transform.</summary>
    public Matrix3x2 WorldToLocalMatrix
    {
        get
        {
            EnsureGeometry();
            if (_inverseDirty)
            {
                if (!Matrix3x2.Invert(_world, out _worldInverse))
                {
                    _worldInverse = new Matrix3x2(float.NaN, 0, 0, float.NaN, float.NaN, float.NaN);
                }

                _inverseDirty = false;
            }

            return _worldInverse;
        }
    }

    /// <summary>World position of the pivot.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            GeometryGuard.Finite(value, nameof(WorldPosition));
            var local = Parent == null ? value : Vector2.Transform(value, Parent.WorldToLocalMatrix);
            LocalPosition = local;
        }
    }

    /// <summary>Accumulated scale (length of the transformed axes).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>Accumulated z rotation in degrees.</summary>
    public float WorldRotation
    {
        get
        {
            var m = WorldMatrix;
            return MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }

    /// <summary>The four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>Axis-aligned world bounds of the rectangle (exact when nothing above it rotates).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Converts a window-pixel point to this node's local (pivot-relative) coordinates.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        var world = Root is Canvas canvas ? canvas.ScreenToWorld(screenPoint) : screenPoint;
        return Vector2.Transform(world, WorldToLocalMatrix);
    }

    /// <summary>Converts a local point to window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 localPoint)
    {
        var world = Vector2.Transform(localPoint, WorldMatrix);
        return Root is Canvas canvas ? canvas.WorldToScreen(world) : world;
    }

    /// <summary>True when a window-pixel point lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Rect.Contains(ScreenToLocal(screenPoint));

    /// <summary>The topmost ancestor (itself when detached).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null)
            {
                n = n.Parent;
            }

            return n;
        }
    }
}
