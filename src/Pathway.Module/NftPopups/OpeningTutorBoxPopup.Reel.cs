using System.Collections;
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Timing;

namespace Pathway.Module.NftPopups;

// The sequence and the reel: set-up from one frame time, the per-frame step and the zoom of the item reached.
public sealed partial class OpeningTutorBoxPopup
{
    /// <summary>Units per frame of the reel for a screen width and frame time: about 1006.6 units a second at 1080.</summary>
    public static float StepPerFrame(float width, float dt) => width / 1080f * dt * 6.68f / 0.006636f;

    /// <summary>Seconds the strip needs for one item spacing (0.38 of the width): about 0.408 s whatever the width and frame time.</summary>
    public static float ItemTime(float width, float dt) => dt * (0.38f * width) / StepPerFrame(width, dt);

    // Units per second of the strip, fixed at set-up.
    private float _stripSpeed;

    private float Width => controller?.totalWid ?? 1080f;

    private float Height => controller?.totalHei ?? 1920f;

    private IEnumerator Sequence()
    {
        var frame = RequireContext().Frame;
        var start = frame.Time;
        bgImg?.TweenFade(1, 0.35f);
        highlightBox?.TweenFade(1, 0.35f).SetDelay(0.3f);
        yield return Wait.Seconds(SKIP_DELAY);
        if (skipTxt is not null)
        {
            skipTxt.Text = NftPopupTexts.Skip(controller?.dataNative.language);
        }

        skipBtn?.Node.SetActive(true);
        if (ReducedMotion)
        {
            yield return Fade();
            yield break;
        }

        yield return Wait.Until(() => frame.Time - start >= 0.9 - 1e-6);
        var moved = false;
        boxImage?.TweenScale(new Vector2(1.5f), 0.5f);
        highlightBox?.TweenScale(new Vector2(1.5f), 0.5f);
        highlightBox?.TweenAnchoredPosition(new Vector2(0, -327), 0.5f);
        boxImage?.TweenAnchoredPosition(new Vector2(0, -327), 0.5f).OnComplete(() => moved = true);
        yield return Wait.Until(() => moved);
        SetBox(VIBRATION);
        yield return Wait.Seconds(1.55f);
        SetBox(IDLE);
        foreach (var image in new[] { boxImage, highlightBox })
        {
            image?.TweenFade(0, 0.35f);
            image?.TweenScale(Vector2.Zero, 0.35f);
        }

        SetUpReel(frame.DeltaTime > 0 ? frame.DeltaTime : 1f / 60f);
    }

    // Reduced motion: the box fades out and the prize fades in at the middle.
    private IEnumerator Fade()
    {
        foreach (var image in new[] { boxImage, highlightBox })
        {
            image?.TweenFade(0, 0.3f);
        }

        SetUpReel(1f / 60f);
        isMoving = false;
        movingRect!.AnchoredPosition = new Vector2(lstPosX[11], 0);
        for (var i = 0; i < lstMoving.Count; i++)
        {
            lstMoving[i].myRect!.SetActive(i == PRIZE);
        }

        var prize = lstMoving[PRIZE];
        prize.myRect!.LocalScale = prize.MAX_SIZE;
        foreach (var image in prize.tweeningImgs)
        {
            image.Color = image.Color with { A = 0 };
            image.TweenFade(1, 0.4f);
        }

        yield return Wait.Seconds(0.4f);
        if (prize.highlight is not null)
        {
            prize.highlight.LocalScale = Vector2.One;
            prize.highlight.SetActive(true);
        }

        CURRENT_ITEM_ID = 11;
        ShowContinue();
    }

