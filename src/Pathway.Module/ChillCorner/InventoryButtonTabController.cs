/*
 * Switches a tab between its two states, either at once (SetActivePropertises,
 * SetNonActivePropertises) or by an animation (the two From methods). An animated change swaps
 * colour and sprite first and lets Turn move the background and icon. It then ends in the matching
 * instant method, which fixes the end values and isActive before the caller's callback runs. Parts
 * left null are skipped.
 */
using System.Numerics;
using Pathway.Ui.Animation;
using Pathway.Ui.Graphics;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>One tab of the bag panel: active it sticks out with a bright face and a larger icon, and shows its panel.</summary>
public sealed class InventoryButtonTabController : Component
{
    public const float TURN_TIME = 0.4f;
    public const float CONTENT_TIME = 0.2f;

    public static readonly Vector2 ActiveBgPosition = new(-20, 0);
    public static readonly Vector2 ActiveIconPosition = new(55, 0);
    public static readonly Vector2 IdleIconPosition = new(48, 0);
    public static readonly Vector2 ActiveIconScale = new(1.25f, 1.25f);

    public Button? myBtn;
    public Image? myIcon;
    public Image? background;
    public Node? bgRect;
    public Node? iconRect;
    public Color activeColor = Color.White;
    public Color nonActiveColor = Color.White;
    public Sprite? activeSp;
    public Sprite? nonActiveSp;
    /// <summary>
    /// The bag's tab has this repointed at whichever of its two grids is coming on screen, so the
    /// tab scales the visible one.
    /// </summary>
    public Node? demoContent;
    /// <summary>
    /// Changes only in the instant methods, so during an animated change it still holds the old
    /// state until the turn ends.
    /// </summary>
    public bool isActive;

    public void SetActivePropertises()
    {
        isActive = true;
        SetLook(activeColor, activeSp);
        Place(ActiveBgPosition, ActiveIconScale, ActiveIconPosition);
        if (demoContent is not null)
        {
            demoContent.LocalScale = Vector2.One;
            demoContent.SetActive(true);
        }
    }

    public void SetNonActivePropertises()
    {
        isActive = false;
        SetLook(nonActiveColor, nonActiveSp);
        Place(Vector2.Zero, Vector2.One, IdleIconPosition);
        if (demoContent is not null)
        {
            demoContent.LocalScale = Vector2.Zero;
            demoContent.SetActive(false);
        }
    }

    public void FromActiveToNonActive(Action? done)
    {
        SetLook(nonActiveColor, nonActiveSp);
        Turn(Vector2.Zero, Vector2.One, IdleIconPosition, () =>
        {
            SetNonActivePropertises();
            done?.Invoke();
        });
        demoContent?.TweenScale(Vector2.Zero, CONTENT_TIME);
    }

    public void FromNonActiveToActive(Action? done)
    {
        SetLook(activeColor, activeSp);
        Turn(ActiveBgPosition, ActiveIconScale, ActiveIconPosition, () =>
        {
            SetActivePropertises();
            done?.Invoke();
        });
        // The panel waits 0.2 seconds and grows for 0.2, ending with the 0.4 second turn. A panel
        // closed at the same moment has shrunk away by the time this one starts.
        demoContent?.TweenScale(Vector2.One, CONTENT_TIME).SetDelay(CONTENT_TIME);
    }

    private void SetLook(Color color, Sprite? face)
    {
        if (myIcon is not null)
        {
            myIcon.Color = color;
        }

        if (background is not null)
        {
            background.Sprite = face;
        }
    }

    private void Place(Vector2 bg, Vector2 iconScale, Vector2 icon)
    {
        if (bgRect is not null)
        {
            // A tween still running would go on moving the node away from the value set here.
            bgRect.KillTweens();
            bgRect.AnchoredPosition = bg;
        }

        if (iconRect is not null)
        {
            iconRect.KillTweens();
            iconRect.LocalScale = iconScale;
            iconRect.AnchoredPosition = icon;
        }
    }

    private void Turn(Vector2 bg, Vector2 iconScale, Vector2 icon, Action done)
    {
        bgRect?.TweenAnchoredPosition(bg, TURN_TIME);
        iconRect?.TweenScale(iconScale, TURN_TIME);
        // The icon's move normally reports the end of the turn. Without an icon a timed routine of
        // the same length does, so done still runs and the state is still settled.
        if (iconRect is null)
        {
            StartRoutine(AfterSeconds(TURN_TIME, done));
            return;
        }

        iconRect.TweenAnchoredPosition(icon, TURN_TIME).OnComplete(done);
    }

    private static System.Collections.IEnumerator AfterSeconds(float seconds, Action done)
    {
        yield return Pathway.Ui.Timing.Wait.Seconds(seconds);
        done();
    }
}
