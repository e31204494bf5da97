namespace Pathway.Ui.Input;

/// <summary>Kind of a raw <see cref="InputEvent"/>.</summary>
public enum InputEventKind
{
    /// <summary>The pointer moved to <see cref="InputEvent.Position"/>.</summary>
    PointerMove,

    /// <summary>A button went down at the position.</summary>
    PointerDown,

    /// <summary>A button went up at the position.</summary>
    PointerUp,

    /// <summary>The wheel turned by <see cref="InputEvent.Scroll"/> at the position.</summary>
    Wheel,

    /// <summary>A key went down (including auto-repeat).</summary>
    KeyDown,

    /// <summary>A key went up.</summary>
    KeyUp,

    /// <summary>The pointer left the window.</summary>
    PointerLeave,

    /// <summary>A held key repeated (the keyboard's auto-repeat); only a focused text input takes it, so holding the
    /// back key never goes back more than once.</summary>
    KeyRepeat,

    /// <summary>A character was typed: <see cref="InputEvent.CodePoint"/> (goes to the focused text input).</summary>
    Text,
}
