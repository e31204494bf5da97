/*
 * Connects the earn endpoints to three services that Map creates once and the handlers share:
 * EarnService for the user's items and earning state, TutorService for tutor costs and changes,
 * and BoxService for opening boxes. A handler validates its input, takes the user id from the
 * authenticated request, calls one service method and wraps the result in a DATA envelope. Answers
 * that may hold pictures also get MediaLinks, built from the address of the current request.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Api;

/// <summary>The earn endpoints: inventory, balances, earning, and what the tutor popups read and change.</summary>
public static class EarnRoutes
{
    private const string Items = "/api/v1/earns/nft-items";

    public static void Map(WebApplication app, GameContext game)
    {
        var earn = new EarnService(game);
        var tutors = new TutorService(game);
        var boxes = new BoxService(game);
        app.MapGet("/api/v1/earns/inventory-items", (HttpContext c) => Envelope.Data(earn.InventoryItems(c.UserId(), MediaLinks.From(c))));
        app.MapGet("/api/v1/earns/balances", (HttpContext c) => Envelope.Data(earn.Balances(c.UserId())));
        // A static call without a user id, so the answer does not depend on who asks.
        app.MapGet("/api/v1/earns/configs/openbox-config", () => Envelope.Data(EarnService.OpenBoxConfig()));
        app.MapGet($"{Items}/levelup-cost", (HttpContext c) => Envelope.Data(tutors.LevelupCost(c.UserId(), TutorQuery(c))));
        app.MapGet($"{Items}/levelup-time-cost", (HttpContext c) => Envelope.Data(tutors.LevelupTimeCost(c.UserId(), TutorQuery(c))));
        app.MapGet($"{Items}/recharge-tutor-cost", (HttpContext c) => Envelope.Data(tutors.RechargeCost(c.UserId(), TutorQuery(c))));

        app.MapPost("/api/v1/earns/inventory-items/equip-tutor", async (HttpContext c) =>
        {
            // The id must be digits in a string: "item_id":"42" gives 42, while a bare 42 is a bad
            // request.
            var id = EarnRequests.RequireIdText(await RequestReader.ReadObjectAsync(c), "item_id");
            return Envelope.Data(await earn.EquipAsync(c.UserId(), id));
        });
        MapEmptyPost(app, "/api/v1/earns/inventory-items/unequip-tutor", c => earn.UnequipAsync(c.UserId()));
        MapEmptyPost(app, "/api/v1/earns/earn-status/start-earning", c => earn.StartEarningAsync(c.UserId()));
        MapEmptyPost(app, "/api/v1/earns/earn-status/stop-earning", c => earn.StopEarningAsync(c.UserId()));
        MapEmptyPost(app, "/api/v1/earns/earn-status/earn-activity-consume", c => earn.ConsumeActivityAsync(c.UserId()));

        app.MapPost($"{Items}/up-level", async (HttpContext c) =>
        {
            var id = await TutorBodyAsync(c);
            return Envelope.Data(await tutors.LevelUpAsync(c.UserId(), id, MediaLinks.From(c)));
        });
        app.MapPost($"{Items}/levelup-boost-time", async (HttpContext c) =>
        {
            var id = await TutorBodyAsync(c);
            return Envelope.Data(await tutors.BoostAsync(c.UserId(), id, MediaLinks.From(c)));
        });
        app.MapPost($"{Items}/recharge-tutor", async (HttpContext c) =>
        {
            var id = await TutorBodyAsync(c);
            return Envelope.Data(await tutors.RechargeAsync(c.UserId(), id, MediaLinks.From(c)));
        });
        app.MapPost($"{Items}/update-skill-point", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            // Here tutor_id is a JSON number, unlike the other tutor POSTs, which go through
            // TutorBodyAsync and take it as text.
            var tutorId = RequestReader.RequireInt(body, "tutor_id", 0, int.MaxValue);
            // The kind is checked before Points runs, because looking up a property on a JSON
            // value that is not an object throws InvalidOperationException instead of giving a bad
            // request.
            if (!body.TryGetProperty("skill_points", out var points) || points.ValueKind != System.Text.Json.JsonValueKind.Object)
            {
                throw ApiException.BadRequest();
            }

            // All four skills must be present and none may be negative; a skill that gets nothing
            // is sent as 0, as in intel 2, agi 0, power 0, luck 1.
            int Points(string name) => RequestReader.RequireInt(points, name, 0, int.MaxValue);
            var add = new SkillPoints(Points("intel"), Points("agi"), Points("power"), Points("luck"));
            return Envelope.Data(await tutors.AddSkillPointsAsync(c.UserId(), tutorId, add, MediaLinks.From(c)));
        });
        app.MapPost($"{Items}/open-box", async (HttpContext c) =>
        {
            var id = EarnRequests.RequireIdText(await RequestReader.ReadObjectAsync(c), "box_id");
            return Envelope.Data(await boxes.OpenAsync(c.UserId(), id, MediaLinks.From(c)));
        });
    }

    /// <summary>
    /// There is no fallback, so a missing tutor_id is a bad request, as is one outside 0 to
    /// 2147483647.
    /// </summary>
    private static long TutorQuery(HttpContext c) => RequestReader.QueryInt(c, "tutor_id", 0, int.MaxValue);

    /// <summary>
    /// Reads the request body to its end, so a handler calls this once and takes nothing else from
    /// the body.
    /// </summary>
    private static async Task<long> TutorBodyAsync(HttpContext c) =>
        EarnRequests.RequireIdText(await RequestReader.ReadObjectAsync(c), "tutor_id");

    // Handlers are block-bodied: written as one expression that awaits inside its arguments, a handler here
    // answered 200 with an empty body (as compiled with the request delegate generator).

    /// <summary>A POST whose body is empty (an empty JSON object is accepted as well).</summary>
    private static void MapEmptyPost(WebApplication app, string path, Func<HttpContext, Task<object>> handle) =>
        app.MapPost(path, async (HttpContext c) =>
        {
            // The result is dropped, but the read still matters: malformed JSON or an array is
            // refused here, before handle changes anything.
            await RequestReader.ReadOptionalObjectAsync(c);
            return Envelope.Data(await handle(c));
        });
}
