using System.Buffers;
using System.Collections.Concurrent;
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

    // An answer is built in a buffer of its thread and copied to the response in one write, so a failure while
    // building it leaves nothing written and the error handler still answers; buffers grown past this are let go.
    private const int KeptBufferBytes = 256 * 1024;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Json.Encoder };
    private static readonly ConcurrentDictionary<string, byte[]> Messages = new(StringComparer.Ordinal);

    [ThreadStatic]
    private static ArrayBufferWriter<byte>? t_buffer;

    [ThreadStatic]
    private static Utf8JsonWriter? t_writer;

    public static IResult Data(object data) => new DataResult(data);

    /// <summary>A DATA envelope whose data the caller writes itself (the busiest small answers skip the serializer).</summary>
    public static IResult Data<T>(T state, Action<Utf8JsonWriter, T> writeData) => new WrittenResult<T>(state, writeData);

    /// <summary>The MESSAGE envelope of an error key (each is built once).</summary>
    public static byte[] MessageBytes(string key) => Messages.GetOrAdd(key, static k =>
    {
        var buffer = new ArrayBufferWriter<byte>(96);
        using var writer = new Utf8JsonWriter(buffer, WriterOptions);
        WriteHead(writer, "MESSAGE", k, "ERROR");
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    });

    public static async Task WriteMessageAsync(HttpContext context, int status, string key)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = JsonContentType;
        await context.Response.Body.WriteAsync(MessageBytes(key), context.RequestAborted).ConfigureAwait(false);
    }

    /// <summary>Writes a DATA envelope around <paramref name="data"/>, with its length, to the response.</summary>
    public static Task WriteDataAsync(HttpContext context, object data) =>
        WriteDataAsync(context, data, static (writer, d) => JsonSerializer.Serialize(writer, d, d.GetType(), Json));

    /// <summary>Writes a DATA envelope whose data <paramref name="writeData"/> writes, with its length, to the response.</summary>
    public static Task WriteDataAsync<T>(HttpContext context, T state, Action<Utf8JsonWriter, T> writeData)
    {
        var buffer = t_buffer ??= new ArrayBufferWriter<byte>(16 * 1024);
        var writer = t_writer ??= new Utf8JsonWriter(buffer, WriterOptions);
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        try
        {
            WriteHead(writer, "DATA", "", "");
            writer.WritePropertyName("data"u8);
            writeData(writer, state);
            writer.WriteEndObject();
            writer.Flush();
            var response = context.Response;
            response.ContentType = JsonContentType;
            response.ContentLength = buffer.WrittenCount;
            response.BodyWriter.Write(buffer.WrittenSpan);
        }
        finally
        {
            if (buffer.Capacity > KeptBufferBytes)
            {
                t_buffer = null;
                t_writer = null;
            }
        }

        return context.Response.BodyWriter.FlushAsync(context.RequestAborted).AsTask();
    }

    private static void WriteHead(Utf8JsonWriter writer, string type, string key, string level)
    {
        writer.WriteStartObject();
        writer.WriteString("type"u8, type);
        writer.WriteString("key"u8, key);
        writer.WriteString("level"u8, level);
        writer.WriteStartArray("args"u8);
        writer.WriteEndArray();
    }

    private sealed class DataResult(object data) : IResult
    {
        public Task ExecuteAsync(HttpContext httpContext) => WriteDataAsync(httpContext, data);
    }

    private sealed class WrittenResult<T>(T state, Action<Utf8JsonWriter, T> writeData) : IResult
    {
        public Task ExecuteAsync(HttpContext httpContext) => WriteDataAsync(httpContext, state, writeData);
    }
}
