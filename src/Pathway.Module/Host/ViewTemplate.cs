using Pathway.Module.Host.Sound;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>
/// A screen or popup template: code that builds its node tree with its controllers on it (the role of a
/// prefab). The loader instantiates it under the main screen area or the popup area.
/// </summary>
public sealed class ViewTemplate
{
    // How deep the current thread is in nested template builds.
    [ThreadStatic]
    private static int _depth;

    private readonly Func<GamePlayController, Node> _build;

    public ViewTemplate(string name, Func<GamePlayController, Node> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>
    /// Builds a new detached instance, then lets each of its components that asks for it attach its listeners.
    /// A template built inside another one (a widget in a screen's top bar) is readied with the outer instance,
    /// so every component hears <see cref="IViewsReady.OnViewsReady"/> exactly once.
    /// </summary>
    public Node Build(GamePlayController controller)
    {
        Node node;
        _depth++;
        try
        {
            node = _build(controller);
        }
        finally
        {
            _depth--;
        }

        node.Name = Name;
        if (_depth == 0)
        {
            // The click sound goes on first, so it is heard before a button's own action runs.
            ButtonClickSound.WireAll(node, controller);
            ViewsReady(node);
        }

        return node;
    }

    // By index: a listener set-up may add components or children without breaking the walk.
    private static void ViewsReady(Node node)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            (components[i] as IViewsReady)?.OnViewsReady();
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ViewsReady(children[i]);
        }
    }
}
