namespace Pathway.Server.Api;

/// <summary>Absolute URLs of pictures served by this server, on the address the client used.</summary>
public sealed class MediaLinks(string origin)
{
    public static MediaLinks From(HttpContext context) => new($"{context.Request.Scheme}://{context.Request.Host.Value}");

    public string For(string path) => path.StartsWith('/') ? origin + path : path;

    public string Tutor(int quality, long id) => For($"/media/tutor/{quality}/{id}.png");

    public string Box(int quality, long id) => For($"/media/box/{quality}/{id}.png");
}
