namespace Pathway.Ui.Input;

/// <summary>Pointer buttons.</summary>
public enum PointerButton
{
    /// <summary>Primary button or touch.</summary>
    Left,

    /// <summary>Secondary button.</summary>
    Right,

    /// <summary>Middle button.</summary>
    Middle,
}
