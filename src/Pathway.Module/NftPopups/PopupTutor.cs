using System.Collections;
using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// One tutor in detail and the actions on it: recharge with tokens, level up with tokens, boost a running
/// level-up with gems, equip or unequip. Each opening (and each refresh after a change) runs one chain:
/// balances, inventory, recharge cost, level-up cost; the content grows in once the chain has ended.
/// </summary>
public sealed partial class PopupTutor : NftPopupBase, ITutorPopup, ILevelUpBoostTimeReceiver, INotchAwareView
{
    public const int MAX_LEVEL = 30;
    public const int STATUS_LEVELLING_UP = 2;
    public const int STATUS_FREEZING = 3;
    public const int STATUS_TRANSFERRING = 4;

    public int id { get; set; } = 5;
    public TurtorItem? turtor { get; set; }
    public Coin? coin;
    public EarnStatus? earnStatus;
    public LevelUpCost? levelUpCost;
    public double gem_cost;
    public double rechargeCost;
    public bool isReloading;
    public float TimeMove = 0.25f;

    private ResumeHook? _resume;

    // Moves on whenever the counters stop, so the answer of a tick sent before drops instead of redrawing the button.
    private int _tickRound;

    public Label? title;
    public Image? amin;
    public Label? txtIntel;
    public Label? txtAgi;
    public Label? txtLuck;
    public Label? txtPower;
    public Label? txtLevel;
    public Label? txtBatery;
    public Label?[] txtCoin = [null, null];
    public Label? qualitytxt;
    public QualityBox qualityBox = new();
    public string[] qualitys = ["Normal", "Good", "Rare", "Epic", "Legendary"];
    public rechange btnRechange = new();
    public LevelUp btnLevelUp = new();
    public Button? btnCheckequip;
    public Label? txtNoticstion;
    public Color[] colorNoti = [Pathway.Ui.Graphics.Color.White, Pathway.Ui.Graphics.Color.White];
    public Color[] color = [Pathway.Ui.Graphics.Color.White];
    public Node? exit_;
    public Node? contentRect;
    public Node? topbarRect;

    /// <summary>The battery: four segments, the normal and the empty look, and the segment colours red and yellow.</summary>
    public Image?[] batterySegments = [null, null, null, null];
    public Node? batteryNormal;
    public Node? batteryEmpty;
    public Color batteryRed = Pathway.Ui.Graphics.Color.White;
    public Color batteryYellow = Pathway.Ui.Graphics.Color.White;

    /// <summary>The level-up progress bar: its fill, the running marker (with the countdown) and the level text.</summary>
    public Image? ProcessLevel;
    public Node? levelMarker;

    /// <summary>The marker's icon while levelling up (an hourglass) and while freezing (a snowflake).</summary>
    public Node? levelUpIcon;
    public Node? freezingIcon;
    public Label? levelText;

    public Sprite? defaultTutor;

    public LanguageTutor Table => Node.GetComponent<LanguageTutor>()!;

    public CountDown Counter => Node.GetComponent<CountDown>()!;

    public CountSecond Seconds => Node.GetComponent<CountSecond>()!;

    private TitleTutor Texts => Table.currentLanguage;

    private string TutorId => turtor?.id ?? id.ToString(CultureInfo.InvariantCulture);

