namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MilestoneLessonThumbnail
{
    public string type { get; set; } = "";
    public string value { get; set; } = "";
}
