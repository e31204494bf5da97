using System.Numerics;
using Pathway.Module.Host;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>
/// One clothing item beside a figure: a round button that is selected (bright face, siblings plain) when tapped, and
/// that pops in with a short overshoot when the figure takes its place. Selecting it shows its caption on the screen.
/// </summary>
public sealed class ClothingItemController : Component, IViewsReady
{
    public const float OVERSHOOT = 1.25f;

    public GamePlayController? controller;
    public Button? myBtn;
    public Image? myIcon;
    public List<Image> lstOtherBg = [];
    public Sprite? selectedSp;
    public Sprite? nonSelectSp;
    public string titleData = "";
    public string contentData = "";
    public ClothingItemType myType;
    public Texture? textFb2;

    /// <summary>Runs after a selection with the item's type (the screen shows that kind's caption).</summary>
    public Action<ClothingItemType>? whenSelected;

    public void OnViewsReady() => myBtn?.OnClick.AddListener(() =>
    {
        OnClickMyButton();
        whenSelected?.Invoke(myType);
    });

    /// <summary>Marks this item selected and its siblings not; nothing is sent to the server.</summary>
    public void OnClickMyButton()
    {
        if (myIcon is not null)
        {
            myIcon.Sprite = selectedSp;
        }

        foreach (var other in lstOtherBg)
        {
            other.Sprite = nonSelectSp;
        }
    }

    public void Init()
    {
        Node.LocalScale = Vector2.Zero;
        Node.SetActive(true);
    }

    public void SetScaleZero() => Node.LocalScale = Vector2.Zero;

    /// <summary>Grows to 1.25 over <paramref name="duration"/>, settles back to 1 over a quarter of it, then runs <paramref name="completedAct"/>.</summary>
    public void Scaling(float duration, Action? completedAct)
    {
        Node.SetActive(true);
        Node.KillTweens();
        Node.TweenScale(new Vector2(OVERSHOOT, OVERSHOOT), duration).OnComplete(() =>
            Node.TweenScale(Vector2.One, duration / 4).OnComplete(() => completedAct?.Invoke()));
    }
}
