namespace Pathway.Module.Host;

/// <summary>A popup of server-authored content (the expired-trial, locked-lesson and trial offers, the pronunciation introduction): loads its texts and opens.</summary>
public interface IOfferPopup
{
    void OnShowPopup();
}
