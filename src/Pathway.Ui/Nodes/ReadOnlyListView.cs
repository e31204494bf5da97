using System.Collections;

namespace Pathway.Ui.Nodes;

/// <summary>A read-only view of a node's list (children, components) whose foreach does not allocate.</summary>
public readonly struct ReadOnlyListView<T> : IReadOnlyList<T>
{
    private static readonly List<T> Empty = [];
    private readonly List<T>? _list;

    internal ReadOnlyListView(List<T>? list)
    {
        _list = list;
    }

    /// <summary>Number of items.</summary>
    public int Count => _list?.Count ?? 0;

    /// <summary>Item by index.</summary>
    public T this[int index] => (_list ?? Empty)[index];

    /// <summary>A struct enumerator (no allocation in foreach).</summary>
    public List<T>.Enumerator GetEnumerator() => (_list ?? Empty).GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
