using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>
/// The one serializer of the module's wire records: plain classes whose public fields are named exactly as
/// the JSON keys. Reading: the document must be one JSON object; unknown keys are ignored; a missing key
/// leaves the field's default (record-typed fields stay null, strings and lists are never null); scalars are
/// converted leniently (see <see cref="JsonScalars"/>). Writing: every field in declaration order, a null
/// record as a record with default fields. Holds no state but a per-type field cache.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 64 };

    /// <summary>
    /// Parses <paramref name="json"/> into a new <typeparamref name="T"/>. Returns false, with
    /// <paramref name="value"/> null, when the text is not JSON or not a single JSON object. Never throws
    /// for bad input.
    /// </summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? value)
        where T : class, new()
    {
        value = null;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json, DocumentOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }
            var record = new T();
            JsonRecordReader.FillRecord(doc.RootElement, record, JsonTypeInfo.Of(typeof(T)));
            value = record;
            return true;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: text with lone UTF-16 surrogates, which cannot be JSON.
            return false;
        }
    }

    /// <summary>Parses like <see cref="TryRead{T}"/> and returns null when the text is not one JSON object.</summary>
    public static T? Read<T>(string? json)
        where T : class, new() => TryRead<T>(json, out var value) ? value : null;

    /// <summary>Writes <paramref name="record"/> (null writes a default record) as compact JSON.</summary>
    public static string Write<T>(T? record)
        where T : class
    {
        var type = JsonTypeInfo.Of(record?.GetType() ?? typeof(T));
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            JsonRecordWriter.WriteValue(writer, record, type, []);
        }
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
