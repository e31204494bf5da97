namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>One language's entry of the stop-earning popup's text table.</summary>
public sealed class TitleStopLearning
{
    public string language_code = "";
    public string stopEarning = "";
    public string startEarning = "";
    public string Yes = "";
    public string No = "";
}
