using Pathway.Module.Host;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Lessons;

/// <summary>
/// A lesson view's way out of a failed catalogue: its own error panel with Retry, in the launch language, with
/// the loading covers lifted so the panel (and the tabs) can be used. A retry puts only the screen's cover back:
/// the fill's slide-in lifts it again. The view's loading indicator stays, so the screen still waits for the catalogue.
/// </summary>
public sealed class LessonLoadFailure(LessonsScreenController view) : ILoadFailureView
{
    public void Show(ScreenLoad load, IReadOnlyList<string> failedSteps)
    {
        if (view.loadErrorPanel is not { } panel)
        {
            return;
        }

        var language = view.controller?.dataNative.language;
        SetText(view.loadErrorTitle, LoadErrorTexts.Title(language));
        SetText(view.loadErrorText, LoadErrorTexts.Body(language, failedSteps));
        SetText(view.loadRetryTxt, LoadErrorTexts.Retry(language));
        view.controller?.loadingObj.SetActive(false);
        Owner?.InactiveCoverLoadingUI();
        panel.SetActive(true);
        panel.SetAsLastSibling();
    }

    public void Hide(bool retrying)
    {
        view.loadErrorPanel?.SetActive(false);
        if (retrying)
        {
            Owner?.ActiveCoverLoadingUI();
        }
    }

    private ILessonViewOwner? Owner => view.Node.GetComponentInParent<ILessonViewOwner>();

    private static void SetText(Label? label, string value)
    {
        if (label is not null)
        {
            label.Text = value;
        }
    }
}
