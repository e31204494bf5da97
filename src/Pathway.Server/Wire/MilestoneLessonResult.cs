namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MilestoneLessonResult
{
    public float score { get; set; }
    public float completed_percentage { get; set; }
    public string _id { get; set; } = "";
    public string lesson_id { get; set; } = "";
}
