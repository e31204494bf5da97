using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>
/// Scrolls a content node inside a viewport by dragging (with inertia and elastic edges), by the mouse wheel and
/// through scroll bars. <see cref="NormalizedPosition"/> is 0..1 per axis: horizontal 0 = left edge, 1 = right;
/// vertical 0 = bottom, 1 = top. <see cref="OnValueChanged"/> runs in the frame's behaviour step whenever the
/// position or the sizes changed since it last ran. Disabling the component disables scrolling.
/// </summary>
public sealed partial class ScrollView : Component
{
    private Node? _content;
    private Node? _viewport;
    private ScrollBar? _horizontalBar;
    private ScrollBar? _verticalBar;
    private Vector2 _velocity;

    /// <summary>Listeners called with <see cref="NormalizedPosition"/> after every change of position.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Listeners called when the user starts dragging the content.</summary>
    public UiEvent OnDragBegin { get; } = new();

    /// <summary>Listeners called when the user stops dragging the content.</summary>
    public UiEvent OnDragEnd { get; } = new();

    /// <summary>The node that moves; normally a child of the viewport, anchored at its top (vertical lists).</summary>
    public Node? Content
    {
        get => _content;
        set
        {
            _content = value;
            _hasPrev = false;
        }
    }

    /// <summary>The visible window (defaults to the scroll view's own node); give it a <see cref="Mask"/> to clip.</summary>
    public Node Viewport
    {
        get => _viewport ?? Node;
        set
        {
            _viewport = value;
            _hasPrev = false;
        }
    }

    /// <summary>Whether the content scrolls sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether the content scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the content's edges.</summary>
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Time in seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag is released.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the speed kept after one second of inertial motion.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current speed of the content, layout units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>True while the user drags the content.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>When the horizontal scroll bar is shown.</summary>
    public ScrollBarVisibility HorizontalScrollBarVisibility { get; set; } = ScrollBarVisibility.Permanent;

    /// <summary>When the vertical scroll bar is shown.</summary>
    public ScrollBarVisibility VerticalScrollBarVisibility { get; set; } = ScrollBarVisibility.Permanent;

    /// <summary>The horizontal scroll bar, or null; dragging it scrolls the content.</summary>
    public ScrollBar? HorizontalScrollBar
    {
        get => _horizontalBar;
        set => SetBar(ref _horizontalBar, value, OnHorizontalBarChanged);
    }

    /// <summary>The vertical scroll bar, or null; dragging it scrolls the content.</summary>
    public ScrollBar? VerticalScrollBar
    {
        get => _verticalBar;
        set => SetBar(ref _verticalBar, value, OnVerticalBarChanged);
    }

    /// <summary>Scroll position per axis, 0..1 (vertical: 0 = bottom, 1 = top). Setting it stops the motion on the
    /// axes it changes.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>Horizontal scroll position, 0 = left edge, 1 = right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>Vertical scroll position, 0 = bottom, 1 = top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops any inertial or elastic motion at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Builds a scroll view under <paramref name="parent"/>: a root node with this component, a masked viewport
    /// that fills it (its image catches drags on empty space) and a content node anchored to the viewport's top,
    /// as wide as the viewport. The caller sizes the root and fills the content.
    /// </summary>
    public static ScrollView Create(Node parent, string name = "ScrollView", bool vertical = true, bool horizontal = false)
    {
        var root = parent.AddChild(new Node(name));
        var viewport = root.AddChild(new Image("Viewport") { Color = Color.Transparent });
        viewport.Stretch();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = viewport.AddChild(new Node("Content"));
        if (vertical && !horizontal)
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = Vector2.One;
            content.Pivot = new Vector2(0.5f, 1f);
        }
        else if (horizontal && !vertical)
        {
            content.AnchorMin = Vector2.Zero;
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 0.5f);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(0f, 1f);
            content.Pivot = new Vector2(0f, 1f);
        }

        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;

        var scroll = root.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsDragging = false;
        _velocity = Vector2.Zero;
    }

    private void SetBar(ref ScrollBar? field, ScrollBar? value, Action<float> listener)
    {
        if (field == value)
        {
            return;
        }

        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
        _hasPrev = false;
    }

    private void OnHorizontalBarChanged(float value) => SetNormalizedPosition(value, 0);

    private void OnVerticalBarChanged(float value) => SetNormalizedPosition(value, 1);
}
