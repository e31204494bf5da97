using Pathway.Server.Auth;
using Pathway.Server.Game;
using Pathway.Server.Media;

namespace Pathway.Server.Api;

/// <summary>Maps every endpoint. Handlers only read and validate input; the rules live in Game/.</summary>
public static class ApiRoutes
{
    public static void Map(WebApplication app, GameContext game, TokenService tokens, ServerOptions options)
    {
        LearningRoutes.Map(app, game);
        ChillCornerRoutes.Map(app, game);
        EarnRoutes.Map(app, game);
        ProductRoutes.Map(app, game);
        HostRoutes.Map(app, game, tokens);
        MediaRoutes.Map(app, game);
        app.MapGet("/api/v1/ping", () => Envelope.Data(new { status = "ok" }));
    }
}
