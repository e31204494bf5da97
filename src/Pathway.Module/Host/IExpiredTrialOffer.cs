namespace Pathway.Module.Host;

/// <summary>The main arena as the expired-trial popup sees it: told once the popup has shown, so it is not offered again.</summary>
public interface IExpiredTrialOffer
{
    /// <summary>Stops offering the popup and records on the server that the user has seen it.</summary>
    void ExpiredTrialPopupShown();
}
