namespace Pathway.Module.Net;

/// <summary>A lesson category with its lessons.</summary>
public class MilestoneCategoriesFullData
{
    public string name = "";
    public string _id = "";
    public string key = "";
    public int display_order;
    public List<MilestoneLessonFullData> lessons = [];
}
