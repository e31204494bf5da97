namespace Pathway.Module.Host;

/// <summary>What the loader and the host bridge use of the classic arena screen.</summary>
public interface IClassicArenaScreen : IEnergyScreen
{
    /// <summary>Gives the screen and its energy countdown the controller.</summary>
    void SetController(GamePlayController controller);

    /// <summary>Loads the classic arena's data; <paramref name="reportReady"/> false when the listening arena reports instead.</summary>
    void GetFullData(bool reportReady);
}
