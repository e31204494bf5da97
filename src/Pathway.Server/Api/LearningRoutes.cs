/*
 * Connects the learning side of the API to its services: stages, users, energy, mails, lessons and
 * topics, all created once in Map and shared by the handlers. Per-user answers come from a service
 * call with the authenticated user id, whereas sale popups and posts are looked up in the game's
 * catalogue by name and language and turned into an answer here. Picture paths become absolute
 * URLs per request, since they depend on the address the client used.
 */
using Pathway.Server.Game;

namespace Pathway.Server.Api;

/// <summary>Map, profile, permissions, energy, adverts, user checking, mail, texts, lessons, listening.</summary>
public static class LearningRoutes
{
    public static void Map(WebApplication app, GameContext game)
    {
        var stages = new StageService(game);
        var users = new UserService(game);
        var energy = new EnergyService(game);
        var mails = new MailService(game);
        var lessons = new LessonService(game);
        var topics = new TopicService(game);
        var catalog = game.Catalog;

        app.MapGet("/api/v1/stages/list-v2", (HttpContext c) =>
        {
            // Defaults to 180 stages; the upper bound belongs to StageService, so a larger window
            // is refused before ListV2 sees it.
            var limit = RequestReader.QueryInt(c, "limit", 1, StageService.MaxWindow, 180);
            // Null means the parameter is absent, which ListV2 must be able to tell from side 0. A
            // present but empty "side=" does not parse and is a bad request.
            int? side = c.Request.Query.ContainsKey("side") ? RequestReader.QueryInt(c, "side", 0, 1) : null;
            // The mark counts only together with a side and is then required: "side=1" alone is a
            // bad request, while "limit=50" alone gives side null and mark 0, and a mark sent
            // without a side is ignored.
            var mark = side is null ? 0 : RequestReader.QueryInt(c, "progress_mark", 0, int.MaxValue);
            return Envelope.Data(stages.ListV2(c.UserId(), side, limit, mark));
        });
        // Plain paging without a user id: with no parameters it asks for up to 10000 stages from
        // the start.
        app.MapGet("/api/v1/stages", (HttpContext c) => Envelope.Data(stages.Page(
            RequestReader.QueryInt(c, "limit", 1, 10000, 10000), RequestReader.QueryInt(c, "skip", 0, int.MaxValue, 0))));

        app.MapGet("/api/v1/users/profile", (HttpContext c) => Envelope.Data(users.Profile(c.UserId(), MediaLinks.From(c))));
        app.MapGet("/api/v1/users/permissions", (HttpContext c) => Envelope.Data(users.Permissions(c.UserId())));

        // Uses the Envelope.Data overload that takes a writer, so WriteEnergy writes the JSON
        // itself instead of going through the serializer.
        app.MapGet("/api/v1/user-energies", (HttpContext c) => Envelope.Data(energy.GetEnergy(c.UserId()), EnergyService.WriteEnergy));
        app.MapPost("/api/v1/user-energies/decrease", async (HttpContext c) =>
        {
            await RequestReader.ReadOptionalObjectAsync(c);
            return Envelope.Data(await energy.DecreaseEnergyAsync(c.UserId()));
        });
        app.MapGet("/api/v1/user-hearts", (HttpContext c) => Envelope.Data(energy.GetHearts(c.UserId())));

        // EnergyAdsType is the one key with a configuration here; another key is not found, and a
        // missing key is a bad request.
        app.MapGet("/api/v1/configs/detail", (HttpContext c) =>
            RequestReader.QueryString(c, "key") == GameRules.EnergyAdsType
                ? Envelope.Data(new { config = EnergyService.AdsConfig() })
                : throw ApiException.NotFound());
        app.MapGet("/api/v1/user-daily-ads-count", (HttpContext c) =>
            Envelope.Data(new { user_doc = energy.GetAdsCount(c.UserId(), RequestReader.QueryString(c, "type")) }));
        app.MapPost("/api/v1/user-daily-ads-count", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            return Envelope.Data(await energy.WatchAdvertAsync(c.UserId(), RequestReader.RequireString(body, "type", 64)));
        });

