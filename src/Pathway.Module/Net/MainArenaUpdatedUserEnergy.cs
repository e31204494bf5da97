/*
 * Reports a user's energy as flat fields plus a nested loss record; total here is separate from
 * consecutive_lose.total.
 */
namespace Pathway.Module.Net;

/// <summary>The user's energy after a change.</summary>
public class MainArenaUpdatedUserEnergy
{
    public MainArenaEnergyConsecutiveLose? consecutive_lose;
    public int total;
    public string _id = "";
    public string user_id = "";
    public string last_lose_time = "";
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
