namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Body that spends skill points on a tutor.</summary>
public class AddKillPoint
{
    public int tutor_id;
    public Points? skill_points;
}
