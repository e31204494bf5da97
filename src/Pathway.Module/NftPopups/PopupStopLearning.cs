using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// Asks whether the equipped tutor stops earning. Yes sends the stop only while the stored status says it is
/// earning, then closes once the screen behind has reloaded, so the tutor panel already shows the start button.
/// </summary>
public sealed class PopupStopLearning : NftPopupBase
{
    public Label? txtContent;
    public Label? txtNotification;
    public EarnStatus? earnStatus;
    public float TimeMove = 0.25f;
    public Button? yesBtn;
    public Button? noBtn;

    public LanguageStopLearning Table => Node.GetComponent<LanguageStopLearning>()!;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        yesBtn?.OnClick.AddListener(Stop);
        noBtn?.OnClick.AddListener(close);
    }

    public override void Show()
    {
        if (controller is null)
        {
            return;
        }

        var gamePlay = controller;
        InitUI(null);
        loadingGO?.SetActive(true);
        txtNotification?.SetActive(false);
        StartOpening(done => Api.GetListINVENTORY(gamePlay, () =>
        {
            earnStatus = Api.earnStatus;
            Table.InitCurrentLanguage(Language);
            if (txtContent is not null)
            {
                txtContent.Text = Table.currentLanguage.stopEarning;
            }

            done();
        }), () =>
        {
            loadingGO?.SetActive(false);
            ZoomInContentRect(null);
        });
    }

    /// <summary>Stops earning when the stored status is earning; otherwise nothing is sent and the popup stays.</summary>
    public void Stop()
    {
        if (controller is null || earnStatus is not { status: 1 } || !BeginAction(ShowFailure))
        {
            return;
        }

        var gamePlay = controller;
        loadingGO?.SetActive(true);
        Api.stopEarning(gamePlay, () =>
        {
            // The screen behind shows the start button before the popup goes: the main arena's tutor strip when the
            // main arena is loaded, else the corner after its reload.
            Action finish = () =>
            {
                loadingGO?.SetActive(false);
                EndAction();
                close();
            };
            if (MainArena is not null)
            {
                ReloadMainArenaInventory(finish);
            }
            else
            {
                ReloadMainScreen(finish);
            }
        });
    }

    /// <summary>Takes the latest earn status from the earn client and closes.</summary>
    public void close()
    {
        if (isScaling)
        {
            return;
        }

        earnStatus = Api.earnStatus;
        ClosePopup(null);
    }

    /// <summary>Sends start-earning, then closes.</summary>
    public void StartEarn()
    {
        if (controller is null || !BeginAction(ShowFailure))
        {
            return;
        }

        Api.startEarning(controller, () =>
        {
            EndAction();
            close();
        });
    }

    private void ShowFailure(RequestFailure why)
    {
        if (txtNotification is null)
        {
            return;
        }

        txtNotification.Text = NftPopupTexts.RequestFailed(Language);
        txtNotification.SetActive(true);
    }
}
