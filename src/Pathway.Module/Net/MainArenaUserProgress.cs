namespace Pathway.Module.Net;

/// <summary>The user's progress mark on a path.</summary>
public class MainArenaUserProgress
{
    public int progress_mark;
    public int current;
    public string current_lesson_id = "";
    public string _id = "";
    public string user_id = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