    private TimeProvider Clock => Context?.Clock ?? TimeProvider.System;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        btnRechange.btn?.OnClick.AddListener(ReChange);
        btnLevelUp.btn?.OnClick.AddListener(checkLevelUp);
        btnCheckequip?.OnClick.AddListener(checkEquip);
    }

    public void FixNotchScreenUI(bool isNotchScreen)
    {
        var width = controller?.totalWid ?? 1080f;
        if (topbarRect is not null)
        {
            topbarRect.SizeDelta = new Vector2(width, 220);
            topbarRect.AnchoredPosition = isNotchScreen ? Vector2.Zero : new Vector2(0, 80);
        }

        if (contentRect is not null)
        {
            contentRect.AnchoredPosition = new Vector2(contentRect.AnchoredPosition.X, isNotchScreen ? -118 : -78);
        }
    }

    public override void Show()
    {
        if (controller is null)
        {
            return;
        }

        Node.SetActive(true);
        (_resume ??= new ResumeHook(OnResumed)).Hook(Context);
        SetNotification("");
        SetText(txtLevel, "");
        exit_?.SetActive(true);
        loadingGO?.SetActive(true);
        Table.InitCurrentLanguage(Language);
        ClearViews();
        Begin(false);
    }

    /// <summary>The opening chain; a refresh reruns it without the opening animation.</summary>
    public void Begin(bool refreshing)
    {
        if (controller is null)
        {
            return;
        }

        isReloading = refreshing;
        if (!refreshing)
        {
            InitUI(null);
        }

        var gamePlay = controller;
        StartOpening(done => Api.GetBalance(gamePlay, () =>
        {
            coin = Api.coin;
            Api.GetListINVENTORY(gamePlay, () =>
            {
                PickTutor();
                if (turtor is null)
                {
                    // The tutor is no longer the user's: say so and close.
                    Load.GiveUp(STEP_OPENING);
                    return;
                }

                earnStatus = Api.earnStatus;
                FillTutorView();
                SetEquipCaption();
                SetBatteryView();
                Api.rechangeTutorCost(gamePlay, TutorId, () =>
                {
                    rechargeCost = Api.token_consumed;
                    SetText(btnRechange.Labels[1], NumberFormat.ConvertFloatToCeilingString(rechargeCost));
                    StopCounters();
                    Api.LevelUp(gamePlay, TutorId, () =>
                    {
                        levelUpCost = Api.levelUpCost;
                        SetUpLevelUpButton();
                        done();
                    });
                });
            });
        }), () =>
        {
            // The balances just read are written before the content shows, so it never shows older ones.
            loadingGO?.SetActive(false);
            WriteBalances();
            if (isReloading)
            {
                isReloading = false;
            }
            else
            {
                ZoomInContentRect(null);
            }
        });
    }

    /// <summary>Replaces the tutor by a copy of a detail record (ids and skill points as text).</summary>
    public void UpdateTutorInfo(NFTChillItemDetailData detail) => turtor = new TurtorItem
    {
        id = detail.id.ToString(CultureInfo.InvariantCulture),
        primary_sale_happened = detail.primary_sale_happened,
        royalty_fee = detail.royalty_fee,
        name = detail.name,
        creator_addr = detail.creator_addr,
        img_uri = detail.img_uri,
        token_addr = detail.token_addr,
        token_standard = detail.token_standard,
        user_id = detail.user_id,
        type = detail.type,
        quality = detail.quality,
        level = detail.level,
        batery = detail.batery,
        attr_point = detail.attr_point.ToString(CultureInfo.InvariantCulture),
        intel = detail.intel,
        intel_base = detail.intel_base,
        agi = detail.agi,
        agi_base = detail.agi_base,
        luck = detail.luck,
        luck_base = detail.luck_base,
        power = detail.power,
        power_base = detail.power_base,
        lock_release_time = detail.lock_release_time,
        status = detail.status,
        version = detail.version,
        insert_datetime = detail.insert_datetime,
        update_datetime = detail.update_datetime,
    };

    /// <summary>After equip or unequip: both counters stop, the close control hides and the equip button is usable again.</summary>
    public void close()
    {
        StopCounters();
        exit_?.SetActive(false);
        if (btnCheckequip is not null)
        {
            btnCheckequip.Interactable = true;
        }
    }

    protected override void OnDestroy() => _resume?.Release();

    // Back from the background the counters have missed the time away: one frame later both stop and the
    // level-up cost is read again, which sets the level-up button up anew from the clock. An opening or an
    // action still running sets the button up itself when it ends.
    private void OnResumed()
    {
        if (Node.ActiveInHierarchy && controller is not null)
        {
            StartRoutine(RefreshLevelUpAfterResume());
        }
    }

    private IEnumerator RefreshLevelUpAfterResume()
    {
        yield return Wait.Frames(1);
        if (controller is not { } gamePlay || turtor is null || Load.Steps.Count > 0 || IsBusy)
        {
            yield break;
        }

        StopCounters();
        Api.LevelUp(gamePlay, TutorId, () =>
        {
            if (turtor is null || IsBusy)
            {
                return;
            }

            levelUpCost = Api.levelUpCost;
            SetUpLevelUpButton();
        });
    }

    private void PickTutor()
    {
        var wanted = id.ToString(CultureInfo.InvariantCulture);
        var match = Api.items.LastOrDefault(t => t.id == wanted);
        if (match is not null)
        {
            turtor = match;
        }
        else if (turtor?.id != wanted)
        {
            turtor = null;
        }
    }

    private void WriteBalances()
    {
        if (coin is null)
        {
            return;
        }

        SetText(txtCoin[0], NumberFormat.ConvertFloatToString(coin.KiBoToken));
        SetText(txtCoin[1], coin.Gems);
    }

    private void StopCounters()
    {
        _tickRound++;
        Counter.stop();
        Seconds.stop();
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
