namespace Pathway.Module.Host;

/// <summary>The popup that asks before a lesson view hides its introduction-video banner for good.</summary>
public interface IConfirmHideVideoPopup
{
    /// <summary>Opens the popup for the banner whose choice is stored under <paramref name="key"/>.</summary>
    void OnShowPopup(string key);
}
