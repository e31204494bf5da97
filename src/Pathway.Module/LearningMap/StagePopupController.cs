using Pathway.Ui.Platform;
using System.Globalization;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.LearningMap;

/// <summary>
/// The stage popup: kind picture, goal line, two hints and the user's stars; its play button checks the
/// permissions, spends one energy point (skipped under unlimited energy), registers the earning activity and
/// hands the stage to the host.
/// </summary>
public sealed class StagePopupController : Host.MainArena.BasePopupController
{
    public const string BIG_DOT = "●";
    public const string SMALL_DOT = "•";
    public const string CLICK_PLAY_STAGE = "click_play_stage_mainarena";
    public const string NOT_ENOUGH_ENERGY = "not_enough_energy";

    public Label? title;
    public Label? descriptionTxt;
    public Label? bottomTxt;
    public Image? contentImg;
    public Image? goalImg;
    public Sprite? listeningBg;
    public Sprite? listeningGoal;
    public Sprite? speakingBg;
    public Sprite? speakingGoal;
    public Sprite? vocabBg;
    public Sprite? vocabGoal;
    public List<Image> lstStar = [];
    public Sprite? lightStarSp;
    public Sprite? darkStarSp;
    public Color lightStarColor = Color.White;
    public Color darkStarColor = Color.Gray;
    public Button? playBtn;
    public Node? coverGO;
    public Node? energyCostGO;
    public Node? activityCostGO;

    /// <summary>Says why a start was refused (hidden until then).</summary>
    public Label? noticeTxt;
    public int myType;
    public MainArenaStageFullData myStage = new();

    /// <summary>The kind illustrations (listening, speaking, vocabulary); the one of the shown kind is active.</summary>
    public List<Node> kindIcons = [];

    private IMainArenaScreen? Screen => controller?.mainArenaScr;

    /// <summary>The play button starts the play sequence with the launch token.</summary>
    public override void OnViewsReady()
    {
        base.OnViewsReady();
        playBtn?.OnClick.AddListener(() => OnClickPlayButton(controller?.dataNative.token ?? ""));
    }

    /// <summary>Fills the popup for a stage of the given kind word and opens it.</summary>
    public void Show(string type, MainArenaStageFullData stage, int amountStar)
    {
        var language = controller?.CurrentLanguage ?? new Language();
        FixFont(descriptionTxt);
        FixFont(bottomTxt);

        var kind = StageKind.ForWord(type);
        myType = kind.MyType;
        (var background, var goal) = kind.MyType switch
        {
            0 => (listeningBg, listeningGoal),
            1 => (speakingBg, speakingGoal),
            _ => (vocabBg, vocabGoal),
        };
        if (contentImg is not null)
        {
            contentImg.Sprite = background;
        }

        if (goalImg is not null)
        {
            goalImg.Sprite = goal;
        }

        for (var i = 0; i < kindIcons.Count; i++)
        {
            kindIcons[i].SetActive(i == kind.MyType);
        }

        if (descriptionTxt is not null)
        {
            descriptionTxt.Text = kind.GoalLine(language);
        }

        if (bottomTxt is not null)
        {
            bottomTxt.Text = kind.HintText(language, SMALL_DOT);
        }

        myStage = stage;
        if (title is not null)
        {
            title.Text = StageTitleTexts.Title(controller?.dataNative.language, stage.display_order + 1);
        }

        for (var j = 0; j < lstStar.Count; j++)
        {
            var lit = j < amountStar;
            lstStar[j].Sprite = lit ? lightStarSp : darkStarSp;
            lstStar[j].Color = lit ? lightStarColor : darkStarColor;
            lstStar[j].SetActive(true);
        }

        EndPlay();
        noticeTxt?.SetActive(false);
        energyCostGO?.SetActive(false);
        activityCostGO?.SetActive(false);
        if (Screen?.isEarning ?? false)
        {
            activityCostGO?.SetActive(true);
        }
        else if (Screen?.energyCountdown2 is not { isUnlimitedEnergy: true })
        {
            energyCostGO?.SetActive(true);
        }

        Init(null, null);
    }

