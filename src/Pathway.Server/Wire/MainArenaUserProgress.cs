namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MainArenaUserProgress
{
    public int progress_mark { get; set; }
    public int current { get; set; }
    public string current_lesson_id { get; set; } = "";
    public string _id { get; set; } = "";
    public string user_id { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
    public int __v { get; set; }
}
