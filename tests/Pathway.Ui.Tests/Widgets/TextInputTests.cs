/*
 * Checks TextInput on a headless UiContext: focus, typing, editing keys, length limit, password
 * masking and the caret. Typed text and key presses are separate kinds of input, queued on Input
 * and handled when Play or a stepped frame runs. Which field has the focus decides where they go:
 * a focused field takes text and Backspace, while without focus Backspace raises BackPressed
 * instead. Several tests count BackPressed to show that a key was used by one side only.
 */
using System.Numerics;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;
using Pathway.Ui.Tests.Text;
using Pathway.Ui.Widgets;
using Xunit;

namespace Pathway.Ui.Tests.Widgets;

/// <summary>
/// Membership of the collection is what lets xUnit pass the shared FontFixture to the constructor.
/// </summary>
[Collection(FontCollection.Name)]
public class TextInputTests(FontFixture fonts)
{
    // One window pixel per layout unit; the canvas centre is at window pixel (540, 960).
    private readonly UiContext _ui = UiContext.CreateHeadless(new Vector2(1080, 1920));

    private TestInputSource Input => _ui.TestInput!;

    private void Play() => _ui.RunQueuedInput();

    private TextInput NewField(float width = 600, string name = "field")
    {
        var node = _ui.Canvas.AddChild(new Image(name) { SizeDelta = new Vector2(width, 100) });
        var field = node.AddComponent<TextInput>();
        field.Placeholder = "E-mail";
        // One frame runs before the field is handed out, so tests start from a field that has been
        // through an update.
        _ui.StepFrame();
        return field;
    }

    [Fact]
    public void A_tap_focuses_typed_text_of_any_script_goes_in_and_backspace_removes_whole_characters()
    {
        var field = NewField();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        // Nothing has the focus yet, so this text must be dropped and not kept for the field that
        // is focused later.
        Input.Type("lost");
        Play();
        Assert.Equal("", field.Text);
        Assert.True(field.PlaceholderLabel!.ActiveSelf);

        Input.Tap(field.Node);
        Input.Type("Xin chào ").Type("ภาษาไทย");
        Play();
        Assert.True(field.IsFocused);
        Assert.Equal("Xin chào ภาษาไทย", field.Text);
        Assert.False(field.PlaceholderLabel.ActiveSelf);
        Assert.Equal("Xin chào ภาษาไทย", field.TextLabel!.Text);

        var backs = 0;
        _ui.Input.BackPressed += () => backs++;
        // Two presses remove the last two Thai letters. The field uses them up, so BackPressed
        // stays silent.
        Input.PressKey(Key.Backspace, 2);
        Play();
        Assert.Equal("Xin chào ภาษาไ", field.Text.Normalize());
        Assert.Equal(0, backs);
        // Changes are reported character by character: the first is "X" alone, and the last but
        // one is the text between the two deletions.
        Assert.Equal(["X", "Xin chào ภาษาไท"], new[] { changes[0], changes[^2] });
    }

    [Fact]
    public void Editing_keys_move_the_caret_insert_there_and_enter_submits_without_counting_as_shortcuts()
    {
        var field = NewField();
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        field.Focus();
        Input.Type("mail@x.io");
        Input.PressKey(Key.Home).Type("e-");
        Input.PressKey(Key.End).PressKey(Key.Left, 2).PressKey(Key.Delete);
        // A bare key press carries no text, so no "t" may appear in the field.
        Input.Frame(InputEvent.KeyPress(Key.T)).Frame(InputEvent.KeyRelease(Key.T));
        Play();
        Assert.Equal("e-mail@x.o", field.Text);
        Assert.Equal("e-mail@x.".Length, field.CaretIndex);
        Assert.False(_ui.Input.IsKeyDown(Key.T));

        // Both keys go down in one frame. The field uses Enter to submit and hides it from
        // GetKeyDown, while F1 passes through. A single StepFrame is used because GetKeyDown holds
        // only for the frame of the press.
        Input.Frame(InputEvent.KeyPress(Key.Enter), InputEvent.KeyPress(Key.F1));
        _ui.StepFrame();
        Assert.Equal(["e-mail@x.o"], submitted);
        Assert.True(_ui.Input.GetKeyDown(Key.F1));
        Assert.False(_ui.Input.GetKeyDown(Key.Enter));
    }

