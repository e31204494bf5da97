namespace Pathway.Module.Host;

/// <summary>Launch data the host puts into the intent extra "arguments": which screen to open and for whom.</summary>
public class DataFromNative
{
    public int actionCode;
    public string actionKey = "";
    public string actionName = "";
    public string token = "";
    public string language = "";
    public string lastScreen = "";
    public string serverDomain = "";
}
