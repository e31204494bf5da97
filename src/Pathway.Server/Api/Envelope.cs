using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pathway.Server.Api;

/// <summary>
/// Writes the answer envelope: <c>{"type","key","level","args","data"}</c>. Keys are written exactly as the
/// records declare them (no naming policy), properties in declaration order.
/// </summary>
public static class Envelope
{
    public const string JsonContentType = "application/json; charset=utf-8";

    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        // Answers are application/json with nosniff, so HTML in texts need not be escaped for readability's sake.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.Strict,
    };

    private static readonly object[] NoArgs = [];

    public static IResult Data(object data) =>
        Results.Bytes(JsonSerializer.SerializeToUtf8Bytes(new DataEnvelope("DATA", "", "", NoArgs, data), Json), JsonContentType);

    public static byte[] MessageBytes(string key) =>
        JsonSerializer.SerializeToUtf8Bytes(new MessageEnvelope("MESSAGE", key, "ERROR", NoArgs), Json);

    public static async Task WriteMessageAsync(HttpContext context, int status, string key)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = JsonContentType;
        await context.Response.Body.WriteAsync(MessageBytes(key), context.RequestAborted).ConfigureAwait(false);
    }

    private sealed record DataEnvelope(string type, string key, string level, object[] args, object data);

    private sealed record MessageEnvelope(string type, string key, string level, object[] args);
}
