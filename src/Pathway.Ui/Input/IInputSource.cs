namespace Pathway.Ui.Input;

/// <summary>Where a frame's input comes from (the window backend, or a test driver).</summary>
public interface IInputSource
{
    /// <summary>Appends the events that happened since the last poll, in order.</summary>
    void Poll(List<InputEvent> events);
}
