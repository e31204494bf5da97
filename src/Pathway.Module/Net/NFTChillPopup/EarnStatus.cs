namespace Pathway.Module.Net.NFTChillPopup;

/// <summary>The user's earning state as the earn endpoints declare it.</summary>
public class EarnStatus
{
    public int id;
    public string user_id = "";
    public string activated_tutor = "";
    public string activated_total = "";
    public string activated_remain = "";
    public string calculate_date_date = "";
    public int status;
    public int version;
    public string intsert_datetime = "";
    public string update_datetime = "";
}
