namespace Pathway.Module.Host;

/// <summary>A popup about one owned NFT item (the tutor, tutor box and skill point popups): the opener sets the item id, then shows it.</summary>
public interface INftItemPopup : IShowablePopup
{
    int id { get; set; }
}
