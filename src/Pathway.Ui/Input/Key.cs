namespace Pathway.Ui.Input;

/// <summary>Keyboard keys the UI knows about; backends map their key codes onto these.</summary>
public enum Key
{
    /// <summary>Not a known key.</summary>
    Unknown,
#pragma warning disable CS1591 // the key names say it all
    Escape, Backspace, Enter, Space, Tab, Delete,
    Left, Right, Up, Down, PageUp, PageDown, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
#pragma warning restore CS1591
}
