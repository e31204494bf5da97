using Pathway.Module.Net;

namespace Pathway.Module.Tests.Host;

public sealed partial class ModuleScene
{
    /// <summary>A GET of the reference server as a seeded user, read as an envelope.</summary>
    public async Task<ReturnedMessage> GetAsync(string path, string user = "demo")
    {
        using var http = PinnedPictures(Server!.KeyPin);
        http.DefaultRequestHeaders.Authorization = new("Bearer", Server.DevTokens[user]);
        return JsonRecords.Read<ReturnedMessage>(await http.GetStringAsync(Domain + path))!;
    }

    /// <summary>An HTTP client that accepts only a server with the pinned key.</summary>
    public static HttpClient PinnedPictures(string pin) => new(new SocketsHttpHandler
    {
        SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => ServerKeyPin.Matches(pin, certificate) },
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };
}
