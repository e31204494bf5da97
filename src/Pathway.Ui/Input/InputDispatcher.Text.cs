using Pathway.Ui.Nodes;

namespace Pathway.Ui.Input;

public sealed partial class InputDispatcher
{
    private ITextInputHandler? _textFocus;
    private Node? _textFocusNode;

    /// <summary>The text input that receives typed characters and editing keys, or null.</summary>
    public ITextInputHandler? TextFocus
    {
        get
        {
            DropDeadTextFocus();
            return _textFocus;
        }
    }

    /// <summary>Gives the text focus to a handler living on <paramref name="node"/> (null clears it); the previous
    /// holder is told it lost the focus. A press outside the node, or the node going away, clears it.</summary>
    public void SetTextFocus(ITextInputHandler? handler, Node? node = null)
    {
        if (ReferenceEquals(handler, _textFocus))
        {
            return;
        }

        var old = _textFocus;
        _textFocus = handler;
        _textFocusNode = handler is null ? null : node;
        old?.OnTextFocusLost();
    }

    private bool TextFocusTakes(Key key)
    {
        DropDeadTextFocus();
        return _textFocus?.OnTextKey(key) == true;
    }

    private void TextFocusTypes(int codePoint)
    {
        DropDeadTextFocus();
        _textFocus?.OnTextInput(codePoint);
    }

    private void KeepTextFocusWithin(Node? hit)
    {
        if (_textFocus is null)
        {
            return;
        }

        for (var n = hit; n != null; n = n.Parent)
        {
            if (ReferenceEquals(n, _textFocusNode))
            {
                return;
            }
        }

        SetTextFocus(null);
    }

    private void DropDeadTextFocus()
    {
        if (_textFocus is not null && _textFocusNode is { IsDestroyed: true } or { ActiveInHierarchy: false })
        {
            SetTextFocus(null);
        }
    }
}
