/*
 * Reads, straight from the database, what the ledger says each user should have and what is
 * actually stored, then asserts that the two agree. Read produces one row per user and currency,
 * and AssertBalanced checks the number of rows before the amounts.
 */
namespace Pathway.Server.Tests;

/// <summary>Per seeded user and currency: the ledger's sum, and the stored balance it must equal.</summary>
public static class LedgerBooks
{
    /// <summary>
    /// Only the length is used, so seeding another user means adding it here.
    /// </summary>
    private static readonly string[] Users = ["demo", "newcomer", "premium", "expired", "tired", "collector", "drained", "packed"];

    /// <summary>
    /// The cross join gives a row even where a user has no ledger entry or balance, with 0 in place
    /// of the missing value. Tokens and gems come from `balances`, energy and hearts from the user
    /// row.
    /// </summary>
    public static List<(string User, string Currency, double Sum, double Stored)> Read(ServerFixture server) =>
        server.SqlRows(
            """
            SELECT u.label, c.currency, COALESCE((SELECT SUM(amount) FROM ledger l WHERE l.user_id = u.id AND l.currency = c.currency), 0),
                CASE c.currency
                    WHEN 'token' THEN COALESCE((SELECT balance FROM balances b WHERE b.user_id = u.id AND b.currency = 1), 0)
                    WHEN 'gem' THEN COALESCE((SELECT balance FROM balances b WHERE b.user_id = u.id AND b.currency = 2), 0)
                    WHEN 'energy' THEN u.energy_total ELSE u.hearts_total END
            FROM users u CROSS JOIN (SELECT 'token' AS currency UNION ALL SELECT 'gem' UNION ALL SELECT 'energy' UNION ALL SELECT 'heart') c
            """)
            .Select(r => ((string)r[0], (string)r[1], Convert.ToDouble(r[2]), Convert.ToDouble(r[3]))).ToList();

    public static void AssertBalanced(List<(string User, string Currency, double Sum, double Stored)> books)
    {
        // Eight users times four currencies make 32 rows; without this, an empty result would
        // pass.
        Assert.Equal(Users.Length * 4, books.Count);
        Assert.All(books, b => Assert.True(Math.Abs(b.Sum - b.Stored) < 1e-6, $"{b.User} {b.Currency}: ledger {b.Sum}, stored {b.Stored}"));
    }

    public static void AssertBalanced(ServerFixture server) => AssertBalanced(Read(server));
}
