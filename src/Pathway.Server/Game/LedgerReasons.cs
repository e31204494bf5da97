/*
 * Names the causes that code passes along with a balance or counter change, as seeding does with
 * Opening. Altering a string's value would separate new ledger lines from those already stored.
 */
namespace Pathway.Server.Game;

/// <summary>Why a ledger line was written.</summary>
public static class LedgerReasons
{
    public const string Opening = "opening";
    public const string Refill = "refill";
    public const string StageStart = "stage_start";
    public const string ListeningLost = "listening_lost";
    public const string Advert = "advert";
    public const string QuestReward = "quest_reward";
    public const string Earning = "earning";
    public const string LevelUp = "level_up";
    public const string Boost = "boost";
    public const string Recharge = "recharge";
    public const string GemPack = "gem_pack";
}