    /// <summary>The play sequence: permissions, energy, activity, then the host action.</summary>
    public void OnClickPlayButton(string token)
    {
        if (controller is null)
        {
            return;
        }

        // The cover (and the disabled button) stays until the stage is handed over or the start is refused, so a
        // second press can never spend a second point for the same stage.
        coverGO?.SetActive(true);
        noticeTxt?.SetActive(false);
        if (playBtn is not null)
        {
            playBtn.Interactable = false;
        }

        var db = controller.dataBaseController;
        db.GetJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_GET_PERMISSIONS), (ok, answer) =>
        {
            if (answer is null)
            {
                EndPlay();
                ShowRefusal();
                return;
            }

            if (answer.data?.permissions is { } permissions && permissions.Contains(PermissionKeys.UNLIMITED_ENERGY))
            {
                EarnActivityConsume(token);
                return;
            }

            SpendEnergy(token);
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Registers the earning activity and hands the stage over with its id (empty without one).</summary>
    public void EarnActivityConsume(string token)
    {
        if (controller is null)
        {
            return;
        }

        var db = controller.dataBaseController;
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.NFTCHILL_POST_ACTIVITY_CONSUME), "", (ok, answer) =>
        {
            // Without a DATA reply (or any reply) the stage still starts, without an activity id.
            var id = ScreenLoad.Record(answer, d => d.record) is { } record
                ? record.id.ToString(CultureInfo.InvariantCulture)
                : "";
            TranferStageDataToNative(id);
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    /// <summary>Sends "click_play_stage_mainarena" with the stage type, the activity id and the stage id, and hides the popup.</summary>
    public void TranferStageDataToNative(string id)
    {
        EndPlay();
        controller?.PushSectionToNative(new ActionCallNativeData
        {
            actionName = CLICK_PLAY_STAGE,
            actionCode = myStage.type,
            actionKey = id,
            data = new TranferData { id = myStage._id },
        });
        Node.SetActive(false);
    }

    /// <summary>Gives way to the out-of-energy popup.</summary>
    public void OutOfEnergyHandle()
    {
        var templates = controller?.templates;
        if (controller is null || templates?.outOfEnergyPopup is null)
        {
            controller?.Log.Warn("The out-of-energy popup has no template in this build; nothing opens.");
            return;
        }

        controller.SpawnOutOfEnergyPopup(p => (p as IOutOfEnergyPopup)?.ShowOutOfEnergyUI());
    }

    /// <summary>How many times the play sequence gave way to the out-of-energy popup (for diagnostics and tests).</summary>
    public int OutOfEnergyCount { get; private set; }

    private void SpendEnergy(string token)
    {
        var db = controller!.dataBaseController;
        db.PostJSONRequest(db.GetFullUrl(DataBaseController.MAIN_ARENA_POST_DECREASE_ENERGY), "", (ok, answer) =>
        {
            if (answer?.type == "DATA")
            {
                // The point is spent: the cover stays while the activity is registered.
                EarnActivityConsume(token);
                return;
            }

            EndPlay();
            if (answer is { type: "MESSAGE", key: NOT_ENOUGH_ENERGY })
            {
                OutOfEnergyCount++;
                Node.SetActive(false);
                OutOfEnergyHandle();
                return;
            }

            // Any other reply leaves the popup open; it says the stage did not start instead of changing nothing.
            ShowRefusal();
        }, token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void ShowRefusal()
    {
        if (noticeTxt is null)
        {
            return;
        }

        var language = controller?.dataNative.language;
        noticeTxt.GetComponent<FixForSpecialLanguage>()?.FixFont(language);
        noticeTxt.Text = StageStartTexts.StartRefused(language);
        noticeTxt.SetActive(true);
        controller?.Log.Warn("Stage popup: the start was refused or had no answer; the stage was not started.");
    }

    // The play sequence has ended (handed over or refused): the cover goes and the button takes presses again.
    private void EndPlay()
    {
        coverGO?.SetActive(false);
        if (playBtn is not null)
        {
            playBtn.Interactable = true;
        }
    }

    private void FixFont(Label? label)
    {
        var code = controller?.dataNative.language;
        label?.GetComponent<FixFontRichText>()?.FixFont(code);
    }
}
