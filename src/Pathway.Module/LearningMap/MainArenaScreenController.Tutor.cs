/*
 * Draws the tutor strip from an earn status and the list of inventory items. Both the inventory
 * load and a successful start-earning request store the status in myEarnData and pass it to
 * SetActivityData and SetActivatedTutorUI. The latter ends either in ShowNoTutor or in the earning
 * state plus ShowTutorPicture, which keeps downloaded sprites by URL in dicItemSprite. isEarning
 * follows the state last drawn.
 */
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Graphics;

namespace Pathway.Module.LearningMap;

// The tutor strip: activity bar, the activated tutor's picture and the start-earning request.
public sealed partial class MainArenaScreenController
{
    /// <summary>Tutor pictures downloaded by this screen (counts the downloads for tests and diagnostics).</summary>
    public int TutorPictureDownloads { get; private set; }

    public void SetActivityData(NFTChillEarnStatusData data)
    {
        if (activityFill is not null)
        {
            activityFill.FillAmount = TutorActivity.Fill(data.activity_remain, data.activity_total);
        }

        if (activityText is not null)
        {
            activityText.Text = TutorActivity.Text(data.activity_remain, data.activity_total);
        }
    }

    /// <summary>
    /// Needs both an activated tutor in the status and a matching item in the list; lacking either,
    /// the strip falls back to ShowNoTutor.
    /// </summary>
    public void SetActivatedTutorUI(NFTChillEarnStatusData data, List<NFTChillItemDetailData> items)
    {
        // Set before the early return, so the threshold applies with or without a tutor.
        if (characterBtn?.Node is Pathway.Ui.Widgets.Image tutorArea)
        {
            tutorArea.AlphaHitTestMinimumThreshold = 0.1f;
        }

        if (string.IsNullOrEmpty(data.activated_tutor))
        {
            ShowNoTutor();
            return;
        }

        if (characterImage is not null)
        {
            characterImage.Color = Color.White;
            characterImage.SetActive(true);
        }

        characterBtn?.Node.SetActive(true);
        character2Btn?.Node.SetActive(true);
        character3Btn?.Node.SetActive(true);
        character4Btn?.Node.SetActive(false);
        character5Btn?.Node.SetActive(false);
        SetAlphaThreshold(character2Btn);

        var tutor = TutorActivity.FindActivatedTutor(data, items);
        if (tutor is null)
        {
            // Also undoes the picture and button states switched on just above.
            ShowNoTutor();
            return;
        }

        // One flag drives the start and stop buttons, the effect mask and the map's tokens, so
        // exactly one of the two buttons is switched on.
        isEarning = TutorActivity.IsEarning(data, tutor);
        startEarningBtn?.Node.SetActive(!isEarning);
        stopEarningBtn?.Node.SetActive(isEarning);
        effectMaskGO?.SetActive(isEarning);
        if (isEarning)
        {
            infinityScroll?.ShowTokenGO();
        }
        else
        {
            infinityScroll?.HideTokenGO();
        }

        earningButtonGO?.SetActive(true);
        ShowTutorPicture(tutor.img_uri);
    }

    /// <summary>Asks the server to start earning; answers with the new earn status or a notification.</summary>
    public void TutorStartEarning()
    {
        if (controller is null)
        {
            return;
        }

        ActiveCover();
        var db = controller.dataBaseController;
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.NFTCHILL_POST_START_EARNING), "", (ok, answer) =>
        {
            // Without an answer the strip stays as it was, but the input cover still has to come
            // down.
            if (answer is not null)
            {
                OnStartEarning(answer);
            }

            InactiveCover();
        }, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void OnStartEarning(ReturnedMessage answer)
    {
        switch (answer.type)
        {
            case "DATA":
                myEarnData = answer.data?.earn_status ?? new NFTChillEarnStatusData();
                // Only the earn status is read from this answer; the tutor is looked up in the
                // items kept from the last inventory load.
                SetActivatedTutorUI(myEarnData, detail_items);
                SetActivityData(myEarnData);
                break;
            case "MESSAGE":
                ShowNotification(Language is { } language ? TutorActivity.StartEarningMessage(answer.key, language) : "[Error with key: " + answer.key + "]");
                break;
            case "":
                ShowNotification(TutorActivity.UNKNOWN_TYPE_TEXT);
                break;
        }
    }

    /// <summary>The last notification text the strip asked to show (also when no notification popup exists).</summary>
    public string? LastNotification { get; private set; }

    private void ShowNotification(string text)
    {
        LastNotification = text;
        SpawnIfReady(controller?.templates.notificationPopup, c => c.SpawnNotificationPopup(p => (p as INotificationPopup)?.ShowNotification(text)));
    }

    /// <summary>
    /// Buttons 4 and 5 show only without a tutor and button 2 only with one; 1 and 3 stay on in
    /// both states.
    /// </summary>
    private void ShowNoTutor()
    {
        isEarning = false;
        characterImage?.SetActive(false);
        characterBtn?.Node.SetActive(true);
        character2Btn?.Node.SetActive(false);
        character3Btn?.Node.SetActive(true);
        character4Btn?.Node.SetActive(true);
        character5Btn?.Node.SetActive(true);
        SetAlphaThreshold(character4Btn);
        effectMaskGO?.SetActive(false);
        earningButtonGO?.SetActive(false);
    }

    private void ShowTutorPicture(string url)
    {
        if (characterImage is null || string.IsNullOrEmpty(url))
        {
            return;
        }

        // A picture seen before is shown at once, without a request or a change to the download
        // count.
        if (dicItemSprite.TryGetValue(url, out var cached))
        {
            characterImage.Sprite = cached;
            return;
        }

        // The callback keeps working on the image the download began with, even if the field
        // changes meanwhile.
        var image = characterImage;
        var downloader = Context?.Images;
        if (downloader is null)
        {
            return;
        }

        TutorPictureDownloads++;
        downloader.LoadInto(image, url, _ =>
        {
            image.AlphaHitTestMinimumThreshold = 0.1f;
            image.Color = Color.White;
            // Two downloads of the same URL can overlap; the first sprite stored is kept.
            if (image.Sprite is { } sprite && !dicItemSprite.ContainsKey(url))
            {
                dicItemSprite[url] = sprite;
            }
        });
    }

    private static void SetAlphaThreshold(Pathway.Ui.Widgets.Button? button)
    {
        if (button?.Node is Pathway.Ui.Widgets.Image image)
        {
            image.AlphaHitTestMinimumThreshold = 0.1f;
        }
    }
}
