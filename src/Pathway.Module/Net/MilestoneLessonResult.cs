namespace Pathway.Module.Net;

/// <summary>The user's result on a lesson.</summary>
public class MilestoneLessonResult
{
    public float score;
    public float completed_percentage;
    public string _id = "";
    public string lesson_id = "";
}
