namespace Pathway.Module.Host;

/// <summary>The tutor box popup, which carries the box-opening scene as a popup of its own.</summary>
public interface IHasOpeningPopup
{
    PopupBase? openingPopup { get; }
}
