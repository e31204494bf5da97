/*
 * Takes in results and account events reported by the host app and passes them to the stage,
 * lesson, topic, user and energy services that Map creates. Each handler reads the body first,
 * even where none is needed, then checks the fields while building the service call, so a bad
 * field stops the request before the service starts. Two handlers go elsewhere: the ledger is read
 * straight from the game store, and logout uses the token service.
 */
using Pathway.Server.Auth;
using Pathway.Server.Game;

namespace Pathway.Server.Api;

/// <summary>What the host app reports from outside the module (results, purchase, account, adverts).</summary>
public static class HostRoutes
{
    public static void Map(WebApplication app, GameContext game, TokenService tokens)
    {
        var stages = new StageService(game);
        var lessons = new LessonService(game);
        var topics = new TopicService(game);
        var users = new UserService(game);
        var energy = new EnergyService(game);

        app.MapPost("/api/v1/host/stage-result", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            // Stars run from 0 to 3 and the score from 0 to 1000000, both ends included; 4 stars
            // is a bad request, not cut down to 3.
            return Envelope.Data(await stages.ReportResultAsync(c.UserId(), RequestReader.RequireString(body, "stage_id", 64),
                RequestReader.RequireInt(body, "star", 0, 3), RequestReader.RequireInt(body, "score", 0, 1_000_000)));
        });
        app.MapPost("/api/v1/host/lesson-result", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            // Both values may have fractions, so 87.5 passes; they are percent-style values from 0
            // to 100, not 0 to 1.
            return Envelope.Data(await lessons.ReportResultAsync(c.UserId(), RequestReader.RequireString(body, "lesson_id", 64),
                RequestReader.RequireNumber(body, "score", 0, 100), RequestReader.RequireNumber(body, "completed_percentage", 0, 100)));
        });
        app.MapPost("/api/v1/host/topic-result", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            return Envelope.Data(await topics.ReportResultAsync(c.UserId(), RequestReader.RequireString(body, "topic_id", 64),
                RequestReader.RequireInt(body, "number_star", 0, 3)));
        });
        app.MapPost("/api/v1/host/premium-purchase", async (HttpContext c) =>
        {
            await RequestReader.ReadOptionalObjectAsync(c);
            return Envelope.Data(await users.PurchasePremiumAsync(c.UserId()));
        });
        app.MapPost("/api/v1/host/register", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            // Registration needs a user id already on the request, so the email, name and password
            // are given to that user.
            return Envelope.Data(await users.RegisterAsync(c.UserId(), RequestReader.RequireString(body, "email", 254),
                RequestReader.RequireString(body, "name", 64), RequestReader.RequireString(body, "password", 128), MediaLinks.From(c)));
        });
        // The path is a constant of ApiMiddleware, so the route and the middleware cannot drift
        // apart. This is the one handler here that does not ask for UserId: the email and password
        // identify the caller.
        app.MapPost(ApiMiddleware.LoginPath, async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            return Envelope.Data(await users.LoginAsync(RequestReader.RequireString(body, "email", 254),
                RequestReader.RequireString(body, "password", 128), MediaLinks.From(c)));
        });
        app.MapGet("/api/v1/host/ledger", (HttpContext c) =>
        {
            // Without a limit the 50 newest entries are asked for; 0 or 501 is refused rather than
            // clamped.
            var limit = RequestReader.QueryInt(c, "limit", 1, 500, 50);
            return Envelope.Data(new { ledger = game.Store.Read(s => Ledger.Newest(s, c.UserId(), limit)) });
        });
        app.MapPost("/api/v1/host/logout", async (HttpContext c) =>
        {
            await RequestReader.ReadOptionalObjectAsync(c);
            // Revokes the token this request came with, passing the user id along with it.
            await tokens.RevokeAsync(c.UserId(), c.Token());
            return Envelope.Data(new { });
        });
        app.MapPost("/api/v1/host/ads-watched", async (HttpContext c) =>
        {
            await RequestReader.ReadOptionalObjectAsync(c);
            // The advert type is fixed here, while POST user-daily-ads-count takes it from the
            // body; both end in WatchAdvertAsync.
            return Envelope.Data(await energy.WatchAdvertAsync(c.UserId(), GameRules.EnergyAdsType));
        });
    }
}
