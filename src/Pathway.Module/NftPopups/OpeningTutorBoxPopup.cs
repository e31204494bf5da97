using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.NftPopups.NFTChillPopup;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>
/// The box-opening scene: the box grows and shakes, vanishes, and a reel of tutor pictures slides across, each
/// swelling as it passes the middle, until the won tutor (item 10, decided by the server before the scene starts)
/// stops in the middle under its glow. Skip jumps to that end; with reduced motion a short fade replaces the reel.
/// </summary>
public sealed partial class OpeningTutorBoxPopup : Host.NFTChillPopup.BasePopupController
{
    public const int PRIZE = 10;
    public const int MIN_ITEMS = 12;
    public const string IDLE = "tutor_box_ idle";
    public const string VIBRATION = "tutor_box_vibration";


    /// <summary>Seconds after the scene shows before Skip appears.</summary>
    public const float SKIP_DELAY = 0.5f;

    public Image? boxImage;
    public Image? highlightBox;
    public Image? bgImg;
    public Node? movingRect;
    public Button? continueBtn;
    public Button? skipBtn;
    public Label? skipTxt;
    public List<OpenTutorBoxMovingItem> lstMoving = [];
    public List<Sprite> lstTutorSp = [];

    /// <summary>Stand-ins for tutors the user has not got, which fill the pool after the user's own pictures (template).</summary>
    public List<Sprite> placeholderPictures = [];
    public List<float> lstPosX = [];
    public float START_POS_X;
    public float DISTANCE_PER_FRAME_x = 18.7f;
    public float DISTANCE_PER_FRAME_y;
    public bool isMoving;
    public int CURRENT_ITEM_ID = -1;

    /// <summary>The rays and the lamp ring behind the prize (template); still under reduced motion.</summary>
    public RotatingHighlight? prizeRays;
    public HighlighingUnboxItemEffect? prizeLamps;

    /// <summary>What the continue button does (the box popup shows the new tutor).</summary>
    public Action? onContinue;

    private readonly Random _random = new();
    private bool _ended;

    /// <summary>The box picture's animation state: <see cref="IDLE"/> or <see cref="VIBRATION"/>.</summary>
    public string BoxState { get; private set; } = IDLE;

    /// <summary>True once the reel stopped on the prize (or Skip or the fade got there) and Continue is shown.</summary>
    public bool Ended => _ended;

    /// <summary>The user's reduced-motion setting: a short fade instead of the reel, and the prize's decorations still.</summary>
    public bool ReducedMotion => new MotionSettings(Context?.Preferences).Reduced;

    // The close control of this scene is Skip, and the back key skips too (then continues once the reel has ended).
    public override void OnViewsReady()
    {
        continueBtn?.OnClick.AddListener(() => onContinue?.Invoke());
        skipBtn?.OnClick.AddListener(Skip);
    }

    public override void ClosePopup(Action? action)
    {
        if (!Node.ActiveSelf)
        {
            return;
        }

        if (_ended)
        {
            onContinue?.Invoke();
        }
        else if (skipBtn is { Node.ActiveSelf: true })
        {
            Skip();
        }
    }

    /// <summary>Resets the box and the background before the scene shows.</summary>
    public void InitData(Sprite? boxPicture)
    {
        isMoving = false;
        _ended = false;
        if (boxImage is not null)
        {
            boxImage.KillTweens();
            boxImage.LocalScale = Vector2.One;
            boxImage.AnchoredPosition = Vector2.Zero;
            if (boxPicture is not null)
            {
                boxImage.Sprite = boxPicture;
            }

            boxImage.Color = boxImage.Color with { A = 1 };
            boxImage.SetActive(true);
        }

        if (highlightBox is not null)
        {
            highlightBox.KillTweens();
            highlightBox.LocalScale = Vector2.One;
            highlightBox.AnchoredPosition = Vector2.Zero;
            highlightBox.Color = highlightBox.Color with { A = 0 };
            highlightBox.SetActive(true);
        }

        if (bgImg is not null)
        {
            bgImg.KillTweens();
            bgImg.Color = bgImg.Color with { A = 0 };
        }
    }

    /// <summary>Shows the scene and starts its sequence.</summary>
    public void Show()
    {
        Node.SetActive(true);
        content?.SetActive(true);
        if (content is not null)
        {
            content.LocalScale = Vector2.One;
        }

        isScaling = false;
        var moving = !ReducedMotion;
        if (prizeRays is not null)
        {
            prizeRays.isRotating = moving;
            prizeRays.Node.LocalRotation = 0;
        }

        if (prizeLamps is not null)
        {
            prizeLamps.isCycling = moving;
        }

        SetBox(IDLE);
        movingRect?.SetActive(false);
        continueBtn?.Node.SetActive(false);
        skipBtn?.Node.SetActive(false);
        if (controller is not null)
        {
            StartRoutine(Sequence());
        }
    }

    public void Hide()
    {
        StopAllRoutines();
        isMoving = false;
        Node.SetActive(false);
    }

    /// <summary>Jumps to the end: the strip at its stop, the prize in the middle under its glow, Continue shown.</summary>
    public void Skip()
    {
        if (_ended)
        {
            return;
        }

        StopAllRoutines();
        boxImage?.KillTweens();
        highlightBox?.KillTweens();
        boxImage?.SetActive(false);
        highlightBox?.SetActive(false);
        bgImg?.KillTweens();
        if (bgImg is not null)
        {
            bgImg.Color = bgImg.Color with { A = 1 };
        }

        if (lstPosX.Count < MIN_ITEMS)
        {
            SetUpReel(1f / 60f);
        }

        isMoving = false;
        movingRect!.AnchoredPosition = new Vector2(lstPosX[11], 0);
        CURRENT_ITEM_ID = 11;
        for (var i = 0; i < lstMoving.Count; i++)
        {
            var item = lstMoving[i];
            item.myRect?.KillTweens();
            if (i == PRIZE)
            {
                item.myRect!.LocalScale = item.MAX_SIZE;
                item.highlight?.SetActive(true);
                if (item.highlight is not null)
                {
                    item.highlight.LocalScale = Vector2.One;
                }
            }
            else
            {
                item.myRect!.LocalScale = Vector2.Zero;
            }
        }

        ShowContinue();
    }

    private void SetBox(string state)
    {
        BoxState = state;
        if (boxImage is not null && state == IDLE)
        {
            boxImage.LocalRotation = 0;
        }
    }

    private void ShowContinue()
    {
        if (!_ended)
        {
            // The prize is revealed: the reward chime, once per opening.
            controller?.soundManager.PlayChime();
        }

        _ended = true;
        skipBtn?.Node.SetActive(false);
        loadingGO?.SetActive(false);
        if (continueBtn is null)
        {
            return;
        }

        continueBtn.Node.SetActive(true);
        continueBtn.Node.LocalScale = Vector2.Zero;
        continueBtn.Node.TweenScale(Vector2.One, 0.5f);
    }
}