    [Fact]
    public void A_press_elsewhere_or_escape_gives_the_focus_up_and_backspace_is_the_back_key_again()
    {
        var field = NewField();
        var other = NewField(name: "other");
        // Both fields are created at the canvas centre. Without this move they would overlap and
        // the taps could not tell them apart.
        other.Node.AnchoredPosition = new Vector2(0, 300);
        var focus = new List<bool>();
        field.OnFocusChanged.AddListener(focus.Add);
        var backs = 0;
        _ui.Input.BackPressed += () => backs++;

        Input.Tap(field.Node);
        Play();
        // One press both takes the focus from the first field and gives it to the second, so the
        // "b" typed next lands in the second.
        Input.Tap(other.Node).Type("b");
        Play();
        Assert.Equal(("", "b"), (field.Text, other.Text));
        // Escape only drops the focus. The Backspace after it then finds no field and counts as
        // back, which makes one back in total and leaves "b" in place.
        Input.PressKey(Key.Escape).PressKey(Key.Backspace);
        Play();

        Assert.False(other.IsFocused);
        Assert.Equal("b", other.Text);
        Assert.Equal(1, backs);
        Assert.Equal([true, false], focus);
        Assert.Null(_ui.Input.TextFocus);
    }

    [Fact]
    public void Held_backspace_repeats_inside_a_field_and_never_goes_back_outside()
    {
        var field = NewField();
        var backs = 0;
        _ui.Input.BackPressed += () => backs++;
        field.Focus();
        // One press and two repeats delete three characters, even though both repeats arrive in
        // the same frame.
        Input.Type("abcdef").Frame(InputEvent.KeyPress(Key.Backspace)).Frame(InputEvent.KeyRepeated(Key.Backspace), InputEvent.KeyRepeated(Key.Backspace));
        Play();
        Assert.Equal("abc", field.Text);

        field.Blur();
        // Outside a field the press goes back once and the repeat adds nothing, so holding the key
        // cannot leave several screens in a row.
        Input.Frame(InputEvent.KeyPress(Key.Backspace)).Frame(InputEvent.KeyRepeated(Key.Backspace)).Frame(InputEvent.KeyRelease(Key.Backspace));
        Play();
        Assert.Equal(("abc", 1), (field.Text, backs));
    }

    [Fact]
    public void Max_length_counts_characters_and_password_mode_masks_each_one()
    {
        var field = NewField();
        field.MaxLength = 4;
        field.IsPassword = true;
        field.Focus();
        // "กี่" is three code points but one visible character. It fills one of the four places,
        // then "a", "b" and "c" fit and "d" is dropped. The mask likewise shows four dots, not
        // six.
        Input.Type("กี่ab").Type("cd");
        Play();

        Assert.Equal("กี่abc", field.Text);
        Assert.Equal("••••", field.DisplayedText);
        Assert.Equal("••••", field.TextLabel!.Text);

        // The limit holds for text set from code too, which is cut and not refused.
        field.Text = "toolongvalue";
        Assert.Equal("tool", field.Text);
    }

    [Fact]
    public void A_field_that_goes_away_loses_the_focus()
    {
        var field = NewField();
        field.Focus();
        // No frame runs after this, so the focus must be given up during the deactivation itself.
        field.Node.SetActive(false);

        Assert.Null(_ui.Input.TextFocus);
        Assert.False(field.IsFocused);
    }

    [SkippableFact]
    public void The_caret_follows_the_text_and_long_text_scrolls_to_keep_it_inside()
    {
        // Caret positions depend on glyph widths, so real fonts are set before the field is
        // created.
        _ui.Fonts = fonts.RequireLibrary();
        var field = NewField(width: 300);
        field.Focus();
        _ui.StepFrame();
        Assert.True(field.Caret!.ActiveSelf);
        Assert.Equal(0, field.Caret.AnchoredPosition.X);

        Input.Type("abc");
        Play();
        var afterThree = field.Caret.AnchoredPosition.X;
        Assert.True(afterThree > 30, $"caret at {afterThree}");

        Input.Type(new string('w', 40));
        Play();
        var viewport = field.Node.Find("textViewport")!.Rect.Width;
        // Forty wide letters overflow the field. The label slides left, to a negative x, so that
        // the caret stays within the last 10 units of the viewport.
        Assert.InRange(field.Caret.AnchoredPosition.X, viewport - 10, viewport);
        Assert.True(field.TextLabel!.AnchoredPosition.X < 0);

        Input.PressKey(Key.Home);
        Play();
        Assert.Equal((0f, 0f), (field.Caret.AnchoredPosition.X, field.TextLabel.AnchoredPosition.X));

        // The caret blinks: after 0.6 seconds without input it is in its hidden phase, though the
        // field still has the focus.
        _ui.StepFor(0.6f);
        Assert.False(field.Caret.ActiveSelf);

        // A press puts the caret at the nearest character boundary.
        field.Text = "abc";
        _ui.StepFrame();
        var label = field.TextLabel;
        // A third of the width of "abc" is roughly the end of the "a". One unit beyond it is still
        // closer to boundary 1 than to 0 or 2.
        var afterOne = label.LocalToScreen(new Vector2(label.Rect.X + (afterThree / 3f) + 1, 0));
        Input.Tap(new Vector2(afterOne.X, TestInputSource.CenterOf(field.Node).Y));
        Play();
        Assert.Equal(1, field.CaretIndex);
    }
}
