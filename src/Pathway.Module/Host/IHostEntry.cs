namespace Pathway.Module.Host;

/// <summary>The one entry the host calls, with no arguments, after "unity_is_ready" and after every hand-over.</summary>
public interface IHostEntry
{
    void CheckActionFromNative();
}
