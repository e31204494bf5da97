namespace Pathway.Ui.Nodes;

public partial class Node
{
    private List<Component>? _components;
    private int _layoutParticipants;

    /// <summary>Components on this node, in the order they were added.</summary>
    public ReadOnlyListView<Component> Components => new(_components);

    /// <summary>Creates, attaches and (when active) enables a component.</summary>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component instance (it must not belong to another node).</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed {this}.");
        }

        if (component.NodeOrNull != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.NodeOrNull}.");
        }

        _components ??= [];
        _components.Add(component);
        component.NodeOrNull = this;
        if (component is ILayoutController or ILayoutElement)
        {
            _layoutParticipants++;
        }

        component.InvokeAttached();
        if (ActiveInHierarchy && component.Enabled && !component.IsDestroyed)
        {
            component.InvokeEnable();
        }

        component.RefreshUpdateRegistration();
        if (component is ILayoutController or ILayoutElement)
        {
            MarkLayoutDirty();
        }

        return component;
    }

    /// <summary>First component of the given type (class or interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        if (_components == null)
        {
            return null;
        }

        foreach (var c in _components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>True when a component of the type exists; returns it.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>All components of the given type.</summary>
    public IEnumerable<T> GetComponents<T>()
        where T : class => _components?.OfType<T>() ?? [];

    /// <summary>First component of the type on this node or its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>First component of the type on this node or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var c = GetComponent<T>();
        if (c != null)
        {
            return c;
        }

        foreach (var child in _children)
        {
            c = child.GetComponentInChildren<T>(includeInactive);
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Disables, destroys and removes a component.</summary>
    public void RemoveComponent(Component component)
    {
        if (_components == null || !_components.Contains(component))
        {
            return;
        }

        if (ActiveInHierarchy && component.Enabled)
        {
            component.InvokeDisable();
        }

        component.InvokeDestroy();
        Context?.Routines.StopAll(component);
        Context?.UnregisterUpdate(component);
        _components.Remove(component);
        if (component is ILayoutController or ILayoutElement)
        {
            _layoutParticipants--;
            MarkLayoutDirty();
        }
    }

    /// <summary>True when this node or a component on it takes part in layout.</summary>
    internal bool HasLayoutParticipants => _layoutParticipants > 0 || this is ILayoutElement or ILayoutController;

    /// <summary>Asks for a layout pass over the layout root above this node (run in the frame's layout step).</summary>
    public void MarkLayoutDirty() => Context?.Layout.MarkDirty(this);

    /// <summary>True when this node or an enabled component on it implements the handler type.</summary>
    internal bool HasHandler<T>()
        where T : class
    {
        if (this is T)
        {
            return true;
        }

        if (_components != null)
        {
            foreach (var c in _components)
            {
                if (c is T && c.Enabled)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Calls the action on this node (when it implements T) and on each enabled component that does.</summary>
    internal void Invoke<T>(Action<T> action)
        where T : class
    {
        if (this is T self)
        {
            action(self);
        }

        if (_components == null)
        {
            return;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c is T t && c.Enabled && !c.IsDestroyed)
            {
                action(t);
            }
        }
    }
}
