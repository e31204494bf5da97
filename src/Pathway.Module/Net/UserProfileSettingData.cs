/*
 * Holds the settings nested in UserProfileFullData, starting at false and zero.
 */
namespace Pathway.Module.Net;

/// <summary>The user's learning settings.</summary>
public class UserProfileSettingData
{
    public bool notification_enable;
    public int daily_learn_time;
    public int display_sub;
    public int target;
}
