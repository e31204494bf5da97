namespace Pathway.Module.Net;

/// <summary>A trial product and whether it expired.</summary>
public class TrialProductFullData
{
    public string product_key = "";
    public bool expired;
}
