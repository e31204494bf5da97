using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.NftPopups;

/// <summary>One picture of the box-opening reel: it swells while it passes the middle; the prize keeps its size and shows its glow.</summary>
public sealed class OpenTutorBoxMovingItem
{
    /// <summary>Size of the decorative ring at scale 1.</summary>
    public const float RING_SIZE = 568f;

    public Node? myRect;
    public Node? myCircleRect;
    public Node? highlight;
    public Image? tutorImg;

    /// <summary>The "?" shown over a stand-in picture (template).</summary>
    public Node? mysteryMark;
    public float myTime;
    public Vector2 MIN_SIZE = Vector2.One;
    public Vector2 MAX_SIZE = new(2.5f, 2.5f);
    public List<Image> tweeningImgs = [];

    /// <summary>How many times the item has started to swell (the reel's tests read it).</summary>
    public int Zooms { get; private set; }

    public void ZoomIn(bool isEnd)
    {
        if (myTime <= 0 || myRect is not { } item)
        {
            return;
        }

        Zooms++;
        item.SetAsLastSibling();
        item.KillTweens();
        item.TweenScale(MAX_SIZE, myTime).OnComplete(() =>
        {
            if (!isEnd)
            {
                item.TweenScale(MIN_SIZE, myTime);
            }
            else if (highlight is not null)
            {
                highlight.SetActive(true);
                highlight.LocalScale = Vector2.Zero;
                highlight.TweenScale(Vector2.One, 0.5f);
            }
        });
    }

    /// <summary>Fades the item away and shrinks it (the items other than the prize, once the reel has stopped).</summary>
    public void FadeOut(float seconds)
    {
        if (myRect is not { } item)
        {
            return;
        }

        item.KillTweens();
        item.TweenScale(Vector2.Zero, seconds);
        foreach (var image in tweeningImgs)
        {
            image.TweenFade(0, seconds);
        }
    }
}
