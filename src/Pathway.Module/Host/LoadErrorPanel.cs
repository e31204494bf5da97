using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// A screen's way out of a failed load: the panel names the steps that failed in the launch language and
/// replaces the loading cover, so the user is never left under it; its Retry button (wired by the screen to
/// <see cref="ScreenLoad.RetryFailed"/>) puts the cover back while the failed steps run again.
/// </summary>
public sealed class LoadErrorPanel(Func<GamePlayController?> controller, Node? panel, Label? title, Label? text, Label? retryLabel)
    : ILoadFailureView
{
    public void Show(ScreenLoad load, IReadOnlyList<string> failedSteps)
    {
        if (failedSteps.Count == 0 || panel is null)
        {
            return;
        }

        var gamePlay = controller();
        var language = gamePlay?.dataNative.language;
        SetText(title, LoadErrorTexts.Title(language));
        SetText(text, load.ServerUnverified ? LoadErrorTexts.ServerUnverified(language) : LoadErrorTexts.Body(language, failedSteps));
        SetText(retryLabel, LoadErrorTexts.Retry(language));
        gamePlay?.loadingObj.SetActive(false);
        panel.SetActive(true);
        panel.SetAsLastSibling();
    }

    public void Hide(bool retrying)
    {
        panel?.SetActive(false);
        if (retrying)
        {
            controller()?.loadingObj.SetActive(true);
        }
    }

    private static void SetText(Label? label, string value)
    {
        if (label is not null)
        {
            label.Text = value;
        }
    }
}
