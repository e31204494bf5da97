namespace Pathway.Module.Net;

/// <summary>A stage of the main arena path.</summary>
public class MainArenaStageFullData
{
    public string _id = "";
    public MainArenaStageContentData? content;
    public int type;
    public int display_order;
    public int progress_mark;
}