    /// <summary>Places the strip and its items for a screen width and frame time and starts it moving.</summary>
    public void SetUpReel(float dt)
    {
        var w = Width;
        var strip = movingRect!;
        strip.SizeDelta = new Vector2(w, Height);
        strip.LocalScale = Vector2.One;
        strip.AnchoredPosition = new Vector2(-w, 0);
        DISTANCE_PER_FRAME_x = StepPerFrame(w, dt);
        DISTANCE_PER_FRAME_y = 0;
        _stripSpeed = DISTANCE_PER_FRAME_x / dt;
        var wid = 0.21f * w;
        var step = 0.38f * w;
        START_POS_X = (wid / 2) - (w / 2) - step;
        lstPosX.Clear();
        var pool = new List<Ui.Graphics.Sprite>(lstTutorSp);
        for (var i = 0; i < lstMoving.Count; i++)
        {
            lstPosX.Add(START_POS_X + (i * step));
            var item = lstMoving[i];
            var node = item.myRect!;
            node.KillTweens();
            node.SetActive(true);
            node.SizeDelta = new Vector2(wid, wid);
            node.AnchoredPosition = new Vector2((-wid / 2) - (i * step), 0);
            node.LocalScale = item.MIN_SIZE;
            if (item.myCircleRect is { } ring)
            {
                ring.LocalScale = new Vector2(wid / OpenTutorBoxMovingItem.RING_SIZE);
                ring.LocalRotation = (float)(_random.NextDouble() * 360);
            }

            item.highlight?.SetActive(false);
            if (item.highlight is not null)
            {
                item.highlight.LocalScale = Vector2.Zero;
            }

            item.myTime = dt * step / DISTANCE_PER_FRAME_x;
            node.SetAsLastSibling();
            foreach (var image in item.tweeningImgs)
            {
                image.Color = image.Color with { A = 1 };
            }

            if (i != PRIZE && pool.Count > 0 && item.tutorImg is not null)
            {
                var pick = _random.Next(pool.Count);
                item.tutorImg.Sprite = pool[pick];
                pool.RemoveAt(pick);
            }

            item.mysteryMark?.SetActive(i != PRIZE && item.tutorImg?.Sprite is { } shown && placeholderPictures.Contains(shown));
        }

        strip.SetActive(true);
        CURRENT_ITEM_ID = -1;
        isMoving = true;
    }

    protected override void Update(float dt)
    {
        base.Update(dt);
        if (BoxState == VIBRATION && boxImage is not null && Context is { } context)
        {
            boxImage.LocalRotation = MathF.Sin((float)context.Frame.Time * 40f) * 8f;
        }

        if (!isMoving || controller is null || lstPosX.Count < MIN_ITEMS || movingRect is not { } strip)
        {
            return;
        }

        if (strip.AnchoredPosition.X < lstPosX[11])
        {
            // The step of the set-up frame, scaled by this frame's time: the strip keeps its speed (and so its
            // relation to the items' zoom time) when frames come slower or faster than the one it was set up with.
            // It never runs past its stop, where the prize is in the middle.
            var step = _stripSpeed > 0 ? _stripSpeed * dt : DISTANCE_PER_FRAME_x;
            step = MathF.Min(step, lstPosX[11] - strip.AnchoredPosition.X);
            strip.AnchoredPosition += new Vector2(step, DISTANCE_PER_FRAME_y);
            CheckItems();
        }
        else
        {
            CheckItems();
            isMoving = false;
        }
    }

    /// <summary>Zooms the item the strip has just reached; when one frame passes two positions only the larger index zooms.</summary>
    public void CheckItems()
    {
        var x = movingRect!.AnchoredPosition.X;
        if (x < START_POS_X)
        {
            CURRENT_ITEM_ID = -1;
            return;
        }

        var reached = -1;
        for (var i = 0; i < lstPosX.Count; i++)
        {
            if (x >= lstPosX[i])
            {
                reached = i;
            }
        }

        if (reached <= CURRENT_ITEM_ID)
        {
            return;
        }

        if (reached < PRIZE)
        {
            lstMoving[reached].ZoomIn(false);
        }
        else if (reached == PRIZE)
        {
            var prize = lstMoving[PRIZE];
            prize.ZoomIn(true);
            controller?.StartDelayAction(this, prize.myTime, () =>
            {
                ShowContinue();
                for (var i = 0; i < lstMoving.Count; i++)
                {
                    if (i != PRIZE)
                    {
                        lstMoving[i].FadeOut(0.5f);
                    }
                }
            });
        }

        CURRENT_ITEM_ID = reached;
    }
}
