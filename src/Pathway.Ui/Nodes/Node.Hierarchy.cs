using System.Numerics;

namespace Pathway.Ui.Nodes;

public partial class Node
{
    /// <summary>The parent node, or null for a root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>Children in drawing order (later children draw on top).</summary>
    public ReadOnlyListView<Node> Children => new(_children);

    /// <summary>Number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Child by sibling index.</summary>
    public Node GetChild(int index) => _children[index];

    /// <summary>Adds a child as the last sibling, keeping its local values; returns it for chaining.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this, worldPositionStays: false);
        return child;
    }

    /// <summary>Moves this node under a new parent (null detaches it) as its last child. With
    /// worldPositionStays the world position, rotation and scale are kept; otherwise the local values are.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{this} is destroyed.");
        }

        if (parent != null)
        {
            if (parent.IsDestroyed)
            {
                throw new InvalidOperationException($"Cannot attach {this} to destroyed {parent}.");
            }

            for (var p = parent; p != null; p = p.Parent)
            {
                if (p == this)
                {
                    throw new InvalidOperationException($"Cannot attach {this} under itself or its descendant {parent}.");
                }
            }
        }

        if (parent == Parent)
        {
            if (parent != null)
            {
                SetAsLastSibling();
            }

            return;
        }

        Vector2 worldPos = default, worldScale = default;
        float worldRot = 0;
        if (worldPositionStays)
        {
            worldPos = WorldPosition;
            worldScale = LossyScale;
            worldRot = WorldRotation;
        }

        var oldParent = Parent;
        oldParent?._children.Remove(this);
        oldParent?.MarkLayoutDirty();
        Parent = parent;
        parent?._children.Add(this);
        _geometryDirty = false;
        MarkGeometryDirty();

        if (worldPositionStays && parent != null)
        {
            var ps = parent.LossyScale;
            _localScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
            _localRotation = worldRot - parent.WorldRotation;
            MarkGeometryDirty();
            WorldPosition = worldPos;
        }
        else if (worldPositionStays)
        {
            _localScale = worldScale;
            _localRotation = worldRot;
            MarkGeometryDirty();
            WorldPosition = worldPos;
        }

        SetContextRecursive(parent?.Context);
        RefreshActiveInHierarchy();
        parent?.MarkLayoutDirty();
        OnSizeChanged();
    }

    /// <summary>Index among the parent's children (0 for a root).</summary>
    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this node to the given sibling index (clamped), changing drawing and hit order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        var list = Parent._children;
        var current = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index)
        {
            return;
        }

        list.RemoveAt(current);
        list.Insert(index, this);
        Parent.MarkLayoutDirty();
    }

    /// <summary>Moves this node first among its siblings (drawn below them).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this node last among its siblings (drawn above them).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Destroys all children.</summary>
    public void DestroyChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (i < _children.Count)
            {
                _children[i].Destroy();
            }
        }
    }

    /// <summary>True when this node is the given node or lies below it.</summary>
    public bool IsChildOf(Node ancestor)
    {
        for (var n = this; n != null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void SetContextRecursive(UiContext? ctx)
    {
        if (Context == ctx)
        {
            return;
        }

        var old = Context;
        Context = ctx;
        if (_components != null)
        {
            foreach (var c in _components)
            {
                old?.UnregisterUpdate(c);
                c.RefreshUpdateRegistration();
            }
        }

        if (HasLayoutParticipants)
        {
            MarkLayoutDirty();
        }

        foreach (var child in _children)
        {
            child.SetContextRecursive(ctx);
        }
    }
}
