using System.Globalization;
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Module.Net.NFTChillPopup;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// One unopened tutor box: its number, quality, picture and the drop rates of what it can hold, shown before
/// opening. Open asks the server, which decides and stores the new tutor; only then the opening scene plays,
/// ending in the tutor popup of that tutor.
/// </summary>
public sealed class PopupTutorBox : NftPopupBase, INftItemPopup, IHasOpeningPopup
{
    public const float FADE_TIME = 0.65f;
    public const string TUTOR_NOT_FOUND = "tutor_not_found";

    /// <summary>The item type of a tutor.</summary>
    public const int TUTOR_TYPE = 2;

    public int id { get; set; } = 1;
    public TurtorItem? turtor;
    public List<TurtorItem> items = [];
    public List<InventoryItem> inventoryItems = [];
    public Node? loading;
    public Label? txtid;
    public Image? avatar;
    public string[] qualitys = ["Normal", "Good", "Rare", "Epic", "Legendary"];
    public Label? qualitytxt;
    public Label? boxqualitytxt;
    public QualityBox qualityBox = new();
    public Button? OpenBoxBtn;
    public Label? infoContentTxt;
    public Node? contentRect;
    public OpeningTutorBoxPopup? openingPopupScene;
    public List<Image> tweeningImgs = [];
    public List<Label> tweeningTxts = [];
    public Node? cover;
    public Sprite? defaultTutor;
    public Node? exit_;
    public Label? errorTxt;
    public float TimeMove = 0.25f;

    /// <summary>The tutor the last opening produced, as the server stored it.</summary>
    public TurtorItem? WonTutor { get; private set; }

    public PopupBase? openingPopup => openingPopupScene;

    public LanguageTutorBox Table => Node.GetComponent<LanguageTutorBox>()!;

    public override void OnViewsReady()
    {
        base.OnViewsReady();
        OpenBoxBtn?.OnClick.AddListener(OpenBox);
        if (openingPopupScene is not null)
        {
            openingPopupScene.onContinue = ShowNewTutorInfo;
        }
    }

    public override void Show()
    {
        CloseOpeningPopup();
        content?.SetActive(true);
        cover?.SetActive(false);
        if (controller is null)
        {
            return;
        }

        var gamePlay = controller;
        if (closeBtn is not null)
        {
            closeBtn.Interactable = true;
        }

        if (errorTxt is not null)
        {
            errorTxt.LocalScale = Vector2.Zero;
        }

        loading?.SetActive(true);
        Table.InitCurrentLanguage(Language);
        if (infoContentTxt is not null)
        {
            infoContentTxt.Text = MainScreen?.GetFullOpenBoxRateTextByItemId(id) ?? "";
        }

        InitUI(null);
        StartOpening(done => Api.GetListINVENTORY(gamePlay, () =>
        {
            items = Api.items;
            inventoryItems = Api.inventoryItems;
            var wanted = id.ToString(CultureInfo.InvariantCulture);
            turtor = items.FirstOrDefault(t => t.id == wanted);
            if (turtor is null)
            {
                // The box is gone (opened or moved elsewhere): say so and close.
                Load.GiveUp(STEP_OPENING);
                return;
            }

            FillBox(turtor);
            done();
        }), () => ZoomInContentRect(null));
    }

    /// <summary>Asks the server to open the box; the scene plays only once it has answered with the new tutor.</summary>
    public void OpenBox()
    {
        if (controller is null || !BeginAction(_ => ShowError(NftPopupTexts.RequestFailed(Language))))
        {
            return;
        }

        var gamePlay = controller;
        loadingGO?.SetActive(true);
        Api.OpenBox(gamePlay, new box { box_id = id.ToString(CultureInfo.InvariantCulture) }, () =>
        {
            loadingGO?.SetActive(false);
            EndAction();
            if (!string.IsNullOrEmpty(Api.key) || Api.turtor is null)
            {
                ShowError(Table.currentLanguage.error_);
                loading?.SetActive(false);
                return;
            }

            WonTutor = Api.turtor;
            MainScreen?.ReloadMainScreenData();
            PlayOpening(WonTutor);
        });
    }

    /// <summary>Hides this popup and opens the tutor popup on the new tutor.</summary>
    public void ShowNewTutorInfo()
    {
        openingPopupScene?.Hide();
        Node.SetActive(false);
        if (MainScreen is { } screen && WonTutor is not null)
        {
            screen.tutor = WonTutor;
            screen.ShowTutorInfoWithTutorData();
        }
    }

    /// <summary>Back to the box view: the fading views opaque, the scene hidden.</summary>
    public void CloseOpeningPopup()
    {
        foreach (var image in tweeningImgs)
        {
            image.KillTweens();
            image.Color = image.Color with { A = 1 };
        }

        foreach (var text in tweeningTxts)
        {
            text.KillTweens();
            text.Color = text.Color with { A = 1 };
        }

        openingPopupScene?.Hide();
    }

