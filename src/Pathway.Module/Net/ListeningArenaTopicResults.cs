namespace Pathway.Module.Net;

/// <summary>The user's result on a listening topic.</summary>
public class ListeningArenaTopicResults
{
    public int number_star;
    public string _id = "";
    public string user_id = "";
    public string topic_id = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
