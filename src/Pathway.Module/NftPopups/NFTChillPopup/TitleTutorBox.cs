namespace Pathway.Module.NftPopups.NFTChillPopup;

/// <summary>One language's entry of the tutor box popup's text table.</summary>
public sealed class TitleTutorBox
{
    public string language_code = "vi";
    public string title = "";
    public string Info = "";
    public string Open = "";
    public string btn_next = "";
    public string tyle_drop = "";
    public string error_ = "";
}
