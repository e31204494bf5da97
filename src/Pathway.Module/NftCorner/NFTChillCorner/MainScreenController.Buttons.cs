using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner.NFTChillCorner;

// The buttons: back, how-to-play, avatar, energy, gems, the tutor panel's buttons that open the NFT popups, the
// earning buttons and the inventory tabs; and the drop-rate texts the tutor box popup shows.
public sealed partial class MainScreenController : IViewsReady
{
    /// <summary>Gives each button its one click handler, once the template has set every view.</summary>
    public void OnViewsReady()
    {
        Wire(startEarningBtn, TutorStartEarning);
        Wire(stopEarningBtn, () => SpawnIfReady(controller?.templates.stopEarningPopup,
            c => c.SpawnStopEarningPopup(_ => (c.stopEarningPop as IShowablePopup)?.Show())));
        Wire(backBtn, OnClickBackButton);
        Wire(howtoplayBtn, () => SpawnIfReady(controller?.templates.howToPlayScreen, c => c.SpawnHowToPlayScreen(p =>
        {
            howtoplayScr = p;
            (p as HowToPlayScreenController)?.OnShowScreen();
        })));
        Wire(tabAllBtn, () => OnClickTab(InventoryTabType.All));
        Wire(tabTutorBoxBtn, () => OnClickTab(InventoryTabType.TutorBox));
        Wire(tabTutorBtn, () => OnClickTab(InventoryTabType.Tutor));
        Wire(tabChipsetBtn, () => OnClickTab(InventoryTabType.Chipset));
        Wire(tabTreasureChestBtn, () => OnClickTab(InventoryTabType.TreasureChest));
        Wire(tutorBtn, OnShowTutorInformationHandle);
        Wire(tutorLevelBtn, OnShowTutorInformationHandle);
        Wire(tutorBatteryBtn, OnShowTutorInformationHandle);
        Wire(skillpointBtn, () => SpawnIfReady(controller?.templates.skillPointPopup, c => c.SpawnSkillPointPopup(p =>
        {
            skillpointPop = p;
            ShowItemPopup(p, activatedTutorID);
        })));
        Wire(energyBtn2, OnClickEnergy);
        Wire(avatarBtn, OnClickAvatar);
        Wire(gemBtn, () => SpawnIfReady(controller?.templates.buyGemPopup, c => c.SpawnBuyGemPopup(_ => (c.buygemPop as IShowablePopup)?.Show())));
        Wire(loadErrorRetryBtn, RetryFailedSteps);
    }

    /// <summary>Back to the view the user came from, through the loader, under the loading overlay.</summary>
    public void OnClickBackButton()
    {
        if (controller is null)
        {
            return;
        }

        var gamePlay = controller;
        gamePlay.loadingObj.SetActive(true);
        gamePlay.StartDelayActionAfterXFrame(1, () =>
        {
            switch (gamePlay.myArenaView)
            {
                case 2:
                    gamePlay.SpawnPronun();
                    break;
                case 1:
                    gamePlay.SpawnBreaking();
                    break;
                default:
                    gamePlay.SpawnMainArena();
                    break;
            }
        });
    }

    /// <summary>Opens the tutor popup on the equipped tutor.</summary>
    public void OnShowTutorInformationHandle() =>
        SpawnIfReady(controller?.templates.tutorInfoPopup, c => c.SpawnTutorInfoPopup(p =>
        {
            tutorInfoPopup = p;
            ShowItemPopup(p, activatedTutorID);
        }));

