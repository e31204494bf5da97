using System.Globalization;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Text;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftCorner.NFTChillCorner;

/// <summary>
/// One cell of the inventory grid: a tutor or a tutor box on its quality background, its picture (from the
/// screen's cache or downloaded), and for a locked item its countdown under the level-up or freezing mask.
/// Cells are pooled: every <see cref="SetData"/> resets the picture download and both countdowns.
/// </summary>
public sealed partial class InventoryItemController : Component, IViewsReady
{
    public const float MAX_COUNTDOWN_FREEZING = 86400f;

    public readonly string[] qualityNames = ["Normal", "Good", "Rare", "Epic", "Legendary"];

    public GamePlayController? controller;

    /// <summary>The screen whose picture cache and reload the cell uses.</summary>
    public MainScreenController? mainScreen;

    public Image? bgImg;
    public Image? solesImg;
    public Image? contentImg;
    public Node? loadingContentGO;
    public Node? qualityNameGO;
    public Label? qualityTxt;
    public Node? levelupMaskGO;
    public Node? levelupGO;
    public Image? levelupDarkImg;
    public Label? levelupTxt;
    public Label? levelupTimeTxt;
    public Node? freezingMaskGO;
    public Node? freezingGO;
    public Label? freezingTxt;
    public Label? freezingTimeTxt;
    public Button? myBtn;

    /// <summary>The tutor's level ("Lv. 4"); hidden on boxes.</summary>
    public Label? levelTxt;

    public Sprite[] arrayBackground = [];
    public Sprite[] arraySoles = [];
    public Color[] arrayQualityColor = [];

    public NFTChillInventoryItemFullData? myData;
    public NFTChillItemDetailData? myDetailData;
    public float countdownLevelUpTime;
    public float MAX_COUNTDOWN_LEVELUP;
    public bool isCountingDownLevelUp;
    public float countdownFreezingTime;
    public bool isCountingDownFreezing;

    private ImageRequest? _picture;
    private int _setting;
    private long _shownSecond = long.MinValue;

    public void OnViewsReady() => myBtn?.OnClick.AddListener(OnClickItem);

    /// <summary>Shows an entry: its quality look, its picture, and its countdown when it is locked.</summary>
    public void SetData(GamePlayController gamePlay, NFTChillInventoryItemFullData data, NFTChillItemDetailData detail)
    {
        _setting++;
        _picture?.Cancel();
        _picture = null;
        if (contentImg is not null)
        {
            contentImg.Sprite = null;
            contentImg.Color = Color.White;
        }

        controller = gamePlay;
        myData = data;
        myDetailData = detail;
        isCountingDownLevelUp = false;
        isCountingDownFreezing = false;
        if (detail.type is not (MainScreenController.TYPE_TUTOR or MainScreenController.TYPE_TUTOR_BOX))
        {
            Node.SetActive(false);
            return;
        }

        var tutorCell = detail.type == MainScreenController.TYPE_TUTOR;
        solesImg?.SetActive(true);
        HideLockViews();
        var index = detail.quality is >= 1 and <= 5 ? detail.quality - 1 : 0;
        if (bgImg is not null && arrayBackground.Length > index)
        {
            bgImg.Sprite = arrayBackground[index];
        }

        if (solesImg is not null && arraySoles.Length > index)
        {
            solesImg.Sprite = arraySoles[index];
        }

        if (qualityTxt is not null)
        {
            qualityTxt.Text = QualityNames.Of(index, gamePlay.dataNative.language);
            qualityTxt.Color = arrayQualityColor.Length > index ? arrayQualityColor[index] : Color.White;
        }

        qualityNameGO?.SetActive(true);
        var language = gamePlay.dataNative.language;
        SetLocalized(levelupTxt, mainScreen?.Texts.LevelUp, language);
        SetLocalized(freezingTxt, mainScreen?.Texts.Freezing, language);
        if (levelTxt is not null)
        {
            levelTxt.Text = "Lv. " + detail.level.ToString(CultureInfo.InvariantCulture);
            levelTxt.SetActive(tutorCell);
        }

        Node.SetActive(true);
        ShowPicture(detail.img_uri);
        if (detail.lock_release_time > 0)
        {
            if (detail.status == 3)
            {
                StartFreezingCountdown();
            }
            else if (detail.status == 2 && tutorCell)
            {
                GetLevelUpCost(detail.id, detail.lock_release_time);
            }
        }
    }

    /// <summary>Hides the cell and drops its download and countdowns (a hidden cell takes no place in the grid).</summary>
    public void Hide()
    {
        _setting++;
        _picture?.Cancel();
        _picture = null;
        isCountingDownLevelUp = false;
        isCountingDownFreezing = false;
        Node.SetActive(false);
    }

    /// <summary>A tap opens the tutor or tutor box popup; a freezing item does nothing.</summary>
    public void OnClickItem()
    {
        if (myData is null || myDetailData is null || myDetailData.status == 3)
        {
            return;
        }

        mainScreen?.OpenItemPopup(myDetailData.type, myData.item_id);
    }

    private static void SetLocalized(Label? label, string? text, string? language)
    {
        if (text is not null)
        {
            label.SetFixedText(text, language);
        }
    }

    private void HideLockViews()
    {
        levelupMaskGO?.SetActive(false);
        levelupGO?.SetActive(false);
        freezingMaskGO?.SetActive(false);
        freezingGO?.SetActive(false);
    }

    private void ShowPicture(string url)
    {
        contentImg?.SetActive(false);
        loadingContentGO?.SetActive(false);
        if (contentImg is null)
        {
            return;
        }

        if (mainScreen is not null && mainScreen.dicItemSprite.TryGetValue(url, out var cached))
        {
            contentImg.Sprite = cached;
            contentImg.SetActive(true);
            return;
        }

        if (string.IsNullOrEmpty(url) || Context is not { } context)
        {
            return;
        }

        loadingContentGO?.SetActive(true);
        var image = contentImg;
        var setting = _setting;
        _picture = context.Images.Load(url, new ImageCallbacks
        {
            OnLoaded = texture =>
            {
                if (setting != _setting || image.IsDestroyed)
                {
                    return;
                }

                var sprite = Sprite.FromTexture(texture, pivot: new System.Numerics.Vector2(0.5f, 0.5f));
                image.Sprite = sprite;
                image.SetActive(true);
                loadingContentGO?.SetActive(false);
                mainScreen?.dicItemSprite.TryAdd(url, sprite);
            },
            OnError = _ =>
            {
                // A picture that cannot be fetched shows the quality base alone, never an endless spinner.
                if (setting == _setting)
                {
                    loadingContentGO?.SetActive(false);
                }
            },
        });
    }
}
