using Pathway.Server.Storage;

namespace Pathway.Server.Api;

/// <summary>
/// Probes for a load balancer, open to anyone and free of data: /healthz answers while the process
/// serves; /readyz also needs the database to answer with the schema this server was built for.
/// </summary>
public static class HealthRoutes
{
    public const string HealthPath = "/healthz";
    public const string ReadyPath = "/readyz";

    public static void Map(WebApplication app, IGameStore store, ILogger logger)
    {
        app.MapGet(HealthPath, (HttpContext context) => Answer(context, StatusCodes.Status200OK, "ok"));
        app.MapGet(ReadyPath, (HttpContext context) =>
        {
            try
            {
                var version = store.ReadOne(s => s.Scalar("SELECT version FROM schema_version"));
                return version == Schema.LatestVersion
                    ? Answer(context, StatusCodes.Status200OK, "ready")
                    : Answer(context, StatusCodes.Status503ServiceUnavailable, "schema_mismatch");
            }
            catch (Exception e) when (e is StoreUnavailableException or System.Data.Common.DbException or InvalidOperationException)
            {
                logger.LogWarning("Readiness check failed: {Reason}", e.Message);
                return Answer(context, StatusCodes.Status503ServiceUnavailable, "database_unavailable");
            }
        });
    }

    private static IResult Answer(HttpContext context, int status, string word)
    {
        context.Response.Headers.CacheControl = "no-store";
        return Results.Text("{\"status\":\"" + word + "\"}", "application/json", System.Text.Encoding.UTF8, status);
    }
}
