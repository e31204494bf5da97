/*
 * Describes one lesson inside the lessons list of MilestoneCategoriesFullData, holding values
 * only.
 */
namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class MilestoneLessonFullData
{
    /// <summary>
    /// Starts as an object rather than null, so an unset thumbnail still has its type and value, as
    /// empty strings.
    /// </summary>
    public MilestoneLessonThumbnail thumbnail { get; set; } = new();
    public string title { get; set; } = "";
    public int display_order { get; set; }
    public int progress_mark { get; set; }
    public bool is_optional { get; set; }
    public bool is_free { get; set; }
    public int total_topics { get; set; }
    public int last_topic_mark { get; set; }
    public int key_topic_mark { get; set; }
    public int status { get; set; }
    public string _id { get; set; } = "";
    public string category_key { get; set; } = "";
}
