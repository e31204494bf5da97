namespace Pathway.Server;

/// <summary>
/// What a client needs to talk to a server that is still starting: its listening sockets are bound (a connection
/// made now waits in the socket's queue until the server serves), its key pin and the seeded users' tokens.
/// </summary>
public sealed record ServerReach(Uri BaseAddress, IReadOnlyList<Uri> Addresses, string KeyPin, IReadOnlyDictionary<string, string> DevTokens)
{
    /// <summary>Scheme, host and port without a trailing slash, e.g. "https://127.0.0.1:41519".</summary>
    public string Domain => BaseAddress.GetLeftPart(UriPartial.Authority);
}
