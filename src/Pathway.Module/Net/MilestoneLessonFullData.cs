/*
 * Describes one lesson as held in MilestoneCategoriesFullData.lessons; the user's score and
 * completed percentage are kept apart, in MilestoneLessonResult.
 */
namespace Pathway.Module.Net;

/// <summary>A breaking or pronunciation lesson.</summary>
public class MilestoneLessonFullData
{
    public MilestoneLessonThumbnail? thumbnail;
    public string title = "";
    public int display_order;
    public int progress_mark;
    public bool is_optional;
    public bool is_free;
    public int total_topics;
    public int last_topic_mark;
    public int key_topic_mark;
    public int status;
    public string _id = "";
    public string category_key = "";
}
