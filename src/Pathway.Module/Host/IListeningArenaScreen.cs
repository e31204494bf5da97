using Pathway.Module.Text;
using Pathway.Ui.Nodes;

namespace Pathway.Module.Host;

/// <summary>What the loader and the host bridge use of the listening arena inside the classic-arena screen.</summary>
public interface IListeningArenaScreen
{
    /// <summary>Gives the screen and its stage path the controller; the path gets the player icon.</summary>
    void SetController(GamePlayController controller, Node playerIcon);

    bool isLoadingListeningCompleted { get; set; }

    void SetMultiLanguageDisplay(Language language);

    void RespawnPath();

    void InitListeningArenaScroll(string token, bool isFirstLoad);

    void StopAllRoutines();
}
