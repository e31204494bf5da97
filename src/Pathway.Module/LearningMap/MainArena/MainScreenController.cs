using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap.MainArena;

/// <summary>
/// The listening arena, the right-hand view of the classic arena screen: the path of listening topics drawn by the
/// stage path in its listening mode. An unlocked topic is handed to the host; a locked one explains itself in the
/// locked-topic popup. The topics load once per screen instance.
/// </summary>
public sealed partial class MainScreenController : BaseMainScreenController, IListeningArenaScreen, IListeningPathSource, IViewsReady
{
    public Host.MainArena.BasePopupController? lockedTopicPop;
    public InfinityScrollUI? infinityScroll;
    public Button? backBtn;
    public List<Image> lstDecorImg = [];
    public Node? loadingGO;
    public List<ListeningArenaTopics> topics = [];
    public List<ListeningArenaTopicResults> topic_results = [];

    /// <summary>The menu view of the same screen.</summary>
    public ClassicArenaMainScreenController? classicScreen;

    public Label? titleTxt;

    /// <summary>Shown instead of the path when the server has no topics.</summary>
    public Node? emptyStateGO;
    public Label? emptyStateTxt;

    public bool isLoadingListeningCompleted { get; set; }

    private float W => controller?.totalWid is > 0 ? controller.totalWid : 1080f;

    public void SetController(GamePlayController gamePlay, Node playerIcon)
    {
        controller = gamePlay;
        if (infinityScroll is not null)
        {
            infinityScroll.controller = gamePlay;
            infinityScroll.playerIcon = playerIcon;
            infinityScroll.Listening = this;
            infinityScroll.isMainArena = false;
        }

        MarkerLook.Dress(playerIcon);
    }

    public void OnViewsReady()
    {
        backBtn?.OnClick.AddListener(MoveToClassicArenaView);
        loadErrorRetryBtn?.OnClick.AddListener(() => Load.RetryFailed());
        foreach (var image in lstDecorImg)
        {
            image.AlphaHitTestMinimumThreshold = 0.1f;
        }
    }

    /// <summary>The view's heading in the launch language (the path's points carry no texts of their own).</summary>
    public override void SetMultiLanguageDisplay(Language language)
    {
        if (titleTxt is not null)
        {
            titleTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(language.language_code);
            titleTxt.Text = ClassicArenaTexts.For(language.language_code).ListeningTitle;
        }

        if (emptyStateTxt is not null)
        {
            emptyStateTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(language.language_code);
            emptyStateTxt.Text = language.when_completed_all_topic;
        }
    }

    public void RespawnPath() => infinityScroll?.RespawnPath();

    /// <summary>Slides back to the menu: the listening view out to the right, the menu in from the left.</summary>
    public void MoveToClassicArenaView()
    {
        if (controller is not { } gamePlay || classicScreen is null)
        {
            return;
        }

        gamePlay.ActiveViewsCover();
        gamePlay.soundManager.PlayWhoosh();
        var menu = classicScreen.Node;
        menu.AnchoredPosition = new Vector2(-W, 0);
        menu.SetActive(true);
        var listening = Node;
        listening.TweenAnchoredPosition(new Vector2(W, 0), ClassicArenaMainScreenController.SLIDE_DURATION);
        menu.TweenAnchoredPosition(Vector2.Zero, ClassicArenaMainScreenController.SLIDE_DURATION).OnComplete(() =>
        {
            classicScreen.EnergyRectMoveToClassicArena();
            listening.SetActive(false);
            gamePlay.InactiveViewsCover();
        });
    }

    /// <summary>Starts the marker's animation again when the marker is on the path.</summary>
    public void RestartMarkerAnimation()
    {
        if (infinityScroll?.playerIcon is { ActiveInHierarchy: true } marker)
        {
            marker.GetComponent<PlayerLocationRotationEffect>()?.StartRotation();
        }
    }

    public ListeningArenaTopics? FindTopicByLevel(int level) => topics.FirstOrDefault(t => t.display_order + 1 == level);

    public ListeningArenaTopicResults? FindTopicResult(string topicId) => topic_results.FirstOrDefault(r => r.topic_id == topicId);

    public void ShowLockedTopic(bool isNullTopic) => SpawnLockedTopicPopup(isNullTopic);

    public void ShowNullTopic() => SpawnLockedTopicPopup(nullTopic: true);

    private void SpawnLockedTopicPopup(bool nullTopic)
    {
        if (controller is not { } gamePlay || gamePlay.templates.lockedListeningTopicPopup is null)
        {
            return;
        }

        gamePlay.SpawnLockedListeningTopicPopup(p =>
        {
            lockedTopicPop = p;
            if (p is not LockedTopicPopupController popup)
            {
                return;
            }

            if (nullTopic)
            {
                popup.SetNullTopicText();
            }
            else
            {
                popup.SetLockedTopicText();
            }

            popup.Open();
        });
    }
}
