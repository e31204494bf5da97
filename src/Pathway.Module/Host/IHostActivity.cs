namespace Pathway.Module.Host;

/// <summary>The host app's activity as the module sees it: its launch intent and the method that receives host actions.</summary>
public interface IHostActivity
{
    /// <summary>The intent that launched (or relaunched) the module; read again on every dispatch.</summary>
    IHostIntent Intent { get; }

    /// <summary>Receives one host action serialized to JSON. No result is read.</summary>
    void setDataFromUnity(string json);
}
