/*
 * Carries the account fields that ReturnedData exposes as user, with dates kept as plain strings
 * and the learning settings nested in a nullable setting object.
 */
namespace Pathway.Module.Net;

/// <summary>The user's profile.</summary>
public class UserProfileFullData
{
    public UserProfileSettingData? setting;
    public string email = "";
    public string name = "";
    public bool is_email_verified;
    public int status;
    public string phone = "";
    public string avatar = "";
    public int job;
    public string date_of_birth = "";
    public int sex;
    public string _id = "";
    public string language = "";
    public string createdAt = "";
    public string updatedAt = "";
}
