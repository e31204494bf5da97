namespace Pathway.Desktop.Host;

/// <summary>The envelope of the stage catalogue.</summary>
public class HostStageAnswer
{
    public HostStageList? data;
}
