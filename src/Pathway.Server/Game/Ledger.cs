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

    public static void Write(DbSession s, string userId, string currency, double amount, double balanceAfter, string reason, long nowMs) =>
        Write(s, userId, reason, nowMs, currency, amount, balanceAfter, null, 0, 0);

    /// <summary>
    /// Writes up to two lines of one change in one statement, in the order given (no line for a zero amount, none
    /// for the second when its currency is null). On SQLite both ids come from one step of the counter; on
    /// PostgreSQL each row takes the next value of the counter's sequence in the same statement.
    /// </summary>
    public static void Write(DbSession s, string userId, string reason, long nowMs, string currency, double amount, double balanceAfter,
        string? secondCurrency, double secondAmount, double secondBalanceAfter)
    {
        var first = amount != 0;
        var second = secondCurrency is not null && secondAmount != 0;
        if (!first && !second)
        {
            return;
        }

        var key = RequestKey.Current ?? RequestKey.Seed;
        var sequence = s.IsPostgres && Counters.IsSequence("ledger");
        if (first && second)
        {
            var id = sequence ? 0 : s.NextIds("ledger", 2);
            s.Execute(
                sequence
                    ? """
                      INSERT INTO ledger (id, user_id, occurred_ms, currency, amount, balance_after, reason, request_key)
                      VALUES (nextval(CAST('counter_ledger' AS regclass)), @u, @now, @c, @a, @b, @r, @k),
                          (nextval(CAST('counter_ledger' AS regclass)), @u, @now, @d, @e, @f, @r, @k)
                      """
                    : """
                      INSERT INTO ledger (id, user_id, occurred_ms, currency, amount, balance_after, reason, request_key)
                      VALUES (@id, @u, @now, @c, @a, @b, @r, @k), (@id + 1, @u, @now, @d, @e, @f, @r, @k)
                      """,
                ("@id", id), ("@u", userId), ("@now", nowMs), ("@c", currency), ("@a", amount), ("@b", balanceAfter),
                ("@d", secondCurrency), ("@e", secondAmount), ("@f", secondBalanceAfter), ("@r", reason), ("@k", key));
            return;
        }

        if (!first)
        {
            (currency, amount, balanceAfter) = (secondCurrency!, secondAmount, secondBalanceAfter);
        }

        s.Execute(
            sequence
                ? """
                  INSERT INTO ledger (id, user_id, occurred_ms, currency, amount, balance_after, reason, request_key)
                  VALUES (nextval(CAST('counter_ledger' AS regclass)), @u, @now, @c, @a, @b, @r, @k)
                  """
                : """
                  INSERT INTO ledger (id, user_id, occurred_ms, currency, amount, balance_after, reason, request_key)
                  VALUES (@id, @u, @now, @c, @a, @b, @r, @k)
                  """,
            ("@id", sequence ? 0 : s.NextId("ledger")), ("@u", userId), ("@now", nowMs), ("@c", currency), ("@a", amount), ("@b", balanceAfter),
            ("@r", reason), ("@k", key));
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
