using System.Numerics;
using Pathway.Module.Host;
using Pathway.Module.Net;
using Pathway.Ui.Animation;
using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Module.ChillCorner;

// The avatar: the gender choice when the server has no avatar type, else the known figure walking in.
public sealed partial class MainScreenController
{
    public const float FIGURE_TIME = 0.7f;
    public static readonly Vector2 FigureSize = new(540, 1400);
    public static readonly Vector2 FigurePlace = new(267, 350);

    /// <summary>The server has no avatar type: the gender view slides in, and the cover goes once its title is in.</summary>
    public void WhenMustToSelectGender()
    {
        if (genderScr is null)
        {
            return;
        }

        genderScr.Node.SetActive(true);
        genderScr.StartMovingAllRect(HideCover);
    }

    /// <summary>The known figure comes in from the right, dresses, and the blocks enter.</summary>
    public void WhenNotSelectGender(bool female)
    {
        if (genderScr is not null && screenTrans is not null)
        {
            genderScr.Node.SetParent(screenTrans, worldPositionStays: false);
            genderScr.Node.SetAsLastSibling();
            genderScr.Node.LocalScale = Vector2.One;
            genderScr.Node.SetActive(false);
        }

        SetFooterSizeImmediately(false);
        ShowCover();
        isFemale = female;
        genderLayout = female ? genderScr?.femaleLayout : genderScr?.maleLayout;
        if (genderLayout is null)
        {
            StartMovingAllRect(HideCover);
            return;
        }

        var figure = genderLayout;
        figure.InitNotChoosingGender();
        PlaceFigure(figure.Node, 1f);
        figure.Node.AnchoredPosition = new Vector2((W / 2) + 267 + 350, 350);
        controller?.StartDelayActionAfterXFrame(this, 1, () =>
            figure.Node.TweenAnchoredPosition(FigurePlace, FIGURE_TIME).OnComplete(() =>
                figure.StartScalingAllItem(FIGURE_TIME, () => StartMovingAllRect(HideCover))));
    }

    /// <summary>A figure was tapped: the footer folds away and the confirmation asks.</summary>
    public void OnClickChoosingGender(bool female)
    {
        if (isMaxFooter)
        {
            OnClickZoom();
        }

        if (confirmGenderPop is null)
        {
            return;
        }

        confirmGenderPop.SetData(female);
        confirmGenderPop.Init(null, null);
    }

    /// <summary>The choice is confirmed: it is saved, the chosen figure grows and then takes its place on the screen.</summary>
    public void WhenConfirmSelectGender(bool female)
    {
        ShowCover();
        isFemale = female;
        isMustChooseAvatar = false;
        genderLayout = female ? genderScr?.femaleLayout : genderScr?.maleLayout;
        var figure = genderLayout;
        if (genderScr is null || figure is null)
        {
            return;
        }

        genderScr.StartZoomingGenderLayout(female, () =>
        {
            PlaceFigure(figure.Node, 1.5f);
            controller?.StartDelayActionAfterXFrame(this, 1, () =>
            {
                figure.Node.TweenScale(Vector2.One, FIGURE_TIME);
                figure.Node.TweenAnchoredPosition(FigurePlace, FIGURE_TIME).OnComplete(() =>
                {
                    genderScr.Node.SetActive(false);
                    figure.StartScalingAllItem(FIGURE_TIME, () => StartMovingAllRect(HideCover));
                });
            });
        });
    }

    /// <summary>Saves the avatar type (2 female, 1 male); <paramref name="act"/> runs whatever the answer.</summary>
    public void UpdateAvatarTypeToServer(bool female, Action? act)
    {
        if (controller is null)
        {
            act?.Invoke();
            return;
        }

        var body = JsonRecords.Write(new UpdateAvatarTypeData { type = female ? 2 : 1 });
        controller.dataBaseController.PatchJSONRequest(controller.dataBaseController.GetFullUrl(DataBaseController.CHILL_CORNER_UPDATE_TYPE_CHARACTER_URI), body, ok =>
        {
            if (!ok)
            {
                controller.Log.Warn("The avatar type was not saved; the choice is asked again at the next opening.");
            }

            act?.Invoke();
        }, null, Token, PopUpLevel.CANT_REACH_SERVER);
    }

    private void WireGender()
    {
        if (genderScr is null)
        {
            return;
        }

        foreach (var figure in genderScr.Layouts())
        {
            var female = figure.isFemale;
            figure.myBtn?.OnClick.AddListener(() => OnClickChoosingGender(female));
            foreach (var item in figure.Items())
            {
                item.whenSelected = ShowClothingCaption;
            }
        }

        genderScr.backBtn?.OnClick.AddListener(OnClickBackButton);
        if (confirmGenderPop is not null)
        {
            confirmGenderPop.whenConfirmed = female =>
            {
                ShowCover();
                UpdateAvatarTypeToServer(female, () => WhenConfirmSelectGender(female));
            };
        }
    }

    private void PlaceFigure(Node figure, float scale)
    {
        if (genderCharacterTrans is null)
        {
            return;
        }

        // The figure keeps its place on screen while it changes parent, then moves from there.
        figure.KillTweens();
        var centre = Vector2.Transform(figure.Rect.Center, figure.WorldMatrix);
        figure.SetParent(genderCharacterTrans, worldPositionStays: false);
        figure.AnchorMin = figure.AnchorMax = Vector2.Zero;
        figure.Pivot = new Vector2(0.5f, 0.5f);
        figure.SizeDelta = FigureSize;
        figure.LocalScale = new Vector2(scale, scale);
        figure.WorldPosition = centre;
    }
}
