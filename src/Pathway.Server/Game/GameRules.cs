/*
 * Holds the limits, refill periods and currency numbers that the game services share, so changing
 * a value here changes every rule built on it.
 */
namespace Pathway.Server.Game;

/// <summary>The values of the game's rules (documented in the README's server section).</summary>
public static class GameRules
{
    public const int MaxEnergy = 30;
    public const int EnergyRefillSeconds = 300;
    public const int MaxHearts = 5;
    public const int HeartRefillSeconds = 1800;
    public const string EnergyAdsType = "DAILY_ENERGY_ADS";
    public const int EnergyAdsPerDay = 5;
    public const int EnergyPerAd = 5;
    public const int BagSlots = 27;
    public const int ActivityPerDay = 10;
    public const int MaxTutorLevel = 30;
    public const double FinishedLessonPercentage = 100;
    public const int TokenCurrency = 1;
    public const int GemCurrency = 2;

    /// <summary>
    /// EnergyService compares the first two as literal text before spending energy or hearts, so a
    /// rename must be made there too.
    /// </summary>
    public static readonly string[] PremiumPermissions = ["UNLIMITED_ENERGY", "UNLIMITED_HEART", "BREAKING", "PRONUN"];
}
