namespace Pathway.Module.Net;

/// <summary>Body that marks a user-checking key as seen.</summary>
public class UserCheckingTranferData
{
    public string key = "";
    public bool value;
}
