/*
 * Drives the input dispatcher with scripted pointer and key events and checks which handlers run,
 * and in what order. Handler components append "node.event" strings to one shared log, so the
 * order is visible across nodes as well as within one. A test queues events on TestInput, calls
 * Run to play them out, then compares the whole log, clearing it before the next gesture.
 */
using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Input;

public class InputDispatchTests
{
    private readonly UiContext _ui = UiContext.CreateHeadless();
    private readonly List<string> _log = [];

    /// <summary>
    /// Handles presses and clicks but no drag interfaces, so a pointer that moves off such a node
    /// starts no drag unless an ancestor handles one.
    /// </summary>
    private sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnPointerDown(PointerEvent e) => Log.Add($"{Node.Name}.down");

        public void OnPointerUp(PointerEvent e) => Log.Add($"{Node.Name}.up");

        public void OnPointerClick(PointerEvent e) => Log.Add($"{Node.Name}.click");
    }

    private sealed class Dragger : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Log { get; set; } = [];

        /// <summary>
        /// Drag positions are kept out of the log, so the expected log doesn't depend on how many
        /// steps a drag is split into.
        /// </summary>
        public List<Vector2> Local { get; } = [];

        public void OnInitializePotentialDrag(PointerEvent e) => Log.Add($"{Node.Name}.touch");

        public void OnBeginDrag(PointerEvent e) => Log.Add($"{Node.Name}.begin");

        public void OnDrag(PointerEvent e) => Local.Add(e.LocalPosition(Node));

        public void OnEndDrag(PointerEvent e) => Log.Add($"{Node.Name}.end");

        public void OnScroll(PointerEvent e) => Log.Add($"{Node.Name}.scroll{e.ScrollDelta.Y}");
    }

    private Image Button(Node parent, string name, Vector2 pos)
    {
        var b = parent.AddChild(new Image(name) { AnchoredPosition = pos, SizeDelta = new Vector2(200, 100) });
        b.AddComponent(new Recorder { Log = _log });
        return b;
    }

    /// <summary>
    /// Steps frames until the queued events are used up; assertions made before this would see only
    /// part of a gesture.
    /// </summary>
    private void Run() => _ui.StepUntil(() => _ui.TestInput!.IsIdle);

    [Fact]
    public void A_press_counts_as_a_click_only_when_released_over_the_same_node()
    {
        var a = Button(_ui.Canvas, "a", new Vector2(0, 0));
        // The buttons are 100 units tall and 300 apart, so they don't overlap and the release
        // point lies clearly off a.
        var b = Button(_ui.Canvas, "b", new Vector2(0, 300));
        _ui.StepFrame();
        _ui.TestInput!.Tap(a);
        Run();
        Assert.Equal(["a.down", "a.up", "a.click"], _log);

        _log.Clear();
        // Press on a, release on b: no draggable ancestor, so no drag, and no click either.
        var pa = TestInputSource.CenterOf(a);
        var pb = TestInputSource.CenterOf(b);
        _ui.TestInput.Frame(InputEvent.Down(pa)).Frame(InputEvent.Move(pb)).Frame(InputEvent.Up(pb));
        Run();
        Assert.Equal(["a.down", "a.up"], _log);
    }

    [Fact]
    public void Drags_starting_on_a_button_bubble_to_the_scroll_area_and_cancel_the_click()
    {
        var area = _ui.Canvas.AddChild(new Image("area") { SizeDelta = new Vector2(800, 800) });
        var dragger = area.AddComponent(new Dragger { Log = _log });
        var button = Button(area, "button", Vector2.Zero);
        _ui.StepFrame();

        // 540x960 window: scale 0.5, so 10 layout units of threshold = 5 pixels. A 3 px wobble stays a click.
        _ui.TestInput!.Drag(button, new Vector2(3, 0), steps: 2);
        Run();
        Assert.Equal(["area.touch", "button.down", "button.up", "button.click"], _log);

        _log.Clear();
        // At 100 px this is far past the threshold. The button gets its up when the drag takes
        // over, before area.begin, and no click follows.
        _ui.TestInput.Drag(button, new Vector2(0, -100), steps: 4);
        Run();
        Assert.Equal(["area.touch", "button.down", "button.up", "area.begin", "area.end"], _log);
        // Positions arrive in the area's local space (y up): 100 px up = +200 units.
        Assert.Equal(200, dragger.Local[^1].Y, 2);
        Assert.Equal(0, dragger.Local[^1].X, 2);

        _log.Clear();
        // The button has no scroll handler, so the event climbs to the area just as the drag did.
        _ui.TestInput.Scroll(TestInputSource.CenterOf(button), new Vector2(0, -1));
        Run();
        Assert.Equal(["area.scroll-1"], _log);
    }

    [Fact]
    public void Back_key_is_escape_or_backspace_and_other_keys_are_reported()
    {
        var backs = 0;
        var keys = new List<Key>();
        _ui.Input.BackPressed += () => backs++;
        _ui.Input.KeyPressed += keys.Add;
        _ui.TestInput!.PressBack().PressKey(Key.Backspace).PressKey(Key.A);
        // One frame only, to catch Escape while it is still held; the remaining keys and releases
        // are played by Run.
        _ui.StepFrame();
        Assert.True(_ui.Input.BackPressedThisFrame);
        Assert.True(_ui.Input.IsKeyDown(Key.Escape));
        Run();
        Assert.Equal(2, backs);
        Assert.Equal([Key.Escape, Key.Backspace, Key.A], keys);
        Assert.False(_ui.Input.IsKeyDown(Key.A));
    }

    [Fact]
    public void A_cover_swallows_taps()
    {
        var a = Button(_ui.Canvas, "a", Vector2.Zero);
        // A plain node with no image can still block. It is added after a, so it lies on top, and
        // stretching makes it cover the whole canvas.
        var cover = _ui.Canvas.AddChild(new Node("cover") { BlocksInput = true });
        cover.Stretch();
        _ui.Tap(a);
        Assert.Empty(_log);
        // An inactive cover no longer takes part in hit testing, so the same tap now reaches the
        // button.
        cover.SetActive(false);
        _ui.Tap(a);
        Assert.Equal(["a.down", "a.up", "a.click"], _log);
    }
}
