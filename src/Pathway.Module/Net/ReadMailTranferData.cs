namespace Pathway.Module.Net;

/// <summary>Body that marks a mail as read.</summary>
public class ReadMailTranferData
{
    public string mail_id = "";
}
