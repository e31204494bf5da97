namespace Pathway.Module.Net;

/// <summary>A listening arena topic.</summary>
public class ListeningArenaTopics
{
    public string title = "";
    public int display_order;
    public string _id = "";
}
