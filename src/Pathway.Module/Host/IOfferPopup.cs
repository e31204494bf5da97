namespace Pathway.Module.Host;

/// <summary>An offer popup of server-authored sale content (expired trial, locked lesson, trial offer): loads its texts and opens.</summary>
public interface IOfferPopup
{
    void OnShowPopup();
}
