using Pathway.Ui.Platform;

namespace Pathway.Ui.Nodes;

/// <summary>The frame's layout step. Nodes mark themselves dirty; the pass finds each dirty layout root (the topmost
/// ancestor in an unbroken chain of layout groups, if it has a layout controller) and runs four phases over it: horizontal inputs bottom-up,
/// horizontal control top-down, vertical inputs bottom-up, vertical control top-down.
/// Marks made while the pass runs are dropped when they fall inside a root already laid out (controllers moving
/// children must not re-trigger it); marks outside them (a list's content stretched by a viewport that a group
/// just resized) are laid out in a further round of the same pass.</summary>
public sealed class LayoutPass
{
    private readonly HashSet<Node> _dirty = [];
    private readonly ILog _log;

    /// <summary>Creates the pass. A controller that fails is logged and its root skipped for this frame; misuse
    /// (InvalidOperationException, such as two controllers driving one axis) is thrown to the caller.</summary>
    public LayoutPass(ILog? log = null)
    {
        _log = log ?? NullLog.Instance;
    }
    private const int MaxRounds = 4;
    private readonly HashSet<Node> _marksDuringPass = [];
    private readonly HashSet<Node> _laidOut = [];
    private readonly List<Node> _roots = [];
    private readonly List<ILayoutElement> _elements = [];
    private readonly List<ILayoutController> _controllers = [];

    /// <summary>True while the pass runs.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Number of roots laid out in the last pass.</summary>
    public int LastRootCount { get; private set; }

    /// <summary>Asks for the layout root above the node to be laid out in the next layout step.</summary>
    public void MarkDirty(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        if (IsRunning)
        {
            _marksDuringPass.Add(node);
        }
        else
        {
            _dirty.Add(node);
        }
    }

    /// <summary>True when a pass is pending.</summary>
    public bool HasPending => _dirty.Count > 0;

    /// <summary>Runs the pending layout now (also usable by code that must measure right away).</summary>
    public void Run()
    {
        LastRootCount = 0;
        _laidOut.Clear();
        for (var round = 0; round < MaxRounds && _dirty.Count > 0; round++)
        {
            RunRound();
            foreach (var n in _marksDuringPass)
            {
                if (!n.IsDestroyed && n.ActiveInHierarchy && !_laidOut.Contains(FindRoot(n)))
                {
                    _dirty.Add(n);
                }
            }

            _marksDuringPass.Clear();
        }
    }

    private void RunRound()
    {
        _roots.Clear();
        foreach (var n in _dirty)
        {
            if (n.IsDestroyed || !n.ActiveInHierarchy)
            {
                continue;
            }

            var root = FindRoot(n);
            // A root with no controller (a parent told that a child came or went) has nothing to do.
            if (HasController(root) && !_roots.Contains(root))
            {
                _roots.Add(root);
            }
        }

        _dirty.Clear();
        // Outer roots first, so a root nested inside another (below a node without layout) sees final sizes.
        // The outer pass stops at nodes without layout, so nested roots are laid out on their own.
        _roots.Sort((a, b) => Depth(a).CompareTo(Depth(b)));
        IsRunning = true;
        try
        {
            foreach (var root in _roots)
            {
                try
                {
                    CalculateInputs(root, horizontal: true);
                    Control(root, horizontal: true);
                    CalculateInputs(root, horizontal: false);
                    Control(root, horizontal: false);
                }
                catch (Exception ex) when (ex is not InvalidOperationException)
                {
                    _log.Error($"Layout of {root} failed", ex);
                }
            }

            LastRootCount += _roots.Count;
            _laidOut.UnionWith(_roots);
        }
        finally
        {
            IsRunning = false;
        }
    }

    private static Node FindRoot(Node n)
    {
        // A node whose parent is a layout group is positioned by it, so the group chain decides the root.
        var root = n;
        var p = n.Parent;
        while (p != null && IsGroup(p))
        {
            root = p;
            p = p.Parent;
        }

        return root;
    }

    private static bool HasController(Node n)
    {
        if (n is ILayoutController)
        {
            return true;
        }

        var components = n.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController && components[i].Enabled)
            {
                return true;
            }
        }

        return false;
    }

    private static int Depth(Node n)
    {
        var d = 0;
        for (var p = n.Parent; p != null; p = p.Parent)
        {
            d++;
        }

        return d;
    }

    private static bool IsGroup(Node n) => n is ILayoutGroup || n.GetComponent<ILayoutGroup>() != null;

    private void CalculateInputs(Node node, bool horizontal)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var participates = node.HasLayoutParticipants;
        if (!participates)
        {
            return;
        }

        // Only a group's sizes depend on its children; below any other node (a masked viewport over a long list)
        // the children's inputs would be computed for nothing, since the control phase stops there too.
        if (IsGroup(node))
        {
            for (var i = 0; i < node.ChildCount; i++)
            {
                CalculateInputs(node.GetChild(i), horizontal);
            }
        }

        _elements.Clear();
        if (node is ILayoutElement self)
        {
            _elements.Add(self);
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement e && components[i].Enabled)
            {
                _elements.Add(e);
            }
        }

        for (var i = 0; i < _elements.Count; i++)
        {
            if (horizontal)
            {
                _elements[i].CalculateLayoutInputHorizontal();
            }
            else
            {
                _elements[i].CalculateLayoutInputVertical();
            }
        }
    }

    private void Control(Node node, bool horizontal)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        _controllers.Clear();
        if (node is ILayoutSelfController nodeSelf)
        {
            _controllers.Add(nodeSelf);
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSelfController s && components[i].Enabled)
            {
                _controllers.Add(s);
            }
        }

        if (node is ILayoutController nc and not ILayoutSelfController)
        {
            _controllers.Add(nc);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController lc and not ILayoutSelfController && components[i].Enabled)
            {
                _controllers.Add(lc);
            }
        }

        if (_controllers.Count == 0)
        {
            return;
        }

        for (var i = 0; i < _controllers.Count; i++)
        {
            if (horizontal)
            {
                _controllers[i].SetLayoutHorizontal();
            }
            else
            {
                _controllers[i].SetLayoutVertical();
            }
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            Control(node.GetChild(i), horizontal);
        }
    }
}
