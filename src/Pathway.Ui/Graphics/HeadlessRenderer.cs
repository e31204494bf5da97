namespace Pathway.Ui.Graphics;

/// <summary>A renderer that draws nothing and keeps the last frame's <see cref="DrawList"/> for tests.</summary>
public sealed class HeadlessRenderer : IRenderer
{
    /// <summary>The list of the last frame drawn (valid until the next frame is built).</summary>
    public DrawList? LastFrame { get; private set; }

    /// <summary>Number of frames drawn.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Window size of the last frame.</summary>
    public (int Width, int Height) Size { get; private set; }

    /// <inheritdoc/>
    public void Begin(int width, int height) => Size = (width, height);

    /// <inheritdoc/>
    public void Draw(DrawList list) => LastFrame = list;

    /// <inheritdoc/>
    public void End() => FrameCount++;

    /// <summary>Texts drawn in the last frame.</summary>
    public IEnumerable<string> Texts => LastFrame?.TextRuns.Select(t => t.Text) ?? [];

    /// <summary>True when the last frame drew a text run containing the given text.</summary>
    public bool DrewText(string text) => Texts.Any(t => t.Contains(text, StringComparison.Ordinal));
}
