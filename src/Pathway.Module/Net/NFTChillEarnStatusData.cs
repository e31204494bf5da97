/*
 * Holds the earning state with int activity counters, whereas NFTChillPopup.EarnStatus declares
 * activated_total and activated_remain as strings.
 */
namespace Pathway.Module.Net;

/// <summary>The user's earning state.</summary>
public class NFTChillEarnStatusData
{
    public int id;
    public string user_id = "";
    public string activated_tutor = "";
    public int activity_total;
    public int activity_remain;
    public int status;
    public int version;
    public string insert_datetime = "";
    public string update_datetime = "";
}
