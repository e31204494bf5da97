namespace Pathway.Module.Host;

/// <summary>A host action: what the module reports to the host through <c>setDataFromUnity</c>.</summary>
public class ActionCallNativeData
{
    public int actionCode;
    public string actionKey = "";
    public string actionName = "";
    public TranferData? data;
}
