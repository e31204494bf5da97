using Pathway.Ui.Nodes;
using Pathway.Ui.Widgets;

namespace Pathway.Module.Host;

/// <summary>
/// The energy widget as the screen that holds it sees it. A screen builds it from
/// <see cref="ModuleTemplates.energyWidget"/>, places it in its top bar and gives it the controller.
/// </summary>
public interface IEnergyWidget
{
    /// <summary>The widget's pill; the screen places and names it.</summary>
    Node Node { get; }

    /// <summary>The whole pill as a button: the screen opens the energy popup from it.</summary>
    Button Button { get; }

    /// <summary>The widget's attention mark, which the screen shows while the energy news is unseen.</summary>
    Node AttentionMark { get; }

    GamePlayController? controller { get; set; }

    bool isUnlimitedEnergy { get; }

    /// <summary>Set when a refresh has read the energy (or found it unlimited); cleared when one starts.</summary>
    bool isGetEnergy2Completed { get; }

    /// <summary>Runs after every refresh attempt, completed or not, with why no answer came when none did (the
    /// screen's load recovery listens).</summary>
    Action<Net.RequestFailure>? RefreshEnded { get; set; }

    /// <summary>Full refresh: permissions, then the energy unless it is unlimited.</summary>
    void StartCountingEnergyTime(string token);

    /// <summary>Lays out the refill bar again after the screen's layout has changed.</summary>
    void UpdateProgressEnergyWidth();

    /// <summary>Reports a watched advert to the server and shows the new energy.</summary>
    void UpdateEnergyWhenWatchAdsCompleted();
}