    /// <summary>Opens the tutor popup on the tutor a box opening produced.</summary>
    public void ShowTutorInfoWithTutorData()
    {
        var won = tutor;
        SpawnIfReady(controller?.templates.tutorInfoPopup, c => c.SpawnTutorInfoPopup(p =>
        {
            tutorInfoPopup = p;
            if (p is ITutorPopup popup)
            {
                popup.turtor = won;
                popup.id = int.TryParse(won?.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
                popup.Show();
            }
        }));
    }

    /// <summary>Opens the popup of an inventory cell: the tutor popup or the tutor box popup on that item.</summary>
    public void OpenItemPopup(int type, int itemId)
    {
        if (type == TYPE_TUTOR)
        {
            SpawnIfReady(controller?.templates.tutorInfoPopup, c => c.SpawnTutorInfoPopup(p =>
            {
                tutorInfoPopup = p;
                ShowItemPopup(p, itemId);
            }));
        }
        else if (type == TYPE_TUTOR_BOX)
        {
            SpawnIfReady(controller?.templates.tutorBoxPopup, c => c.SpawnTutorBoxPopup(p =>
            {
                tutorBoxPop = p;
                ShowItemPopup(p, itemId);
            }));
        }
    }

    /// <summary>The drop-rate lines of a box quality: each positive rate of its list with its own quality's wording.</summary>
    public string GetFullOpenBoxRateText(int quality, string languageCode)
    {
        var rates = open_rate;
        var list = rates is null ? [] : quality switch
        {
            2 => rates.Good,
            3 => rates.Rare,
            4 => rates.Epic,
            5 => rates.Legendary,
            _ => rates.Normal,
        };
        return string.Join("\n", (list ?? []).Where(e => e.rate > 0)
            .Select(e => e.rate.ToString("G7", CultureInfo.InvariantCulture) + GetOpenBoxRateText(e.quality, languageCode)));
    }

    public static string GetOpenBoxRateText(int quality, string languageCode) =>
        QualityNames.RateLine(quality is >= 1 and <= 5 ? quality - 1 : 0, languageCode);

    public string GetFullOpenBoxRateTextByItemId(int id) =>
        FindDetail(detail_items, id) is { } d ? GetFullOpenBoxRateText(d.quality, controller?.dataNative.language ?? "") : "";

    /// <summary>Places the top bar and the back and how-to-play buttons for the notch, then the moving blocks' pivots.</summary>
    public void FixNotchScreenUI(bool isNotchScreen)
    {
        if (topbarRect is not null)
        {
            topbarRect.SizeDelta = new Vector2(W, 220);
            topbarRect.AnchoredPosition = isNotchScreen ? Vector2.Zero : new Vector2(0, 80);
        }

        var y = isNotchScreen ? -250 : -170;
        if (backBtn is not null)
        {
            backBtn.Node.AnchoredPosition = new Vector2(27, y);
        }

        if (howtoplayBtn is not null)
        {
            howtoplayBtn.Node.AnchoredPosition = new Vector2(-35, y);
        }

        controller?.StartDelayActionAfterXFrame(this, 1, SetDefaultPivot);
    }

    /// <summary>Anchors the tutor and inventory blocks at their bottom centre and puts every block at its start.</summary>
    public void SetDefaultPivot()
    {
        var tutorSize = tutorRect?.SizeDelta ?? Vector2.Zero;
        var bottomSize = bottomRect?.SizeDelta ?? Vector2.Zero;
        foreach (var block in new[] { tutorRect, bottomRect })
        {
            if (block is not null)
            {
                block.AnchorMin = block.AnchorMax = block.Pivot = new Vector2(0.5f, 0);
            }
        }

        SetDefaultAnchorPos();
        controller?.StartDelayActionAfterXFrame(this, 1, () =>
        {
            if (tutorRect is not null)
            {
                tutorRect.SizeDelta = tutorSize;
            }

            if (bottomRect is not null)
            {
                bottomRect.SizeDelta = bottomSize;
            }
        });
    }

    /// <summary>The blocks' start positions (off screen); the earning buttons and effect at scale 0.</summary>
    public void SetDefaultAnchorPos()
    {
        foreach (var node in new[] { tutorRect, infoRect, bottomRect, tutorEffectGO, startEarningBtn?.Node, stopEarningBtn?.Node })
        {
            node?.KillTweens();
        }

        SetPosition(tutorRect, new Vector2(-0.6f * W, 135));
        SetPosition(infoRect, new Vector2((0.5f * W) + 23, 350));
        SetPosition(bottomRect, new Vector2(0, -0.5f * H));
        foreach (var node in new[] { tutorEffectGO, startEarningBtn?.Node, stopEarningBtn?.Node })
        {
            if (node is not null)
            {
                node.LocalScale = Vector2.Zero;
            }
        }
    }

    /// <summary>Slides the blocks in, tells the host the screen is ready, then pops the earning buttons in.</summary>
    public void StartMovingAllRect()
    {
        SetDefaultAnchorPos();
        controller?.loadingObj.SetActive(false);
        controller?.WhenUILoadingCompleted(new ActionCallNativeData { actionName = GamePlayController.UNITY_LOADING_SCREEN_READY });
        controller?.soundManager.PlayWhoosh();
        tutorRect?.TweenAnchoredPosition(new Vector2(0, 135), SLIDE_TIME);
        infoRect?.TweenAnchoredPosition(new Vector2(23, 350), SLIDE_TIME);
        bottomRect?.TweenAnchoredPosition(Vector2.Zero, SLIDE_TIME);
        foreach (var node in new[] { tutorEffectGO, startEarningBtn?.Node, stopEarningBtn?.Node })
        {
            node?.TweenScale(Vector2.One, 0.25f).SetDelay(SLIDE_TIME);
        }
    }

    public const float SLIDE_TIME = 0.425f;

    private void OnClickEnergy()
    {
        if (energyCountdown2 is not { isUnlimitedEnergy: false })
        {
            return;
        }

        exclamationMarkEnergy?.SetActive(false);
        canShowExclamationMarkEnergy = false;
        UpdateUserChecking(Token, "user_energy");
        SpawnIfReady(controller?.templates.outOfEnergyPopup, c => c.SpawnOutOfEnergyPopup(p => (p as IOutOfEnergyPopup)?.ShowAddEnergyUI()));
    }

    private void OnClickAvatar()
    {
        exclamationMarkSetting?.SetActive(false);
        canShowExclamationMarkSetting = false;
        UpdateUserChecking(Token, "avatar_and_setting");
        controller?.PushSectionToNative(new ActionCallNativeData
        {
            actionName = "click_setting_listeningareana",
            actionKey = "from_mainarena_screen",
        });
    }

    private static void ShowItemPopup(PopupBase popup, int id)
    {
        if (popup is INftItemPopup item)
        {
            item.id = id;
            item.Show();
        }
    }

    private static void SetPosition(Pathway.Ui.Nodes.Node? node, Vector2 position)
    {
        if (node is not null)
        {
            node.AnchoredPosition = position;
        }
    }

    private static void Wire(Button? button, Action handler) => button?.OnClick.AddListener(handler);

    // A popup that another part of the module has not provided yet is skipped with a log line instead of leaving
    // the popup loading cover up while the loader waits for it.
    private void SpawnIfReady(ViewTemplate? template, Action<GamePlayController> spawn)
    {
        if (controller is null)
        {
            return;
        }

        if (template is null)
        {
            controller.Log.Warn("A popup of the NFT chill corner has no template in this build; nothing opens.");
            return;
        }

        spawn(controller);
    }
}
