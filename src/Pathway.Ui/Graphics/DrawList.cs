using System.Runtime.InteropServices;

namespace Pathway.Ui.Graphics;

/// <summary>Everything one frame draws, in painter's order, in window pixels (y down).
/// Reused from frame to frame: <see cref="Clear"/> keeps the storage, so building a frame does not allocate.</summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private readonly List<Vertex> _vertices = new(256);
    private readonly List<TextRun> _textRuns = new(64);

    /// <summary>Window size in pixels the list was built for.</summary>
    public int Width { get; set; }

    /// <summary>Window height in pixels.</summary>
    public int Height { get; set; }

    /// <summary>Colour to clear the frame with.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>The commands of this frame.</summary>
    public ReadOnlySpan<DrawCommand> Commands => new(_commands, 0, Count);

    /// <summary>Mesh vertices referenced by Mesh commands.</summary>
    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Text drawn this frame, in drawing order.</summary>
    public IReadOnlyList<TextRun> TextRuns => _textRuns;

    /// <summary>Command by index.</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return ref _commands[index];
        }
    }

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear()
    {
        Array.Clear(_commands, 0, Count);
        Count = 0;
        _vertices.Clear();
        _textRuns.Clear();
    }

    /// <summary>Appends a command.</summary>
    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[Count++] = command;
    }

    /// <summary>Appends a vertex and returns its index.</summary>
    public int AddVertex(in Vertex v)
    {
        _vertices.Add(v);
        return _vertices.Count - 1;
    }

    /// <summary>Number of vertices so far.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Drops the vertices from the given count on (a mesh that turned out to be invisible).</summary>
    internal void TruncateVertices(int count) => _vertices.RemoveRange(count, _vertices.Count - count);

    /// <summary>Records a text run.</summary>
    public void AddTextRun(in TextRun run) => _textRuns.Add(run);
}
