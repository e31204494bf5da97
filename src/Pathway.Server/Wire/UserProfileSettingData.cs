namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class UserProfileSettingData
{
    public bool notification_enable { get; set; }
    public int daily_learn_time { get; set; }
    public int display_sub { get; set; }
    public int target { get; set; }
}
