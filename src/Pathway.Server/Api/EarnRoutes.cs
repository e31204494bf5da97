using Pathway.Server.Game;

namespace Pathway.Server.Api;

/// <summary>The earn endpoints that the learning screens call.</summary>
public static class EarnRoutes
{
    public static void Map(WebApplication app, GameContext game)
    {
        var earn = new EarnService(game);
        app.MapGet("/api/v1/earns/inventory-items", (HttpContext c) => Envelope.Data(earn.InventoryItems(c.UserId(), MediaLinks.From(c))));
        app.MapGet("/api/v1/earns/balances", (HttpContext c) => Envelope.Data(earn.Balances(c.UserId())));
        app.MapGet("/api/v1/earns/nft-items/levelup-cost", (HttpContext c) =>
            Envelope.Data(earn.LevelupCost(c.UserId(), RequestReader.QueryInt(c, "tutor_id", 0, int.MaxValue))));
        app.MapGet("/api/v1/earns/configs/openbox-config", () => Envelope.Data(EarnService.OpenBoxConfig()));
        app.MapPost("/api/v1/earns/earn-status/start-earning", async (HttpContext c) =>
        {
            await RequestReader.ReadOptionalObjectAsync(c);
            return Envelope.Data(await earn.StartEarningAsync(c.UserId()));
        });
        app.MapPost("/api/v1/earns/earn-status/earn-activity-consume", async (HttpContext c) =>
        {
            await RequestReader.ReadOptionalObjectAsync(c);
            return Envelope.Data(await earn.ConsumeActivityAsync(c.UserId()));
        });
    }
}
