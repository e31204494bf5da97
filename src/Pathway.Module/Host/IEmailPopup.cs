using Pathway.Module.Net;

namespace Pathway.Module.Host;

/// <summary>The mail inbox as the map opens it.</summary>
public interface IEmailPopup
{
    void SetData(List<UserMailFullData> userMails, List<SystemMailFullData> systemMails);

    /// <summary>Fills and opens the inbox with its list's content at a vertical offset kept from an earlier inbox (null: the top).</summary>
    void SetData(List<UserMailFullData> userMails, List<SystemMailFullData> systemMails, float? listOffset);
}
