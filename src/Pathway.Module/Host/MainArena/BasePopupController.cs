namespace Pathway.Module.Host.MainArena;

/// <summary>Base of the main arena, energy, mail and lesson popups: opens in 0.25 s, closes in 0.2 s, back key closes.</summary>
public class BasePopupController : PopupBase
{
    protected override float CloseScaleTime => 0.2f;

    protected override float CloseBackdropTime => 0.2f;

    protected override bool ActionBeforeHide => false;

    protected override bool BackKeyCloses => true;

    /// <summary>Opens the popup: <paramref name="before"/> fills it, <paramref name="after"/> runs once it is fully open.</summary>
    public virtual void Init(Action? before, Action? after) => Open(before, after);

    /// <summary>Sets the backdrop to its colour with alpha 0.</summary>
    public void InitDarkColorCover() => SetBackdropTransparent();
}
