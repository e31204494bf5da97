namespace Pathway.Module.Host;

/// <summary>A popup that shows one notification text.</summary>
public interface INotificationPopup
{
    void ShowNotification(string text);
}
