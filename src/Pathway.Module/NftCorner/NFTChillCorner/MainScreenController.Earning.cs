using Pathway.Module.Host;
using Pathway.Module.Net;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// Start earning and the notifications of its refusals.
public sealed partial class MainScreenController
{
    /// <summary>The last notification text the screen asked to show.</summary>
    public string? LastNotification { get; private set; }

    /// <summary>Asks the server to start earning: the new earn status, or a notification saying why not.</summary>
    public void TutorStartEarning()
    {
        if (controller is null)
        {
            return;
        }

        coverGO?.SetActive(true);
        var db = controller.dataBaseController;
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.NFTCHILL_POST_START_EARNING), "", (_, answer) =>
        {
            if (IsDestroyed)
            {
                return;
            }

            switch (answer?.type)
            {
                case null:
                    // No answer came: the request layer has logged why; the screen stays usable.
                    break;
                case "":
                    ShowNotification(TutorActivity.UNKNOWN_TYPE_TEXT);
                    break;
                case "DATA":
                    myEarnData = answer.data?.earn_status ?? new NFTChillEarnStatusData();
                    SetActivatedTutorUI(myEarnData);
                    SetActivityData(myEarnData);
                    break;
                case "MESSAGE":
                    ShowNotification(controller.CurrentLanguage is { } language
                        ? TutorActivity.StartEarningMessage(answer.key, language)
                        : "[Error with key: " + answer.key + "]");
                    break;
            }

            coverGO?.SetActive(false);
        }, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Opens the notification popup with <paramref name="text"/>.</summary>
    public void ShowNotification(string text)
    {
        LastNotification = text;
        SpawnIfReady(controller?.templates.notificationPopup, c =>
            c.SpawnNotificationPopup(p => (p as INotificationPopup)?.ShowNotification(text)));
    }
}