        app.MapGet("/api/v1/listening-topics", (HttpContext c) => Envelope.Data(topics.List(c.UserId())));

        app.MapGet("/api/v1/user-checking", (HttpContext c) => Envelope.Data(users.UserChecking(c.UserId())));
        app.MapPost("/api/v1/user-checking", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            // Key and value are both checked before the service call, and value must be a JSON
            // true or false, not "true" or 1.
            var key = RequestReader.RequireString(body, "key", 64);
            var value = RequestReader.RequireBool(body, "value");
            return Envelope.Data(await users.SetUserCheckingAsync(c.UserId(), key, value));
        });

        app.MapGet("/api/v1/mails", (HttpContext c) => Envelope.Data(mails.List(c.UserId(), Language(c, "language"))));
        app.MapPost("/api/v1/mails/read", async (HttpContext c) =>
        {
            var body = await RequestReader.ReadObjectAsync(c);
            return Envelope.Data(await mails.MarkReadAsync(c.UserId(), RequestReader.RequireString(body, "mail_id", 64)));
        });

        app.MapGet("/api/v1/sale-popups/detail", (HttpContext c) =>
        {
            // The type must be in the query, but the language falls back to English. A pair that
            // Find does not know is answered with not found.
            var popup = catalog.SalePopups.Find(RequestReader.QueryString(c, "type", maxLength: 80), Language(c, "app_language"))
                ?? throw ApiException.NotFound();
            var media = MediaLinks.From(c);
            // Builds a new answer object from the popup instead of returning it, as image values
            // need this request's address while other content types are copied unchanged.
            return Envelope.Data(new
            {
                title = popup.Title,
                subtitle = popup.Subtitle,
                button_text = popup.ButtonText,
                close_button_text = popup.CloseButtonText,
                button_sub_text = popup.ButtonSubText,
                content = popup.Content.Select(x => new Wire.SalePopupDetailContentText
                {
                    type = x.type,
                    value = x.type == "image" ? media.For(x.value) : x.value,
                    title = x.title,
                    description = x.description,
                    action_type = x.action_type,
                }).ToList(),
            });
        });
        app.MapGet("/api/v1/posts/detail", (HttpContext c) =>
        {
            var document = catalog.Posts.Find(RequestReader.QueryString(c, "slug", maxLength: 80), Language(c, "language"))
                ?? throw ApiException.NotFound();
            var media = MediaLinks.From(c);
            // Image items alone hold a path in value; for other types value is the content itself
            // and must stay as it is.
            foreach (var item in document.pages.SelectMany(p => p.content).Where(x => x.type == "image"))
            {
                // A value starting with a slash gets the origin put before it, so "/a.png" becomes
                // scheme, host and "/a.png"; other values are kept.
                item.value = media.For(item.value);
            }

            return Envelope.Data(new { document });
        });

        // Breaking and pronunciation lessons share Catalogue and differ just in the catalogue list
        // passed in.
        app.MapGet("/api/v1/breaking-lessons", (HttpContext c) => Envelope.Data(lessons.Catalogue(c.UserId(), catalog.Breaking, MediaLinks.From(c))));
        app.MapGet("/api/v1/pronun-lessons", (HttpContext c) => Envelope.Data(lessons.Catalogue(c.UserId(), catalog.Pronun, MediaLinks.From(c))));
        app.MapGet("/api/v1/pronun-lessons/detail", (HttpContext c) =>
            Envelope.Data(lessons.Check(c.UserId(), RequestReader.QueryString(c, "id", maxLength: 64))));
    }

    /// <summary>A language code ("en", "th", "vi"...); empty or missing means English.</summary>
    private static string Language(HttpContext c, string name)
    {
        // The fallback covers a missing and an empty parameter alike; a repeated one, or one over
        // 16 characters, is a bad request.
        var code = RequestReader.QueryString(c, name, fallback: "en", maxLength: 16);
        // Lower case makes "TH" and "th" the same language for the lookups.
        return code.Length == 0 ? "en" : code.ToLowerInvariant();
    }
}
