/*
 * Translates raylib key codes with one stateless switch, which RaylibInput uses for presses,
 * repeats and releases alike, so a held key keeps the same UI key throughout.
 */
using Pathway.Ui.Input;
using Raylib_cs;

namespace Pathway.Ui.Raylib.Input;

/// <summary>raylib key codes to the UI's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters, digits and function keys map by their offset in the range: KeyboardKey.C is two
    /// past A and gives Key.A + 2. Key must therefore keep these runs contiguous and in raylib's
    /// order. Codes without an arm give Key.Unknown, which RaylibInput skips on a press.
    /// </summary>
    public static Key ToKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape => Key.Escape,
        KeyboardKey.Backspace => Key.Backspace,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Space => Key.Space,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Delete => Key.Delete,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        KeyboardKey.Up => Key.Up,
        KeyboardKey.Down => Key.Down,
        KeyboardKey.PageUp => Key.PageUp,
        KeyboardKey.PageDown => Key.PageDown,
        KeyboardKey.Home => Key.Home,
        KeyboardKey.End => Key.End,
        >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.D0 + (key - KeyboardKey.Zero),
        >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
        KeyboardKey.LeftShift => Key.LeftShift,
        KeyboardKey.RightShift => Key.RightShift,
        KeyboardKey.LeftControl => Key.LeftControl,
        KeyboardKey.RightControl => Key.RightControl,
        KeyboardKey.LeftAlt => Key.LeftAlt,
        KeyboardKey.RightAlt => Key.RightAlt,
        _ => Key.Unknown,
    };
}
