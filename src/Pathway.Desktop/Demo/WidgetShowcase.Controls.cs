/*
 * Builds the settings card of the showcase: a volume slider, a read-only goal slider, a group of
 * level toggles and a sound switch. The row helpers create the nodes and return the widget, and
 * BuildControls then attaches the listeners that update captions and status. Choosing a level
 * animates the goal slider, whose own listener rewrites its caption. Because listeners react to
 * value changes, the order of attaching them and setting starting values matters.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Layout;
using Pathway.Ui.Nodes;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Demo;

public sealed partial class WidgetShowcase
{
    /// <summary>
    /// The order is significant: a name's index here selects the goal value, and index 1 is the
    /// starting level.
    /// </summary>
    private static readonly string[] LevelNames = ["Easy", "Normal", "Hard"];

    private void BuildControls()
    {
        // Three rows of 76, two gaps of 14 and 40 of vertical padding need 296, so they fit in
        // 330.
        var panel = Sized(Root.AddChild(new Image("Controls", ShowcaseStyle.Panel) { Color = ShowcaseStyle.Card, RaycastTarget = false }), preferredHeight: 330);
        var rows = panel.AddComponent<VerticalLayout>();
        rows.Padding = new Padding(30, 30, 20, 20);
        rows.Spacing = 14;

        var volumeValue = default(Label);
        Volume = BuildSliderRow(panel, "Volume", withHandle: true, out volumeValue);
        Volume.OnValueChanged.AddListener(v =>
        {
            volumeValue.Text = $"{v * 100:0}%";
            SetStatus($"Volume {v * 100:0}%");
        });
        // Set after the listener is attached, so the change itself fills in the caption with 70%.
        Volume.Value = 0.7f;

        Goal = BuildSliderRow(panel, "Daily goal", withHandle: false, out var goalValue);
        // Players can't drag this slider; it moves only when a level is chosen.
        Goal.Interactable = false;
        Goal.OnValueChanged.AddListener(v => goalValue.Text = $"{v * 30:0}/30");
        // No listener runs for this assignment, so the caption's first text is written by hand
        // below.
        Goal.SetValueWithoutNotify(0f);
        goalValue.Text = "0/30";

        var toggles = Row(panel, "Toggles");
        var group = toggles.AddComponent<ToggleGroup>();
        var levels = new List<Toggle>();
        foreach (var name in LevelNames)
        {
            var t = BuildPillToggle(toggles, name);
            t.Group = group;
            t.OnValueChanged.AddListener(on =>
            {
                // Switching levels also notifies the toggle being turned off, and only the one
                // turned on may set the goal.
                if (on)
                {
                    SetStatus($"Level: {name}");
                    // Easy gives 0.3, Normal 0.6 and Hard 1, which the goal caption shows as 9/30,
                    // 18/30 and 30/30 once the tween ends.
                    Goal.TweenValue(Array.IndexOf(LevelNames, name) switch { 0 => 0.3f, 1 => 0.6f, _ => 1f }, 0.6f).SetEase(Ease.OutCubic);
                }
            });
            levels.Add(t);
        }

        Levels = levels;
        Sound = BuildSwitch(toggles, "Sound");
        // Attached after BuildSwitch has already turned the switch on, so that initial change
        // posts no status message.
        Sound.OnValueChanged.AddListener(on => SetStatus(on ? "Sound on" : "Sound off"));
        // Comes after the level listeners are in place, so selecting Normal also runs the goal up
        // to 0.6.
        levels[1].IsOn = true;
    }

    private Node Row(Node parent, string name)
    {
        var row = Sized(parent.AddChild(new Node(name)), preferredHeight: 76);
        var layout = row.AddComponent<HorizontalLayout>();
        layout.Spacing = 20;
        layout.ChildAlignment = LayoutAlignment.MiddleLeft;
        // The layout leaves heights alone, which is why the builders call SetHeight on each item
        // they put in a row.
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        return row;
    }

    /// <summary>
    /// Returns the slider without any value listener; the caller uses the label passed out through
    /// value to show the number in its own format.
    /// </summary>
    private Slider BuildSliderRow(Node parent, string title, bool withHandle, out Label value)
    {
        var row = Row(parent, title);
        var caption = Sized(AddLabel(row, "Caption", title, 34, ShowcaseStyle.Ink), preferredWidth: 210);
        caption.SetHeight(50);
        caption.VerticalAlignment = VerticalAlignment.Middle;

        // The flexible width lets the track take what remains between the 210-wide caption and the
        // 110-wide value.
        var track = Sized(row.AddChild(new Image("Track", ShowcaseStyle.Pill) { Color = ShowcaseStyle.Track }), flexibleWidth: 1);
        track.SetHeight(22);
        var fillArea = track.AddChild(new Node("FillArea"));
        fillArea.Stretch();
        // Zero SizeDelta leaves the fill no extra size of its own, so its extent comes from the
        // anchors the slider sets.
        var fill = fillArea.AddChild(new Image("Fill", ShowcaseStyle.Pill) { Color = ShowcaseStyle.Accent, SizeDelta = Vector2.Zero, RaycastTarget = false });
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill;
        // Without a handle the slider shows only its fill, which suits the read-only goal.
        if (withHandle)
        {
            var handleArea = track.AddChild(new Node("HandleArea"));
            handleArea.Stretch();
            var handle = handleArea.AddChild(new Image("Handle", ShowcaseStyle.Circle) { Color = Color.White, SizeDelta = new Vector2(52, 52) });
            var ring = handle.AddChild(new Image("Ring", Sprite.Ring(0.16f)) { Color = ShowcaseStyle.Accent, RaycastTarget = false });
            ring.Stretch();
            slider.HandleRect = handle;
            slider.TargetGraphic = handle;
        }

        value = Sized(AddLabel(row, "Value", string.Empty, 32, ShowcaseStyle.Muted), preferredWidth: 110);
        value.SetHeight(50);
        value.HorizontalAlignment = HorizontalAlignment.Right;
        value.VerticalAlignment = VerticalAlignment.Middle;
        return slider;
    }

    private Toggle BuildPillToggle(Node row, string name)
    {
        var pill = Sized(row.AddChild(new Image(name, ShowcaseStyle.Pill) { Color = ShowcaseStyle.Track }), preferredWidth: 170);
        pill.SetHeight(64);
        // Added before the text so that the accent fill lies behind the label.
        var on = pill.AddChild(new Image("On", ShowcaseStyle.Pill) { Color = ShowcaseStyle.Accent, RaycastTarget = false });
        on.Stretch();
        var label = pill.AddChild(new Label("Text", $"<b>{name}</b>")
        {
            FontSize = 30,
            Color = ShowcaseStyle.Ink,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Middle,
            RaycastTarget = false,
        });
        label.Stretch();
        var toggle = pill.AddComponent<Toggle>();
        toggle.Graphic = on;
        // The dark ink would read poorly on the accent fill, so the text turns white while the
        // toggle is on.
        toggle.OnValueChanged.AddListener(isOn => label.Color = isOn ? Color.White : ShowcaseStyle.Ink);
        return toggle;
    }

    private Toggle BuildSwitch(Node row, string name)
    {
        var caption = Sized(AddLabel(row, "SwitchCaption", name, 32, ShowcaseStyle.Ink), preferredWidth: 100);
        caption.SetHeight(50);
        caption.HorizontalAlignment = HorizontalAlignment.Right;
        caption.VerticalAlignment = VerticalAlignment.Middle;
        var track = Sized(row.AddChild(new Image(name, ShowcaseStyle.Pill) { Color = ShowcaseStyle.Track }), preferredWidth: 110);
        track.SetHeight(60);
        var on = track.AddChild(new Image("On", ShowcaseStyle.Pill) { Color = Color.FromHex("#2BA84A"), RaycastTarget = false });
        on.Stretch();
        var knob = At(track.AddChild(new Image("Knob", ShowcaseStyle.Circle) { Color = Color.White, RaycastTarget = false }), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(48, 48));
        var toggle = track.AddComponent<Toggle>();
        toggle.Graphic = on;
        // The track is 110 wide and the knob 48, so centres at 30 and 80 both leave a margin of 6
        // at the near end.
        toggle.OnValueChanged.AddListener(isOn => knob.TweenAnchoredPositionX(isOn ? 80 : 30, 0.2f));
        toggle.IsOn = true;
        // Places the knob at its on position directly, in place of the 30 it was created with.
        knob.AnchoredPosition = new Vector2(80, 0);
        return toggle;
    }
}
