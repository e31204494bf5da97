using Pathway.Module.Net.NFTChillPopup;

namespace Pathway.Module.Host;

/// <summary>The tutor popup: after a box opening the opener also hands it the new tutor record before showing it.</summary>
public interface ITutorPopup : INftItemPopup
{
    TurtorItem? turtor { get; set; }
}
