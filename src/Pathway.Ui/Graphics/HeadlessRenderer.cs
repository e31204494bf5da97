using Pathway.Ui.Nodes;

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

    /// <summary>Commands the node drew in the last frame (clip commands excluded).</summary>
    public IReadOnlyList<DrawCommand> CommandsOf(Node node)
    {
        var result = new List<DrawCommand>();
        if (LastFrame == null)
        {
            return result;
        }

        foreach (ref readonly var c in LastFrame.Commands)
        {
            if (c.Node == node && c.Kind is DrawKind.Shape or DrawKind.Quad or DrawKind.Mesh)
            {
                result.Add(c);
            }
        }

        return result;
    }

    /// <summary>True when the node drew something in the last frame.</summary>
    public bool Drew(Node node) => CommandsOf(node).Count > 0;

    /// <summary>The first text run of the last frame containing the text, or null.</summary>
    public TextRun? FindText(string text)
    {
        if (LastFrame == null)
        {
            return null;
        }

        foreach (var run in LastFrame.TextRuns)
        {
            if (run.Text.Contains(text, StringComparison.Ordinal))
            {
                return run;
            }
        }

        return null;
    }
}
