using System.Numerics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>Watches the map's scroll position and asks the scroller for more pieces near the top or bottom edge.</summary>
public sealed class DragOnScrollView : Component
{
    public const float TOP_EDGE = 0.95f;
    public const float BOTTOM_EDGE = 0.065f;

    public InfinityScrollUI? infinityScroll;
    public ScrollView? scrollRect;

    protected override void OnAttached()
    {
        scrollRect ??= Node.GetComponent<ScrollView>();
        scrollRect?.OnValueChanged.AddListener(OnScrollChanged);
    }

    protected override void OnDestroy() => scrollRect?.OnValueChanged.RemoveListener(OnScrollChanged);

    /// <summary>Pages when the position reaches an edge while paging is allowed and the screen's input cover is off.</summary>
    public void OnScrollChanged(Vector2 position)
    {
        var scroller = infinityScroll;
        if (scroller is null || !scroller.isScrollReady)
        {
            return;
        }

        var screen = scroller.MainArena;
        var isArena = screen?.mainArenaRect is { ActiveInHierarchy: true } || (screen is null && scroller.isMainArena);
        var coverHidden = screen?.cover is not { ActiveSelf: true };
        if (!coverHidden)
        {
            return;
        }

        if (position.Y >= TOP_EDGE)
        {
            scroller.SpawnMoreNextLevelPaths(isArena);
        }
        else if (position.Y <= BOTTOM_EDGE)
        {
            scroller.SpawnMorePrevLevelPaths(isArena);
        }
    }
}
