namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>Body that names a tutor to change.</summary>
public class TutorChange
{
    public string tutor_id = "";
}
