using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>The handle of one instantiated screen or popup: the only reference that releases (destroys) it.</summary>
public sealed class LoadHandle
{
    internal LoadHandle(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>The instance once instantiation finished; null before.</summary>
    public Node? Instance { get; internal set; }

    public bool IsDone => Instance is not null;

    /// <summary>True while the instance exists and was not released.</summary>
    public bool IsValid => Instance is { IsDestroyed: false } && !IsReleased;

    public bool IsReleased { get; private set; }

    /// <summary>Destroys the instance. Releasing twice does nothing.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        Instance?.Destroy();
    }
}
