/*
 * Lets an answer include a slice of values serialised beforehand without serialising or copying
 * them again. The attribute makes the serializer call the nested converter, which reads the
 * private fields directly.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pathway.Server.Api;

/// <summary>A JSON array of already serialised values, items <c>first</c> to <c>last</c> of <c>items</c>, each written as it is.</summary>
[JsonConverter(typeof(RawJsonListConverter))]
public sealed class RawJsonList(byte[][] items, int first, int last)
{
    private readonly byte[][] _items = items;
    private readonly int _first = first;
    private readonly int _last = last;

    private sealed class RawJsonListConverter : JsonConverter<RawJsonList>
    {
        public override RawJsonList Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException();

        public override void Write(Utf8JsonWriter writer, RawJsonList value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            // Both ends are included: first 2 and last 4 write three items, and last below first
            // writes an empty array.
            for (var i = value._first; i <= value._last; i++)
            {
                // Validation is skipped, so each item must be exactly one complete JSON value.
                writer.WriteRawValue(value._items[i], skipInputValidation: true);
            }

            writer.WriteEndArray();
        }
    }
}
