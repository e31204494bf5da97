using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pathway.Server.Api;

/// <summary>Already serialised JSON, written as it is (used for answer parts that are the same for everyone).</summary>
[JsonConverter(typeof(RawJsonConverter))]
public sealed class RawJson(byte[] utf8)
{
    public byte[] Utf8 { get; } = utf8;

    public static RawJson Of<T>(T value) => new(JsonSerializer.SerializeToUtf8Bytes(value, Envelope.Json));

    private sealed class RawJsonConverter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8, skipInputValidation: true);
    }
}
