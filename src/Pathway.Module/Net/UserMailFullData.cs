namespace Pathway.Module.Net;

/// <summary>The user's state of a mail.</summary>
public class UserMailFullData
{
    public bool is_read;
    public string _id = "";
    public string mail_id = "";
}
