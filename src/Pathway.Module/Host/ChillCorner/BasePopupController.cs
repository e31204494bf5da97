namespace Pathway.Module.Host.ChillCorner;

/// <summary>Base of the chill corner popups: like the main arena popups, but the back key does not close them.</summary>
public class BasePopupController : PopupBase
{
    protected override float CloseScaleTime => 0.2f;

    protected override float CloseBackdropTime => 0.2f;

    protected override bool ActionBeforeHide => false;

    protected override bool BackKeyCloses => false;

    /// <summary>Opens the popup: <paramref name="before"/> fills it, <paramref name="after"/> runs once it is fully open.</summary>
    public virtual void Init(Action? before, Action? after) => Open(before, after);
}
