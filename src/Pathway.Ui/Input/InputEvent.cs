using System.Numerics;

namespace Pathway.Ui.Input;

/// <summary>A raw input event from the backend or a test driver; positions are window pixels, y down.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, PointerButton Button = PointerButton.Left,
    Vector2 Scroll = default, Key Key = Key.Unknown, int CodePoint = 0)
{
    /// <summary>Pointer moved.</summary>
    public static InputEvent Move(Vector2 p) => new(InputEventKind.PointerMove, p);

    /// <summary>Button pressed.</summary>
    public static InputEvent Down(Vector2 p, PointerButton b = PointerButton.Left) => new(InputEventKind.PointerDown, p, b);

    /// <summary>Button released.</summary>
    public static InputEvent Up(Vector2 p, PointerButton b = PointerButton.Left) => new(InputEventKind.PointerUp, p, b);

    /// <summary>Wheel turned.</summary>
    public static InputEvent Wheel(Vector2 p, Vector2 delta) => new(InputEventKind.Wheel, p, Scroll: delta);

    /// <summary>Key pressed.</summary>
    public static InputEvent KeyPress(Key k) => new(InputEventKind.KeyDown, Key: k);

    /// <summary>Key released.</summary>
    public static InputEvent KeyRelease(Key k) => new(InputEventKind.KeyUp, Key: k);

    /// <summary>A held key repeated.</summary>
    public static InputEvent KeyRepeated(Key k) => new(InputEventKind.KeyRepeat, Key: k);

    /// <summary>A character typed (a Unicode code point, as the keyboard layout produced it).</summary>
    public static InputEvent Text(int codePoint) => new(InputEventKind.Text, CodePoint: codePoint);
}
