/*
 * Lists gem packs and sells them for tokens. Products are read through one column list and one row
 * reader, and only those with status 1 are visible to listing, pricing and purchase alike. A
 * purchase looks up the product, moves both balances in a single call, then records the order, all
 * in one write session for the user.
 */
using System.Globalization;
using Pathway.Server.Api;
using Pathway.Server.Storage;
using Pathway.Server.Wire.EarnClient;

namespace Pathway.Server.Game;

/// <summary>Gem packs: products bought with tokens; both balances move in the purchase's one transaction.</summary>
public sealed class GemPackService(GameContext game)
{
    public const int GemPackType = 1;
    /// <summary>
    /// ReadProduct reads these columns by position, so their order here and its indexes must change
    /// together.
    /// </summary>
    private const string Columns = "id, product_type, amount, price, status, version, created_ms, updated_ms";

    public object List() => game.Store.ReadOne(s => (object)new
    {
        // The id settles ties between packs of equal price, which keeps the list order steady.
        list = s.Query($"SELECT {Columns} FROM products WHERE status = 1 ORDER BY price, id", ReadProduct),
    });

    /// <summary>The token price of one pack.</summary>
    public object Price(long productId) => game.Store.ReadOne(s => (object)new
    {
        token_consumed = (Find(s, productId) ?? throw ProductNotFound()).price,
    });

    public Task<object> PurchaseAsync(string userId, long productId) => game.Store.WriteAsync(userId, s =>
    {
        var now = game.NowMs;
        var product = Find(s, productId) ?? throw ProductNotFound();
        // The signs carry the direction: a pack priced 100 for 20 gems passes -100 tokens and +20
        // gems. A false result means the change was not made, and no order is written.
        if (!s.ChangeBalances(userId, LedgerReasons.GemPack, now, GameRules.TokenCurrency, -product.price, GameRules.GemCurrency,
                product.amount, out var tokens, out var gems))
        {
            throw ApiException.Refused(MessageKeys.InsufficientBalance);
        }

        var orderId = Ids.New();
        s.Execute("INSERT INTO gem_orders (id, user_id, product_id, price, amount, created_ms) VALUES (@id, @u, @p, @price, @a, @now)",
            ("@id", orderId), ("@u", userId), ("@p", productId), ("@price", product.price), ("@a", product.amount), ("@now", now));
        var at = DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime;
        // The order's price is a whole number, rounded up, so 2.5 is shown as 3, while gem_orders
        // and the token change use the exact price.
        return (object)new
        {
            gem_balance = BalanceWire(userId, GameRules.GemCurrency, gems),
            token_balance = BalanceWire(userId, GameRules.TokenCurrency, tokens),
            order = new orderProduct
            {
                user_id = userId,
                product_id = product.id.ToString(CultureInfo.InvariantCulture),
                currency = Ledger.Token,
                price = (int)Math.Ceiling(product.price),
                status = 1,
                occur_date = at.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                occur_time = at.ToString("HH:mm:ss", CultureInfo.InvariantCulture),
                id = orderId,
            },
        };
    });

    /// <summary>A balance in the earn client's record (its text-typed fields carry invariant decimals).</summary>
    public static Balance BalanceWire(string userId, int currency, BalanceRow b) => new Balance
    {
        user_id = userId,
        currency = currency,
        id = (int)b.Id,
        balance = b.Balance,
        ytd_balance = "0",
        dby_balance = "0",
        flt_balance = b.Balance.ToString(CultureInfo.InvariantCulture),
        frz_balance = b.Frozen.ToString(CultureInfo.InvariantCulture),
        status = 1,
        version = b.Version.ToString(CultureInfo.InvariantCulture),
        insert_datatime = TimeFormat.Iso(b.Created),
        update_datetime = TimeFormat.Iso(b.Updated),
    };

    /// <summary>
    /// A product that is switched off gives null just like an unknown id, so callers answer both
    /// with the same 404.
    /// </summary>
    private static Product? Find(DbSession s, long productId) =>
        s.QuerySingle($"SELECT {Columns} FROM products WHERE id = @id AND status = 1", ReadProduct, ("@id", productId));

    private static Product ReadProduct(System.Data.Common.DbDataReader r) => new()
    {
        id = (int)r.GetInt64(0),
        product_type = r.GetInt32(1),
        amount = r.GetInt32(2),
        price = r.GetDouble(3),
        status = r.GetInt32(4),
        version = r.GetInt32(5),
        insert_datetime = TimeFormat.Iso(r.GetInt64(6)),
        update_datetime = TimeFormat.Iso(r.GetInt64(7)),
    };

    /// <summary>
    /// Builds the exception without throwing it, which lets callers use it in a throw expression
    /// after a null check.
    /// </summary>
    private static ApiException ProductNotFound() => new(StatusCodes.Status404NotFound, MessageKeys.ProductNotFound);
}
