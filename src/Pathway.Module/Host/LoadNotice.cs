using Pathway.Module.Text;
using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// A popup's way out of a failed load: the opening is dropped, the loading indicator goes, a short notice in
/// the launch language shows for <see cref="ScreenLoad.NOTICE_TIME"/> seconds and the popup closes.
/// </summary>
public sealed class LoadNotice(PopupBase popup, Node? loading, Node? notice, Label? noticeText, Func<string?, string> text)
    : ILoadFailureView
{
    public void Show(ScreenLoad load, IReadOnlyList<string> failedSteps)
    {
        load.Cancel();
        if (popup.IsDestroyed || !popup.Node.ActiveInHierarchy)
        {
            return;
        }

        var controller = popup.controller;
        loading?.SetActive(false);
        if (noticeText is not null)
        {
            noticeText.GetComponent<FixForSpecialLanguage>()?.FixFont(controller?.dataNative.language);
            noticeText.Text = text(controller?.dataNative.language);
        }

        notice?.SetActive(true);
        controller?.StartDelayAction(popup, ScreenLoad.NOTICE_TIME, () =>
        {
            // An opening that never completed still counts as scaling; only a close already on its way is left alone.
            if (popup.Node.ActiveSelf && !popup.IsClosing)
            {
                popup.ClosePopup(() => notice?.SetActive(false));
            }
        });
    }

    public void Hide(bool retrying) => notice?.SetActive(false);
}
