using Pathway.Module.Net;

namespace Pathway.Module.Host;

/// <summary>The screen that owns the mail lists and the mail mark (the main arena screen).</summary>
public interface IMailInboxOwner
{
    /// <summary>The user's mail records as the screen holds them now (replaced on every load).</summary>
    List<UserMailFullData> UserMails { get; }

    /// <summary>Shows the mail mark exactly while unread, unexpired mail exists.</summary>
    void UpdateExclamationMarkMail();

    /// <summary>The detail popup, kept by the screen once spawned.</summary>
    MainArena.BasePopupController? EmailDetailPop { get; set; }

    /// <summary>Opens the inbox again (back from a mail), with its list's content at the given vertical offset.</summary>
    void ReopenInbox(float listOffset);
}
