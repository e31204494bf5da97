namespace Pathway.Ui.Nodes;

/// <summary>An element of the UI tree: a rectangle placed by anchors, pivot, anchored position and size delta
/// inside its parent, with scale, z rotation, an active flag, sibling order and components.
/// Node space is y up, in layout units, measured from the node's pivot.</summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private float _alpha = 1f;

    /// <summary>Creates a detached node.</summary>
    public Node(string? name = null)
    {
        Name = name ?? GetType().Name;
    }

    /// <summary>Name, for lookups and diagnostics.</summary>
    public string Name { get; set; }

    /// <summary>The context of the canvas this node is attached to; null while detached.</summary>
    public UiContext? Context { get; private set; }

    /// <summary>True once <see cref="Destroy"/> ran; a destroyed node is detached and inert.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether hit testing may pick this node (images and labels default to true, plain nodes to false).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>An input-blocking cover: hit testing stops here over the node's rectangle even without a graphic,
    /// so nothing below receives pointer input.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Group alpha (0..1), multiplied into this node and all descendants when drawing.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            GeometryGuard.Finite(value, nameof(Alpha));
            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>True when children are clipped to this node's rectangle (set by a Mask).</summary>
    public bool ClipsChildren { get; internal set; }

    /// <summary>False hides this node's own graphic while it still clips (a Mask with its graphic hidden).</summary>
    public bool DrawsOwnGraphic { get; internal set; } = true;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this node and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>Sets the node's own active flag; components get OnEnable/OnDisable and an owner's routines stop
    /// when it leaves the active hierarchy.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || _activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        RefreshActiveInHierarchy();
        Parent?.MarkLayoutDirty();
    }

    /// <summary>Destroys this node and its children: components get OnDisable and OnDestroy, routines owned by them
    /// stop, and tweens on them end without completing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var parent = Parent;
        DestroyRecursive();
        if (parent != null)
        {
            parent._children.Remove(this);
            parent.MarkLayoutDirty();
        }

        Parent = null;
    }

    private void DestroyRecursive()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].DestroyRecursive();
        }

        var wasActive = ActiveInHierarchy;
        if (_components != null)
        {
            foreach (var c in _components.ToArray())
            {
                if (wasActive && c.Enabled)
                {
                    c.InvokeDisable();
                }

                c.InvokeDestroy();
            }
        }

        OnDestroy();
        IsDestroyed = true;
        _activeInHierarchy = false;
        var ctx = Context;
        if (ctx != null)
        {
            ctx.Routines.StopAll(this);
            if (_components != null)
            {
                foreach (var c in _components)
                {
                    ctx.Routines.StopAll(c);
                    ctx.UnregisterUpdate(c);
                }
            }
        }

        _children.Clear();
        Context = null;
    }

    /// <summary>Called once when the node is destroyed, before it is detached.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the node enters or leaves the active hierarchy.</summary>
    protected virtual void OnActiveChanged(bool activeInHierarchy)
    {
    }

    private void RefreshActiveInHierarchy()
    {
        var now = _activeSelf && (Parent == null || Parent.ActiveInHierarchy);
        if (now == _activeInHierarchy)
        {
            return;
        }

        _activeInHierarchy = now;
        if (_components != null)
        {
            foreach (var c in _components.ToArray())
            {
                if (c.Enabled)
                {
                    if (now)
                    {
                        c.InvokeEnable();
                    }
                    else
                    {
                        c.InvokeDisable();
                    }
                }

                c.RefreshUpdateRegistration();
            }
        }

        if (!now && Context != null)
        {
            Context.Routines.StopAll(this);
            if (_components != null)
            {
                foreach (var c in _components)
                {
                    Context.Routines.StopAll(c);
                }
            }
        }

        OnActiveChanged(now);
        foreach (var child in _children.ToArray())
        {
            child.RefreshActiveInHierarchy();
        }
    }

    /// <summary>Starts a routine owned by this node (stopped when it is destroyed or deactivated).</summary>
    public Timing.RoutineHandle StartRoutine(System.Collections.IEnumerator routine) =>
        (Context ?? throw new InvalidOperationException($"{this} is not attached to a canvas.")).Routines.Start(this, routine);

    /// <summary>Stops all routines owned by this node.</summary>
    public void StopAllRoutines() => Context?.Routines.StopAll(this);

    /// <summary>Finds a descendant by name, depth first; a path "a/b/c" walks named children.</summary>
    public Node? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            Node? cur = this;
            foreach (var part in nameOrPath.Split('/'))
            {
                cur = cur?._children.FirstOrDefault(c => c.Name == part);
            }

            return cur;
        }

        foreach (var c in _children)
        {
            if (c.Name == nameOrPath)
            {
                return c;
            }

            var deep = c.Find(nameOrPath);
            if (deep != null)
            {
                return deep;
            }
        }

        return null;
    }

    /// <summary>Full path from the root, for diagnostics.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <inheritdoc/>
    public override string ToString() => $"{GetType().Name}({Path})";
}
