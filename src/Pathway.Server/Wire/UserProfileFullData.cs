/*
 * Holds one user's profile as plain values, with the preferences grouped in a nested setting
 * object.
 */
namespace Pathway.Server.Wire;

/// <summary>Wire record: keys and JSON types exactly as the module reads them.</summary>
public sealed class UserProfileFullData
{
    public UserProfileSettingData setting { get; set; } = new();
    public string email { get; set; } = "";
    public string name { get; set; } = "";
    public bool is_email_verified { get; set; }
    public int status { get; set; }
    public string phone { get; set; } = "";
    public string avatar { get; set; } = "";
    public int job { get; set; }
    /// <summary>
    /// Kept as a string, so nothing here checks its format; unset, it is empty rather than null.
    /// </summary>
    public string date_of_birth { get; set; } = "";
    public int sex { get; set; }
    public string _id { get; set; } = "";
    public string language { get; set; } = "";
    public string createdAt { get; set; } = "";
    public string updatedAt { get; set; } = "";
}
