/*
 * Wraps the list of UserCheckingData marks with its owner's id; ReturnedData exposes it as
 * user_checking.
 */
namespace Pathway.Module.Net;

/// <summary>The user's attention marks.</summary>
public class UserCheckingFullData
{
    public string _id = "";
    public string user_id = "";
    public List<UserCheckingData> checking = [];
    public string createdAt = "";
    public string updatedAt = "";
    public int __v;
}
