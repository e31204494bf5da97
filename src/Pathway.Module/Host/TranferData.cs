namespace Pathway.Module.Host;

/// <summary>The id a host action carries: a stage, lesson, topic or quest.</summary>
public class TranferData
{
    public string id = "";
}
