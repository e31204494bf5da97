/*
 * Runs the movements of the gender choice on nodes that GenderTemplate builds and assigns.
 * SetController comes first, because canvas size, delays and language are read through the
 * controller. StartMovingAllRect resets the view and slides it in; StartZoomingGenderLayout plays
 * the ending after a choice. Figures can be moved to another parent in between, so the reset also
 * brings them back to their home half. Most references are optional, and a missing node is
 * skipped.
 */
using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Text;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.ChillCorner;

/// <summary>
/// The gender choice: the female and male figures on two halves with their names under a title. The halves slide
/// in; after a confirmed choice the chosen half grows, the other shrinks and a congratulation slides in.
/// </summary>
public sealed class ChooseGenderScreenController : Component
{
    public const float MOVE_TIME = 0.7f;
    /// <summary>
    /// Counted from the start of the zoom: the movements take 0.7 s, which leaves 0.75 s to read
    /// the congratulation.
    /// </summary>
    public const float ZOOM_DONE_DELAY = 1.45f;
    /// <summary>
    /// Both heights are measured up from the canvas centre. On a canvas 1920 high the top edge is
    /// at 960, so the texts rest just below it.
    /// </summary>
    public const float CONGRATS_Y = 767f;
    public const float TITLE_Y = 730f;

    public GamePlayController? controller;
    public Node? femaleRect;
    public Node? maleRect;
    public Node? titleRect;
    public Node? congratsRect;
    public Label? title;
    public Label? congratsTxt;
    public Button? backBtn;
    public Label? backTxt;
    public GenderLayoutController? femaleLayout;
    public GenderLayoutController? maleLayout;

    /// <summary>
    /// Falls back to a 1080 × 1920 canvas while no controller is set.
    /// </summary>
    private float W => controller?.totalWid ?? 1080;

    private float H => controller?.totalHei ?? 1920;

    /// <summary>
    /// Call it after both layouts and their items are assigned, since missing ones are skipped and
    /// would stay without a controller.
    /// </summary>
    public void SetController(GamePlayController gamePlay)
    {
        controller = gamePlay;
        foreach (var layout in Layouts())
        {
            layout.controller = gamePlay;
            foreach (var item in layout.Items())
            {
                item.controller = gamePlay;
            }
        }
    }

    public void SetDefaultPivotAndPosAllRect()
    {
        // Each half hangs on its outer edge and is pushed out by its own width. With W = 1080 the
        // female half covers -540 to 0, just left of the canvas, and the male half mirrors it on
        // the right.
        PlaceHalf(femaleRect, 0, -W / 2);
        femaleLayout?.InitChoosingGender();
        PlaceHalf(maleRect, 1, W / 2);
        maleLayout?.InitChoosingGender();
        if (titleRect is not null)
        {
            titleRect.AnchorMin = titleRect.AnchorMax = titleRect.Pivot = new Vector2(0.5f, 0.5f);
            // Adding half the height lifts the title off the canvas: for H = 1920 it waits at 960
            // + 730 = 1690, far above the top edge at 960.
            titleRect.AnchoredPosition = new Vector2(0, (H / 2) + TITLE_Y);
            titleRect.SetActive(true);
        }

        if (congratsRect is not null)
        {
            congratsRect.AnchorMin = congratsRect.AnchorMax = congratsRect.Pivot = new Vector2(0.5f, 0.5f);
            congratsRect.AnchoredPosition = new Vector2(0, CONGRATS_Y);
            congratsRect.SetActive(false);
        }
    }

    /// <summary>
    /// Puts everything back to the start of the slide, whatever an earlier run left behind. Tweens
    /// are killed before values are written, because one still running would overwrite them.
    /// </summary>
    public void AllRectTranformDefault()
    {
        if (titleRect is not null)
        {
            titleRect.KillTweens();
            titleRect.AnchoredPosition = new Vector2(0, (H / 2) + TITLE_Y);
            titleRect.SetActive(true);
        }

        congratsRect?.SetActive(false);
        foreach (var layout in Layouts())
        {
            if (layout.home is not null)
            {
                layout.Node.KillTweens();
                // The figure may have been shown under another parent with another size and scale.
                // Dropping the world position lets InitChoosingGender, called further down, place
                // it relative to its half.
                layout.Node.SetParent(layout.home, worldPositionStays: false);
                layout.Node.SizeDelta = new Vector2(540, 1400);
                layout.Node.LocalScale = Vector2.One;
            }
        }

        foreach (var (half, x) in new[] { (femaleRect, -W / 2), (maleRect, W / 2) })
        {
            if (half is not null)
            {
                // Also undoes the 1.5 and 0.5 scales left by StartZoomingGenderLayout.
                half.KillTweens();
                half.LocalScale = Vector2.One;
                half.AnchoredPosition = new Vector2(x, 0);
                half.SetActive(true);
            }
        }

        femaleLayout?.InitChoosingGender();
        maleLayout?.InitChoosingGender();
        if (backBtn is not null)
        {
            var back = backBtn.Node;
            back.KillTweens();
            back.AnchorMin = back.AnchorMax = Vector2.Zero;
            back.Pivot = new Vector2(0.5f, 0.5f);
            back.LocalScale = Vector2.One;
            // The button is 180 wide with its pivot in the middle, so at x = -95 it spans -185 to
            // -5 and is out of sight; sliding in ends at +95.
            back.AnchoredPosition = new Vector2(-95, 85);
        }
    }

