namespace Pathway.Server.Game;

/// <summary>One wallet history line as the host endpoint answers it.</summary>
public sealed record LedgerEntry(long id, string time, string currency, double amount, double balance_after, string reason, string request_key);
