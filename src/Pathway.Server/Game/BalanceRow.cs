namespace Pathway.Server.Game;

/// <summary>One stored balance of a user in one currency (a missing row reads as all zeros).</summary>
public readonly record struct BalanceRow(long Id, double Balance, double Frozen, int Version, long Created, long Updated);
