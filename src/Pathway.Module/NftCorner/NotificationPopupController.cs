using Pathway.Module.Host;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner;

/// <summary>The NFT chill corner's notification: one text in the launch language's font, closed with its button or the back key.</summary>
public sealed class NotificationPopupController : Host.NFTChillCorner.BasePopupController, INotificationPopup
{
    public Label? notificationTxt;

    /// <summary>The second way out besides the close disc: the panel's OK button.</summary>
    public Button? okBtn;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        okBtn?.OnClick.AddListener(() =>
        {
            if (!isScaling)
            {
                ClosePopup(null);
            }
        });
    }

    public void ShowNotification(string text)
    {
        SetFixedText(notificationTxt, text);
        Init(null, null);
    }
}
