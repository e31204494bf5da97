namespace Pathway.Module.Host;

/// <summary>A popup that fills and opens itself once spawned (the expired-trial popup, the pronunciation introduction).</summary>
public interface IOnShowPopup
{
    void OnShowPopup();
}
