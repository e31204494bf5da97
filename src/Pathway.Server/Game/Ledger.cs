using System.Globalization;
using Pathway.Server.Storage;

namespace Pathway.Server.Game;

/// <summary>
/// The wallet history: every change of tokens, gems, energy and hearts, written in the transaction that makes
/// it, with the balance after it. Per user and currency the amounts add up to the stored balance.
/// </summary>
public static class Ledger
{
    public const string Token = "token";
    public const string Gem = "gem";
    public const string Energy = "energy";
    public const string Heart = "heart";

    public static string CurrencyName(int currency) => currency switch
    {
        GameRules.TokenCurrency => Token,
        GameRules.GemCurrency => Gem,
        _ => currency.ToString(CultureInfo.InvariantCulture),
    };

    public static void Write(DbSession s, string userId, string currency, double amount, double balanceAfter, string reason, long nowMs)
    {
        if (amount == 0)
        {
            return;
        }

        s.Execute(
            """
            INSERT INTO ledger (id, user_id, occurred_ms, currency, amount, balance_after, reason, request_key)
            VALUES (@id, @u, @now, @c, @a, @b, @r, @k)
            """,
            ("@id", s.NextId("ledger")), ("@u", userId), ("@now", nowMs), ("@c", currency), ("@a", amount), ("@b", balanceAfter),
            ("@r", reason), ("@k", RequestKey.Current ?? RequestKey.Seed));
    }

    /// <summary>The user's newest entries first.</summary>
    public static List<LedgerEntry> Newest(DbSession s, string userId, int limit) =>
        s.Query(
            """
            SELECT id, occurred_ms, currency, amount, balance_after, reason, request_key FROM ledger
            WHERE user_id = @u ORDER BY id DESC LIMIT @limit
            """,
            r => new LedgerEntry(r.GetInt64(0), TimeFormat.Iso(r.GetInt64(1)), r.GetString(2), r.GetDouble(3), r.GetDouble(4),
                r.GetString(5), r.GetString(6)),
            ("@u", userId), ("@limit", limit));
}
