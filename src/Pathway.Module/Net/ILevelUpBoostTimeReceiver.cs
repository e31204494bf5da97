namespace Pathway.Module.Net;

/// <summary>Told by the earn client how a level-up boost ended (the NFT chill corner's tutor popup).</summary>
public interface ILevelUpBoostTimeReceiver
{
    void LevelUpBoostTimeCompleted();

    void LevelUpBoostTimeFail(string key);
}
