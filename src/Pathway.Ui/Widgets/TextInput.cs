using System.Globalization;
using System.Text;
using Pathway.Ui.Input;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Widgets;

/// <summary>
/// A one-line text field on its node: a press gives it the text focus, typed characters (any script, from the
/// backend's character queue) go in at the caret, Backspace and Delete remove a whole character, Left/Right/
/// Home/End move the caret, Enter submits, Escape gives the focus up. Shows a placeholder while empty, keeps at
/// most <see cref="MaxLength"/> characters and masks them in password mode. Its look is in TextInput.View.cs.
/// </summary>
public sealed partial class TextInput : Component, IPointerDownHandler, ITextInputHandler
{
    private string _text = "";
    private int _caret;
    private int _maxLength;
    private bool _interactable = true;

    /// <summary>The text. Setting it from code keeps at most <see cref="MaxLength"/> characters, puts the caret at
    /// the end and raises no event.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = Limit(value ?? "");
            _caret = _text.Length;
            Refresh();
        }
    }

    /// <summary>Most characters (user-perceived, so a Thai consonant with its marks is one); 0 = no limit.</summary>
    public int MaxLength
    {
        get => _maxLength;
        set
        {
            _maxLength = Math.Max(0, value);
            Text = _text;
        }
    }

    /// <summary>When false the field takes no focus (and gives up the focus it has).</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                Blur();
            }
        }
    }

    /// <summary>Caret position as an index into <see cref="Text"/> (always on a character boundary).</summary>
    public int CaretIndex => _caret;

    /// <summary>True while the field has the text focus.</summary>
    public bool IsFocused => Context is { } c && ReferenceEquals(c.Input.TextFocus, this);

    /// <summary>Raised after every edit by the user, with the new text.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised when the user presses Enter, with the text.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised when the field gains (true) or loses (false) the focus.</summary>
    public UiEvent<bool> OnFocusChanged { get; } = new();

    /// <summary>Takes the text focus, caret at the end.</summary>
    public void Focus()
    {
        if (!_interactable || Context is not { } context || IsFocused)
        {
            return;
        }

        context.Input.SetTextFocus(this, Node);
        _caret = _text.Length;
        RestartBlink();
        Refresh();
        OnFocusChanged.Invoke(true);
    }

    /// <summary>Gives the text focus up.</summary>
    public void Blur()
    {
        if (IsFocused)
        {
            Context!.Input.SetTextFocus(null);
        }
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e)
    {
        if (e.Button != PointerButton.Left || !_interactable)
        {
            return;
        }

        Focus();
        if (IsFocused && _label is not null && _text.Length > 0)
        {
            MoveCaret(CaretIndexAt(e.LocalPosition(_label).X - _label.Rect.X));
        }
    }

    /// <inheritdoc/>
    public void OnTextInput(int codePoint)
    {
        if (!Rune.IsValid(codePoint) || Rune.IsControl(new Rune(codePoint)))
        {
            return;
        }

        var candidate = _text.Insert(_caret, new Rune(codePoint).ToString());
        if (_maxLength > 0 && new StringInfo(candidate).LengthInTextElements > _maxLength)
        {
            return;
        }

        _caret += candidate.Length - _text.Length;
        Edited(candidate);
    }

    /// <inheritdoc/>
    public bool OnTextKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                var start = PreviousBoundary(_caret);
                var removed = _text.Remove(start, _caret - start);
                _caret = start;
                Edited(removed);
                return true;
            case Key.Delete when _caret < _text.Length:
                Edited(_text.Remove(_caret, NextBoundary(_caret) - _caret));
                return true;
            case Key.Left:
                MoveCaret(PreviousBoundary(_caret));
                return true;
            case Key.Right:
                MoveCaret(NextBoundary(_caret));
                return true;
            case Key.Home:
                MoveCaret(0);
                return true;
            case Key.End:
                MoveCaret(_text.Length);
                return true;
            case Key.Enter:
                OnSubmit.Invoke(_text);
                return true;
            case Key.Escape:
                Blur();
                return true;
            case Key.Backspace or Key.Delete or Key.Space or (>= Key.A and <= Key.Z) or (>= Key.D0 and <= Key.D9):
                // Keys that type (their character comes as a text event) are not shortcuts while typing.
                return true;
            default:
                return false;
        }
    }

    /// <inheritdoc/>
    public void OnTextFocusLost()
    {
        Refresh();
        OnFocusChanged.Invoke(false);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Blur();

    /// <inheritdoc/>
    protected override void OnDestroy() => Blur();

    private void Edited(string text)
    {
        _text = text;
        RestartBlink();
        Refresh();
        OnValueChanged.Invoke(_text);
    }

    private void MoveCaret(int index)
    {
        _caret = index;
        RestartBlink();
        Refresh();
    }

    private string Limit(string text)
    {
        if (_maxLength <= 0)
        {
            return text;
        }

        var info = new StringInfo(text);
        return info.LengthInTextElements <= _maxLength ? text : info.SubstringByTextElements(0, _maxLength);
    }

    private int PreviousBoundary(int index)
    {
        var previous = 0;
        foreach (var start in StringInfo.ParseCombiningCharacters(_text))
        {
            if (start >= index)
            {
                break;
            }

            previous = start;
        }

        return previous;
    }

    private int NextBoundary(int index) =>
        index >= _text.Length ? _text.Length : index + StringInfo.GetNextTextElementLength(_text, index);

    private int ElementsBefore(int index) => index <= 0 ? 0 : new StringInfo(_text[..index]).LengthInTextElements;
}