    /// <summary>Resets the view, then a frame later slides the halves, the back button and the title in.</summary>
    public void StartMovingAllRect(Action? done)
    {
        AllRectTranformDefault();
        // Without a controller nothing slides and done is not run.
        controller?.StartDelayActionAfterXFrame(this, 1, () =>
        {
            femaleRect?.TweenAnchoredPosition(Vector2.Zero, MOVE_TIME);
            maleRect?.TweenAnchoredPosition(Vector2.Zero, MOVE_TIME);
            backBtn?.Node.TweenAnchoredPosition(new Vector2(95, 85), MOVE_TIME);
            if (titleRect is null)
            {
                // The end of the title's tween reports completion, so without a title done runs at
                // once, while the halves are still moving.
                done?.Invoke();
                return;
            }

            titleRect.TweenAnchoredPosition(new Vector2(0, TITLE_Y), MOVE_TIME).OnComplete(() => done?.Invoke());
        });
    }

    /// <summary>The chosen half grows and the other shrinks while the congratulation slides in; <paramref name="done"/> after 1.45 s.</summary>
    public void StartZoomingGenderLayout(bool isFemale, Action? done)
    {
        titleRect?.SetActive(false);
        foreach (var layout in Layouts())
        {
            layout.nameTable?.SetActive(false);
            if (layout.myBtn is not null)
            {
                // Stops a second choice during the zoom; InitChoosingGender enables the buttons
                // again.
                layout.myBtn.Interactable = false;
            }
        }

        if (congratsRect is not null)
        {
            // The congratulation enters from the side of the chosen half: left for female, right
            // for male.
            congratsRect.AnchoredPosition = new Vector2(isFemale ? -W : W, CONGRATS_Y);
            congratsRect.SetActive(true);
            congratsRect.TweenAnchoredPosition(new Vector2(0, CONGRATS_Y), MOVE_TIME);
        }

        var (chosen, other) = isFemale ? (femaleRect, maleRect) : (maleRect, femaleRect);
        // Scaling works about each half's outer edge, so the two still fill the width: from 540
        // each at W = 1080 to 810 and 270.
        chosen?.TweenScale(new Vector2(1.5f, 1.5f), MOVE_TIME);
        other?.TweenScale(new Vector2(0.5f, 0.5f), MOVE_TIME);
        backBtn?.Node.TweenAnchoredPosition(new Vector2(-95, 85), MOVE_TIME);
        // A timer, not a tween's end, runs done, so changing MOVE_TIME does not shift it.
        controller?.StartDelayAction(this, ZOOM_DONE_DELAY, () => done?.Invoke());
    }

    /// <summary>Selects the shirt item of both figures (the profile display shows the shirt caption).</summary>
    public void SelectShirtItems()
    {
        // Calls the item directly instead of its button, so the sprites change but whenSelected
        // does not run.
        femaleLayout?.shirtItem?.OnClickMyButton();
        maleLayout?.shirtItem?.OnClickMyButton();
    }

    public void SetMultiLanguageText(Language language)
    {
        var code = controller?.dataNative.language;
        foreach (var label in new[] { title, congratsTxt, femaleLayout?.nameTxt, maleLayout?.nameTxt, backTxt })
        {
            // The font is fitted to the language code before the new texts are set.
            MainScreenController.Fix(label, code);
        }

        MainScreenController.Set(title, language.choose_gender_text);
        MainScreenController.Set(congratsTxt, language.congrats_select_gender.ToUpperInvariant());
        femaleLayout?.SetGenderName(language.female_text);
        maleLayout?.SetGenderName(language.male_text);
        MainScreenController.Set(backTxt, language.back_text);
    }

    public IEnumerable<GenderLayoutController> Layouts()
    {
        GenderLayoutController?[] layouts = [femaleLayout, maleLayout];
        // OfType drops nulls, so callers can loop without checks; female comes before male.
        return layouts.OfType<GenderLayoutController>();
    }

    private static void PlaceHalf(Node? half, float anchorX, float x)
    {
        if (half is null)
        {
            return;
        }

        // The size is read before the anchors change, because the rectangle depends on them. With
        // both anchors in one point SizeDelta is the size itself, so writing it back keeps the
        // half as large as before.
        var size = half.Rect.Size;
        half.AnchorMin = half.AnchorMax = half.Pivot = new Vector2(anchorX, 0.5f);
        half.SizeDelta = size;
        half.AnchoredPosition = new Vector2(x, 0);
        half.LocalScale = Vector2.One;
        half.SetActive(true);
    }
}
