namespace Pathway.Module.Host;

/// <summary>A screen that holds the energy widget: the main arena, classic arena and NFT chill corner screens.</summary>
public interface IEnergyScreen
{
    /// <summary>Restarts the screen's energy countdown with the user's token.</summary>
    void StartCountingEnergyTime(string token);

    /// <summary>Reports a watched advert to the server and shows the new energy.</summary>
    void UpdateEnergyWhenWatchAdsCompleted();
}
