namespace Pathway.Ui.Graphics;

/// <summary>Draws frames. A backend (the window) or the headless recorder implements it.</summary>
public interface IRenderer
{
    /// <summary>Starts a frame of the given window size in pixels.</summary>
    void Begin(int width, int height);

    /// <summary>Draws the frame's list. The list is reused next frame, so keep nothing beyond <see cref="End"/> unless copied.</summary>
    void Draw(DrawList list);

    /// <summary>Finishes the frame (present it).</summary>
    void End();
}
