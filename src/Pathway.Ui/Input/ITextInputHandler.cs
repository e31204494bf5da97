namespace Pathway.Ui.Input;

/// <summary>A widget that takes typed text while it has the text focus (<see cref="InputDispatcher.TextFocus"/>).</summary>
public interface ITextInputHandler
{
    /// <summary>A character was typed (a Unicode code point).</summary>
    void OnTextInput(int codePoint);

    /// <summary>A key went down while focused; return true to take it (it then counts as no key press, not even
    /// the back key), false to let it through.</summary>
    bool OnTextKey(Key key);

    /// <summary>The focus moved elsewhere (a press outside, another field, or code).</summary>
    void OnTextFocusLost();
}
