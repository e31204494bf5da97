using System.Numerics;
using Pathway.Ui.Graphics;

namespace Pathway.Ui.Nodes;

public partial class Node
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _localScale = Vector2.One;
    private float _localRotation;

    // Derived values, recomputed lazily when _geometryDirty is set. Invariant: a clean node has clean ancestors.
    private bool _geometryDirty = true;
    private bool _inverseDirty = true;
    private Rect _rect;
    private Vector2 _localPosition;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private Matrix3x2 _worldInverse = Matrix3x2.Identity;

    /// <summary>Lower-left anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetSizing(ref _anchorMin, value, nameof(AnchorMin));
    }

    /// <summary>Upper-right anchor, normalised in the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetSizing(ref _anchorMax, value, nameof(AnchorMax));
    }

    /// <summary>Normalised point of the rectangle that positions, rotates and scales it.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetSizing(ref _pivot, value, nameof(Pivot));
    }

    /// <summary>Position of the pivot relative to the anchor reference point, layout units.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => SetPlacement(ref _anchoredPosition, value, nameof(AnchoredPosition));
    }

    /// <summary>Size added to the anchors' span (the size itself when both anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetSizing(ref _sizeDelta, value, nameof(SizeDelta));
    }

    /// <summary>Local scale.</summary>
    public Vector2 LocalScale
    {
        get => _localScale;
        set => SetPlacement(ref _localScale, value, nameof(LocalScale));
    }

    /// <summary>Z rotation in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            GeometryGuard.Finite(value, nameof(LocalRotation));
            if (_localRotation == value)
            {
                return;
            }

            _localRotation = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Position of the pivot relative to the parent's pivot (setting it moves the anchored position).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            EnsureGeometry();
            return _localPosition;
        }

        set
        {
            GeometryGuard.Finite(value, nameof(LocalPosition));
            EnsureGeometry();
            AnchoredPosition = _anchoredPosition + (value - _localPosition);
        }
    }

    /// <summary>Local rectangle relative to the pivot (Unity semantics): X,Y = -pivot*size.</summary>
    public Rect Rect
    {
        get
        {
            EnsureGeometry();
            return _rect;
        }
    }

    /// <summary>Current size of the rectangle.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Sets the size along one or both axes, keeping the anchors (like SetSizeWithCurrentAnchors).</summary>
    public void SetSize(Vector2 size)
    {
        GeometryGuard.Finite(size, nameof(size));
        var parentSize = ParentRectSize();
        SizeDelta = size - (parentSize * (_anchorMax - _anchorMin));
    }

    /// <summary>Sets the width only, keeping the anchors.</summary>
    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    /// <summary>Sets the height only, keeping the anchors.</summary>
    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>Anchors to all four edges of the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    private void SetPlacement(ref Vector2 field, Vector2 value, string name)
    {
        GeometryGuard.Finite(value, name);
        if (field == value)
        {
            return;
        }

        field = value;
        MarkGeometryDirty();
    }

    private void SetSizing(ref Vector2 field, Vector2 value, string name)
    {
        GeometryGuard.Finite(value, name);
        if (field == value)
        {
            return;
        }

        var before = Size;
        field = value;
        MarkGeometryDirty();
        if (Size != before)
        {
            OnSizeChanged();
        }
    }

    private Vector2 ParentRectSize() => Parent?.Rect.Size ?? Vector2.Zero;

    /// <summary>Marks this subtree's derived geometry stale.</summary>
    protected void MarkGeometryDirty()
    {
        if (_geometryDirty)
        {
            return;
        }

        _geometryDirty = true;
        _inverseDirty = true;
        foreach (var c in _children)
        {
            c.MarkGeometryDirty();
        }
    }

    private void EnsureGeometry()
    {
        if (!_geometryDirty)
        {
            return;
        }

        var parent = Parent;
        Rect parentRect = default;
        if (parent != null)
        {
            parent.EnsureGeometry();
            parentRect = parent._rect;
        }

        var parentSize = parentRect.Size;
        var span = _anchorMax - _anchorMin;
        var size = (parentSize * span) + _sizeDelta;
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var anchorRef = parentRect.Min + (parentSize * (_anchorMin + (span * _pivot)));
        _localPosition = anchorRef + _anchoredPosition;

        var local = Matrix3x2.CreateScale(_localScale);
        if (_localRotation != 0)
        {
            local *= Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f));
        }

        local.Translation = _localPosition;
        _world = parent == null ? local : local * parent._world;
        _geometryDirty = false;
        _inverseDirty = true;
    }

    private void OnSizeChanged()
    {
        if (HasLayoutParticipants)
        {
            MarkLayoutDirty();
        }

        OnRectSizeChanged();
        foreach (var c in _children)
        {
            if (c._anchorMin != c._anchorMax)
            {
                c.OnSizeChanged();
            }
        }
    }

    /// <summary>Called when the rectangle's size changed (eagerly, not at layout time).</summary>
    protected virtual void OnRectSizeChanged()
    {
    }
}
