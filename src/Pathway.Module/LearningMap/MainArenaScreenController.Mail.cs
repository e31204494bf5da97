using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.LearningMap;

// The inbox reaches the screen's mail list, mail mark and detail popup through this.
public sealed partial class MainArenaScreenController : IMailInboxOwner
{
    List<UserMailFullData> IMailInboxOwner.UserMails => user_mails;

    Host.MainArena.BasePopupController? IMailInboxOwner.EmailDetailPop
    {
        get => emailDetailPop;
        set => emailDetailPop = value;
    }

    void IMailInboxOwner.ReopenInbox(float listOffset) =>
        SpawnIfReady(controller?.templates.emailPopup, c => c.SpawnEmailPopup(p =>
        {
            emailPop = p;
            (p as IEmailPopup)?.SetData(user_mails, system_mails, listOffset);
        }));
}
