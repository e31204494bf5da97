using Pathway.Server.Game;

namespace Pathway.Server.Api;

/// <summary>Gem packs: the list, one pack's price and the purchase.</summary>
public static class ProductRoutes
{
    public static void Map(WebApplication app, GameContext game)
    {
        var packs = new GemPackService(game);
        app.MapGet("/api/v1/earns/products", () => Envelope.Data(packs.List()));
        // The earn client glues the id to the path without a separator.
        app.MapGet("/api/v1/earns/products{id}", (string id) => Envelope.Data(packs.Price(EarnRequests.RequirePathId(id))));
        app.MapPost("/api/v1/earns/products/purchase-gem", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            return Envelope.Data(await packs.PurchaseAsync(c.UserId(), EarnRequests.RequireIdText(body, "product_id")));
        });
    }
}
