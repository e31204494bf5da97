using Pathway.Module.Net;

namespace Pathway.Desktop.Host;

/// <summary>The stage catalogue as the host reads it, to show a stage's number on its card.</summary>
public class HostStageList
{
    public List<MainArenaStageFullData> stages = new();
}
