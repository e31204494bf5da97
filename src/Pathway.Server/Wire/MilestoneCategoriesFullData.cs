namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MilestoneCategoriesFullData
{
    public string name { get; set; } = "";
    public string _id { get; set; } = "";
    public string key { get; set; } = "";
    public int display_order { get; set; }
    public List<MilestoneLessonFullData> lessons { get; set; } = [];
}