    private void FillBox(TurtorItem box)
    {
        loading?.SetActive(false);
        txtid!.Text = "#" + id.ToString(CultureInfo.InvariantCulture);
        var index = QualityBox.Index(box.quality);
        qualitytxt!.Text = QualityNames.Of(index, Language);
        qualitytxt.Color = qualityBox.Color(index);
        boxqualitytxt!.Text = QualityNames.Box(index, Language);
        qualityBox.Begin(index);
        LoadPicture(box.img_uri, avatar!, sprite =>
        {
            if (openingPopupScene?.boxImage is { } boxImage)
            {
                boxImage.Sprite = sprite;
            }
        });
    }

    private void PlayOpening(TurtorItem won)
    {
        if (openingPopupScene is not { } scene)
        {
            ShowNewTutorInfo();
            return;
        }

        var prize = scene.lstMoving[OpeningTutorBoxPopup.PRIZE].tutorImg!;
        prize.Sprite = defaultTutor;
        scene.loadingGO?.SetActive(true);
        LoadPicture(won.img_uri, prize, _ => scene.loadingGO?.SetActive(false));
        scene.lstTutorSp = [.. TutorPool()];
        FetchReelPictures(won, scene);
        cover?.SetActive(true);
        scene.controller = controller;
        scene.InitData(avatar?.Sprite);
        scene.Show();
        foreach (var image in tweeningImgs)
        {
            image.TweenFade(0, FADE_TIME);
        }

        foreach (var text in tweeningTxts)
        {
            text.TweenFade(0, FADE_TIME);
        }

        controller?.StartDelayAction(this, FADE_TIME, () =>
        {
            content?.SetActive(false);
            cover?.SetActive(false);
        });
    }

    // The reel's other pictures: the user's own tutor pictures already downloaded, then the template's pool.
    private IEnumerable<Sprite> TutorPool()
    {
        // Box pictures are left out by their media path.
        var owned = MainScreen?.dicItemSprite.Where(p => !p.Key.Contains("/box/", StringComparison.Ordinal)).Select(p => p.Value).Distinct().ToList() ?? [];
        return owned.Concat(openingPopupScene!.placeholderPictures).Take(Math.Max(owned.Count, openingPopupScene.lstMoving.Count - 1));
    }

    // The user's other tutors whose pictures are not downloaded yet join the reel's pool as they arrive (the reel
    // starts about three seconds later); the template's placeholders fill whatever is still missing.
    private void FetchReelPictures(TurtorItem won, OpeningTutorBoxPopup scene)
    {
        if (Context is not { } context)
        {
            return;
        }

        foreach (var url in items.Where(i => i.type == TUTOR_TYPE && i.id != won.id).Select(i => i.img_uri).Distinct())
        {
            if (string.IsNullOrEmpty(url) || MainScreen?.dicItemSprite.ContainsKey(url) == true)
            {
                continue;
            }

            var holder = new Image("reelPicture");
            context.Images.LoadInto(holder, url, ok =>
            {
                if (ok && holder.Sprite is { } sprite)
                {
                    // A real picture takes the place of a placeholder, so the reel shows the user's tutors first.
                    scene.lstTutorSp.Insert(0, sprite);
                    if (scene.lstTutorSp.Count > scene.lstMoving.Count - 1 && scene.placeholderPictures.Contains(scene.lstTutorSp[^1]))
                    {
                        scene.lstTutorSp.RemoveAt(scene.lstTutorSp.Count - 1);
                    }
                    if (MainScreen is { } screen)
                    {
                        screen.dicItemSprite[url] = sprite;
                    }
                }
            });
        }
    }

    private void ShowError(string text)
    {
        if (errorTxt is null)
        {
            return;
        }

        errorTxt.Text = text;
        errorTxt.KillTweens();
        errorTxt.LocalScale = Vector2.Zero;
        errorTxt.TweenScale(Vector2.One, TimeMove).OnComplete(() => errorTxt.TweenScale(Vector2.Zero, TimeMove).SetDelay(2f));
    }

    private void LoadPicture(string url, Image image, Action<Sprite>? loaded)
    {
        if (MainScreen is { } screen && screen.dicItemSprite.TryGetValue(url, out var cached))
        {
            image.Sprite = cached;
            loaded?.Invoke(cached);
            return;
        }

        image.Sprite = defaultTutor;
        if (string.IsNullOrEmpty(url) || Context is not { } context)
        {
            return;
        }

        context.Images.LoadInto(image, url, ok =>
        {
            // A failed download keeps the placeholder.
            if (ok && !image.IsDestroyed && image.Sprite is { } sprite)
            {
                if (MainScreen is { } owner)
                {
                    owner.dicItemSprite[url] = sprite;
                }

                loaded?.Invoke(sprite);
            }
        });
    }
}
