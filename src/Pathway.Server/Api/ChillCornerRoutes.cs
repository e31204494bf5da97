/*
 * Connects the chill corner endpoints to one ChillCornerService, created in Map and shared by the
 * handlers. The user comes from the authenticated request, not from the input. Both writes read
 * and check the JSON body first, so a bad one is refused before the service runs.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Api;

/// <summary>Chill corner bag, avatar type and eternal quests.</summary>
public static class ChillCornerRoutes
{
    public static void Map(WebApplication app, GameContext game)
    {
        var chill = new ChillCornerService(game);
        app.MapGet("/api/v1/inventories/detail", (HttpContext c) => Envelope.Data(chill.Inventory(c.UserId())));
        app.MapPatch("/api/v1/inventories/avatar-type", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            // Accepts the numbers 1 and 2; 0, 3 or a quoted "1" is a bad request.
            return Envelope.Data(await chill.SetAvatarTypeAsync(c.UserId(), RequestReader.RequireInt(body, "type", 1, 2)));
        });
        app.MapGet("/api/v1/eternal-quests", (HttpContext c) => Envelope.Data(chill.Quests(c.UserId())));
        app.MapPost("/api/v1/eternal-quests/claim-reward", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            return Envelope.Data(await chill.ClaimAsync(c.UserId(), RequestReader.RequireString(body, "id", 64)));
        });
    }
}
