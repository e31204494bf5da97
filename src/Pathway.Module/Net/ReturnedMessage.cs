namespace Pathway.Module.Net;

/// <summary>Envelope of every answer: "DATA" with a payload in data, or "MESSAGE" identified by key.</summary>
public class ReturnedMessage
{
    public string type = "";
    public string key = "";
    public string level = "";
    public object[] args = [];
    public ReturnedData? data;
}
