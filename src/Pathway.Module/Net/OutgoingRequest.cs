namespace Pathway.Module.Net;

/// <summary>What to send: verb, full URL, body (null for none), whether to set the JSON Content-Type, token.</summary>
internal readonly record struct OutgoingRequest(HttpMethod Method, string Uri, string? Body, bool JsonContentType, string Token)
{
    public static OutgoingRequest Get(string uri, string token) => new(HttpMethod.Get, uri, null, true, token);

    // An empty POST body sends neither body nor Content-Type.
    public static OutgoingRequest Post(string uri, string? json, string token) => string.IsNullOrEmpty(json)
        ? new(HttpMethod.Post, uri, null, false, token)
        : new(HttpMethod.Post, uri, json, true, token);

    public static OutgoingRequest Put(string uri, string? json, string token) => new(HttpMethod.Put, uri, json ?? "", true, token);

    public static OutgoingRequest Patch(string uri, string? json, string token) => new(HttpMethod.Patch, uri, json ?? "", true, token);
}
