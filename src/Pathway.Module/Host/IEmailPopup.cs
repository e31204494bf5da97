using Pathway.Module.Net;

namespace Pathway.Module.Host;

/// <summary>The mail inbox as the map opens it.</summary>
public interface IEmailPopup
{
    void SetData(List<UserMailFullData> userMails, List<SystemMailFullData> systemMails);
}
