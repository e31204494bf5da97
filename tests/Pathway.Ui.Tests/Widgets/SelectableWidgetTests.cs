/*
 * Checks Slider, Button, Toggle and ToggleGroup on a headless UiContext, with both simulated
 * pointer input and values set from code. Queued input is handled only while frames run, so tests
 * call Play after queueing and before asserting. Setters called from code are mostly checked
 * straight away, without a frame. Listeners append to lists or counters, which lets the tests
 * check how often and in what order changes are reported, not just the final state.
 */
using System.Numerics;
using Pathway.Ui.Graphics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Widgets;

public class SelectableWidgetTests
{
    // One window pixel per layout unit; the canvas centre is at window pixel (540, 960).
    private readonly UiContext _ui = UiContext.CreateHeadless(new Vector2(1080, 1920));

    /// <summary>
    /// Steps frames until the queued input has been used up. Assertions placed before this call
    /// would see the state from before the gesture.
    /// </summary>
    private void Play() => _ui.StepUntil(() => _ui.TestInput!.IsIdle);

    private (Slider Slider, Node Fill, Node Handle) NewSlider()
    {
        // A 400-wide bar whose fill and handle areas cover it exactly: window x 340..740.
        var bar = _ui.Canvas.AddChild(new Image("slider") { SizeDelta = new Vector2(400, 40) });
        var fillArea = bar.AddChild(new Node("fillArea"));
        fillArea.Stretch();
        // With a zero SizeDelta the fill's size comes from its anchors alone, so moving AnchorMax
        // resizes it.
        var fill = fillArea.AddChild(new Image("fill") { SizeDelta = Vector2.Zero });
        var handleArea = bar.AddChild(new Node("handleArea"));
        handleArea.Stretch();
        var handle = handleArea.AddChild(new Image("handle") { SizeDelta = new Vector2(40, 40) });
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        _ui.StepFrame();
        return (slider, fill, handle);
    }

    [Fact]
    public void Slider_follows_a_press_and_drag_and_reports_every_change()
    {
        var (slider, fill, handle) = NewSlider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Press at a quarter, drag to three quarters, beyond the end, and back.
        _ui.TestInput!.Frame(InputEvent.Move(new(440, 960)), InputEvent.Down(new(440, 960)))
            .Frame(InputEvent.Move(new(640, 960)))
            .Frame(InputEvent.Move(new(900, 960)))
            .Frame(InputEvent.Move(new(640, 960)))
            .Frame(InputEvent.Up(new(640, 960)));
        Play();

        Assert.Equal([0.25f, 0.75f, 1f, 0.75f], values);
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new Vector2(0.75f, 1f), fill.AnchorMax);
        Assert.Equal(0.75f, handle.AnchorMin.X);
    }

    [Fact]
    public void Slider_value_from_code_is_clamped_and_notifies_only_on_change()
    {
        var (slider, fill, _) = NewSlider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The repeated 0.4 is not reported and 7 arrives as 1. SetValueWithoutNotify still moves
        // the fill but adds nothing to the list. NaN cannot be clamped into a range, so it is
        // rejected with an exception.
        slider.Value = 0.4f;
        slider.Value = 0.4f;
        slider.Value = 7f;
        slider.SetValueWithoutNotify(0.1f);
        Assert.Equal([0.4f, 1f], values);
        Assert.Equal(0.1f, fill.AnchorMax.X, 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.Value = float.NaN);
    }

    [Fact]
    public void Button_tints_while_pressed_and_ignores_clicks_when_not_interactable()
    {
        var image = _ui.Canvas.AddChild(new Image("button") { SizeDelta = new Vector2(200, 100), Color = Color.FromHex("#4080FF") });
        var button = image.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _ui.StepFrame();

        // Press and release are queued separately so that the pressed tint can be read in between.
        // The tint multiplies the image's own colour, which must return unchanged afterwards.
        _ui.TestInput!.Frame(InputEvent.Move(new(540, 960)), InputEvent.Down(new(540, 960)));
        Play();
        Assert.Equal(Color.FromHex("#4080FF") * button.Tint.Pressed, image.Color);
        _ui.TestInput.Frame(InputEvent.Up(new(540, 960)));
        Play();
        Assert.Equal((1, Color.FromHex("#4080FF")), (clicks, image.Color));

        button.Interactable = false;
        // The disabled tint shows as soon as the property is set; no frame runs before this check.
        Assert.Equal(Color.FromHex("#4080FF") * button.Tint.Disabled, image.Color);
        _ui.TestInput.Tap(image);
        Play();
        Assert.Equal(1, clicks);

        // A colour set by other code while tinted becomes the new base colour.
        image.Color = Color.Red;
        button.Interactable = true;
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void A_button_on_a_plain_node_takes_taps_over_its_rectangle()
    {
        // A plain Node has no image, so the tap can only land because of the button's presence on
        // it.
        var node = _ui.Canvas.AddChild(new Node("plain") { SizeDelta = new Vector2(200, 100) });
        var clicks = 0;
        node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        _ui.TestInput!.Tap(node);
        Play();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggles_in_a_group_keep_exactly_one_on()
    {
        var group = _ui.Canvas.AddComponent<ToggleGroup>();
        var log = new List<string>();
        var toggles = new List<Toggle>();
        for (var i = 0; i < 3; i++)
        {
            // Toggles 100 wide and 200 apart do not overlap, so a tap reaches just the one
            // intended.
            var node = _ui.Canvas.AddChild(new Image($"t{i}") { SizeDelta = new Vector2(100, 100), AnchoredPosition = new Vector2(i * 200, 0) });
            var check = node.AddChild(new Image("check"));
            var t = node.AddComponent<Toggle>();
            t.Graphic = check;
            t.Group = group;
            var name = node.Name;
            t.OnValueChanged.AddListener(on => log.Add($"{name}={on}"));
            toggles.Add(t);
        }

        toggles[0].IsOn = true;
        _ui.StepFrame();
        _ui.TestInput!.Tap(toggles[2].Node);
        Play();
        // The order matters to listeners: the old toggle reports off before the new one reports
        // on, so they are not told of two being on.
        Assert.Equal(["t0=True", "t0=False", "t2=True"], log);
        // The check graphic shows the state through its alpha: 0 when off, 1 when on.
        Assert.Equal((0f, 1f), (toggles[0].Graphic!.Alpha, toggles[2].Graphic!.Alpha));

        // Clicking the one that is on leaves it on; with switch-off allowed it turns off.
        log.Clear();
        _ui.TestInput.Tap(toggles[2].Node);
        Play();
        Assert.Empty(log);
        // The same tap is repeated with only this flag changed, so the different outcome comes
        // from the group's rule.
        group.AllowSwitchOff = true;
        _ui.TestInput.Tap(toggles[2].Node);
        Play();
        Assert.Equal(["t2=False"], log);
        Assert.False(group.AnyTogglesOn());
    }
}
