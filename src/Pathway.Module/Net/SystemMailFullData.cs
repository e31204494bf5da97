/*
 * Holds one mail as plain fields; ReturnedData gathers these in its mails list.
 */
namespace Pathway.Module.Net;

/// <summary>A system mail.</summary>
public class SystemMailFullData
{
    public MailDetailTextData? title;
    public MailDetailTextData? body;
    public string body_type = "";
    public string _id = "";
    public string sending_date = "";
    public string expired_date = "";
}
