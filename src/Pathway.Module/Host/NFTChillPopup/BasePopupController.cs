using System.Collections;
using Pathway.Ui.Nodes;
using Pathway.Ui.Timing;

namespace Pathway.Module.Host.NFTChillPopup;

/// <summary>
/// Base of the tutor, tutor box, gem, skill point and stop-earning popups. Opening takes two steps: the popup
/// shows at scale 0 with its backdrop while the derived popup loads its data, then grows once they are ready.
/// Closing takes 0.25 s and runs the action before hiding.
/// </summary>
public class BasePopupController : PopupBase
{
    /// <summary>The popup's own loading indicator, used by the derived popups.</summary>
    public Node? loadingGO;

    protected override float CloseScaleTime => 0.25f;

    protected override float CloseBackdropTime => 0.25f;

    protected override bool ActionBeforeHide => true;

    protected override bool BackKeyCloses => true;

    /// <summary>Shows the popup at scale 0, runs <paramref name="before"/> and fades the backdrop in; the panel stays hidden.</summary>
    public virtual void InitUI(Action? before)
    {
        BeginOpen();
        before?.Invoke();
        FadeBackdropIn(OPEN_TIME);
    }

    /// <summary>Grows the panel once the derived popup's data are ready; <paramref name="after"/> runs when it is open.</summary>
    public void ZoomInContentRect(Action? after) => GrowContent(after);

    /// <summary>Sets the backdrop to its colour with alpha 0.</summary>
    public void InitDarkColorCover() => SetBackdropTransparent();

    /// <summary>Runs <paramref name="action"/> once the NFT chill corner screen has finished reloading its data.</summary>
    public void StartWaitingToReloadCompleted(Action action) => StartRoutine(WaitForReload(action));

    private IEnumerator WaitForReload(Action action)
    {
        yield return Wait.Until(() => controller?.nftChillMainScr is not { isReloadingData: true });
        action();
    }
}
