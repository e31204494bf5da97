using System.Collections;
using System.Reflection;
using Pathway.Ui.Timing;

namespace Pathway.Ui.Nodes;

/// <summary>A behaviour attached to a node. Lifecycle: OnAttached once, OnEnable/OnDisable as the component and
/// its node enter or leave the active hierarchy, Update once per frame while active and enabled, OnDestroy once.</summary>
public abstract class Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> OverridesUpdateCache = new();
    private bool _enabled = true;

    internal Node? NodeOrNull { get; set; }

    /// <summary>The node this component is attached to.</summary>
    public Node Node => NodeOrNull ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    /// <summary>The UI context, once the node is attached to a canvas.</summary>
    public UiContext? Context => NodeOrNull?.Context;

    /// <summary>True once destroyed (removed, or its node destroyed).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled flag; toggling it calls OnEnable/OnDisable while the node is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            if (NodeOrNull is { ActiveInHierarchy: true })
            {
                if (value)
                {
                    InvokeEnable();
                }
                else
                {
                    InvokeDisable();
                }
            }

            RefreshUpdateRegistration();
        }
    }

    /// <summary>True when enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && NodeOrNull is { ActiveInHierarchy: true };

    /// <summary>Starts a routine owned by this component (stopped when it is destroyed or its node deactivates).</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => RequireContext().Routines.Start(this, routine);

    /// <summary>Stops all routines owned by this component.</summary>
    public void StopAllRoutines() => Context?.Routines.StopAll(this);

    /// <summary>Called once, right after the component is attached.</summary>
    protected virtual void OnAttached()
    {
    }

    /// <summary>Called when the component becomes active and enabled.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called when the component stops being active and enabled.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its node is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Per-frame behaviour, called in the frame's behaviour step with the frame's delta time.</summary>
    protected virtual void Update(float dt)
    {
    }

    /// <summary>The context, or a clear error when the node is not attached to a canvas.</summary>
    protected UiContext RequireContext() =>
        Context ?? throw new InvalidOperationException($"{GetType().Name} on {NodeOrNull} is not attached to a canvas.");

    internal void InvokeAttached() => OnAttached();

    internal void InvokeUpdate(float dt) => Update(dt);

    internal void InvokeEnable() => OnEnable();

    internal void InvokeDisable() => OnDisable();

    internal void InvokeDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        OnDestroy();
        IsDestroyed = true;
    }

    internal bool WantsUpdate
    {
        get
        {
            // Several UIs may run on different threads (tests run in parallel), so the cache is shared safely.
            return OverridesUpdateCache.GetOrAdd(GetType(), static type =>
            {
                var m = type.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(float)]);
                return m != null && m.DeclaringType != typeof(Component);
            });
        }
    }

    internal void RefreshUpdateRegistration()
    {
        var ctx = Context;
        if (ctx == null || !WantsUpdate)
        {
            return;
        }

        if (IsActiveAndEnabled)
        {
            ctx.RegisterUpdate(this);
        }
        else
        {
            ctx.UnregisterUpdate(this);
        }
    }
}
