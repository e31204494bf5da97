using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.LearningMap.MainArena;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The classic arena's menu: three doors (speaking and vocabulary go to the host app, listening slides the listening
/// view in), the energy widget, which moves between the menu and the listening view, and the back button to a new
/// main arena screen.
/// </summary>
public sealed partial class ClassicArenaMainScreenController : BaseMainScreenController, IClassicArenaScreen, IViewsReady
{
    public const string CLASSIC_ARENA = "classic_arena";
    public const string LISTENING_ARENA = "listening_arena";
    public const string SPEAKING_ACTION = "click_classic_arena_speaking";
    public const string VOCAB_ACTION = "click_classic_arena_vocab";
    public const float SLIDE_DURATION = 0.5f;
    public const float ENERGY_SCALE_DURATION = 0.35f;

    public IEnergyWidget? energyCountdown;
    public Button? backBtn;
    public Button? speakingBtn;
    public Button? listeningBtn;
    public Button? vocabBtn;
    public Button? energyBtn;
    public Node? contentRect;
    public Node? energyRect1;
    public Node? exclamationMarkEnergy;
    public bool canShowExclamationMarkEnergy;
    public bool isUserCheckingCompleted;

    /// <summary>The listening view of the same screen.</summary>
    public MainScreenController? listeningScreen;

    public Label? titleTxt;
    public Label? subtitleTxt;
    public Label? speakingTxt;
    public Label? speakingHintTxt;
    public Label? listeningTxt;
    public Label? listeningHintTxt;
    public Label? vocabTxt;
    public Label? vocabHintTxt;

    private float W => controller?.totalWid is > 0 ? controller.totalWid : 1080f;

    private bool IsUnlimitedEnergy => energyCountdown is { isUnlimitedEnergy: true };

    public void SetController(GamePlayController gamePlay)
    {
        controller = gamePlay;
        if (energyCountdown is not null)
        {
            energyCountdown.controller = gamePlay;
        }

        if (gamePlay.CurrentLanguage is { } language)
        {
            SetMultiLanguageDisplay(language);
        }
    }

    public void OnViewsReady()
    {
        backBtn?.OnClick.AddListener(OnClickBackButton);
        speakingBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = SPEAKING_ACTION }));
        vocabBtn?.OnClick.AddListener(() => controller?.PushSectionToNative(new ActionCallNativeData { actionName = VOCAB_ACTION }));
        listeningBtn?.OnClick.AddListener(MoveToListeningArenaView);
        energyBtn?.OnClick.AddListener(OnClickEnergy);
        loadErrorRetryBtn?.OnClick.AddListener(() => Load.RetryFailed());
    }

    /// <summary>The menu's heading and door names in the launch language, each with its font fix.</summary>
    public override void SetMultiLanguageDisplay(Language language)
    {
        var texts = ClassicArenaTexts.For(language.language_code);
        titleTxt.SetFixedText(texts.Title, language.language_code);
        subtitleTxt.SetFixedText(texts.Subtitle, language.language_code);
        speakingTxt.SetFixedText(texts.Speaking, language.language_code);
        speakingHintTxt.SetFixedText(texts.SpeakingHint, language.language_code);
        listeningTxt.SetFixedText(texts.Listening, language.language_code);
        listeningHintTxt.SetFixedText(texts.ListeningHint, language.language_code);
        vocabTxt.SetFixedText(texts.Vocab, language.language_code);
        vocabHintTxt.SetFixedText(texts.VocabHint, language.language_code);
    }

    /// <summary>Back to a new main arena screen: the listening path gives its pieces back first.</summary>
    public void OnClickBackButton()
    {
        if (controller is not { } gamePlay)
        {
            return;
        }

        gamePlay.loadingObj.SetActive(true);
        listeningScreen?.RespawnPath();
        gamePlay.StartDelayActionAfterXFrame(1, gamePlay.SpawnMainArena);
    }

    /// <summary>Slides the menu out to the left and the listening view in from the right; loads its topics on the first visit.</summary>
    public void MoveToListeningArenaView()
    {
        if (controller is not { } gamePlay || listeningScreen is null)
        {
            return;
        }

        gamePlay.ActiveViewsCover();
        gamePlay.soundManager.PlayWhoosh();
        var menu = Node;
        menu.TweenAnchoredPosition(new Vector2(-W, 0), SLIDE_DURATION).OnComplete(() => menu.SetActive(false));
        var listening = listeningScreen.Node;
        listening.AnchoredPosition = new Vector2(W, 0);
        listening.SetActive(true);
        listening.TweenAnchoredPosition(Vector2.Zero, SLIDE_DURATION).OnComplete(() =>
        {
            EnergyRectMoveToListeningArena();
            gamePlay.InactiveViewsCover();
            gamePlay.StartDelayActionAfterXFrame(listeningScreen, 3, listeningScreen.RestartMarkerAnimation);
        });

        if (listeningScreen.isLoadingListeningCompleted)
        {
            listeningScreen.loadingGO?.SetActive(false);
        }
        else
        {
            listeningScreen.InitListeningArenaScroll(Token, false);
        }
    }

    public void EnergyRectMoveToClassicArena() => MoveEnergyRect(contentRect, CLASSIC_ARENA);

    public void EnergyRectMoveToListeningArena() => MoveEnergyRect(listeningScreen?.Node, LISTENING_ARENA);

    // The widget pops in at the top right of the view that now holds it: (W - 180, -150) from the top left.
    private void MoveEnergyRect(Node? parent, string parentName)
    {
        if (controller is { } gamePlay)
        {
            gamePlay.parentNameEnergy = parentName;
        }

        if (energyRect1 is null || parent is null)
        {
            return;
        }

        energyRect1.SetParent(parent, false);
        energyRect1.LocalScale = Vector2.Zero;
        energyRect1.SetAsLastSibling();
        energyRect1.AnchoredPosition = new Vector2(W - 330 + 150, -150);
        energyRect1.TweenScale(1f, ENERGY_SCALE_DURATION);
    }

    private void OnClickEnergy()
    {
        if (IsUnlimitedEnergy)
        {
            return;
        }

        exclamationMarkEnergy?.SetActive(false);
        canShowExclamationMarkEnergy = false;
        UpdateUserChecking(Token, "user_energy");
        ClickEnergyButtonHandle();
    }

    /// <summary>Opens the out-of-energy popup in its add-energy form.</summary>
    public void ClickEnergyButtonHandle()
    {
        if (controller is not { } gamePlay || gamePlay.templates.outOfEnergyPopup is null)
        {
            return;
        }

        gamePlay.SpawnOutOfEnergyPopup(p => (p as IOutOfEnergyPopup)?.ShowAddEnergyUI());
    }

    public void StartCountingEnergyTime(string token) => energyCountdown?.StartCountingEnergyTime(token);

    public void UpdateEnergyWhenWatchAdsCompleted() => energyCountdown?.UpdateEnergyWhenWatchAdsCompleted();
}
