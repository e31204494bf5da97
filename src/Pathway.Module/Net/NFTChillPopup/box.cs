#pragma warning disable CS8981 // the wire name is all lower case

namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Body that opens a tutor box.</summary>
public class box
{
    public string box_id = "";
}
