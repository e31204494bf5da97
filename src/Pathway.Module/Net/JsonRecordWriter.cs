using System.Collections;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>
/// Writes records as JSON: every public field in declaration order; a null string as "", a null list as [],
/// and a null record as a record with its default fields (or as null where its type already encloses it,
/// since a type that contains itself would otherwise never end).
/// </summary>
internal static class JsonRecordWriter
{
    private const int MaxDepth = 64;

    public static void WriteValue(Utf8JsonWriter w, object? value, JsonTypeInfo type, List<Type> enclosing)
    {
        if (enclosing.Count > MaxDepth)
        {
            throw new InvalidOperationException($"Record nesting deeper than {MaxDepth} while writing {type.Type.Name}.");
        }
        switch (type.Kind)
        {
            case JsonFieldKind.String:
                w.WriteStringValue((string?)value ?? "");
                break;
            case JsonFieldKind.Int32:
                w.WriteNumberValue((int)(value ?? 0));
                break;
            case JsonFieldKind.Int64:
                w.WriteNumberValue((long)(value ?? 0L));
                break;
            case JsonFieldKind.Single:
                w.WriteNumberValue(Finite((float)(value ?? 0f), type));
                break;
            case JsonFieldKind.Double:
                w.WriteNumberValue(Finite((double)(value ?? 0d), type));
                break;
            case JsonFieldKind.Bool:
                w.WriteBooleanValue((bool)(value ?? false));
                break;
            case JsonFieldKind.Enum:
                w.WriteNumberValue(value is null ? 0 : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case JsonFieldKind.Record:
                if (value is null && enclosing.Contains(type.Type))
                {
                    w.WriteNullValue();
                }
                else
                {
                    WriteRecord(w, value ?? type.CreateInstance(), type, enclosing);
                }
                break;
            case JsonFieldKind.List:
            case JsonFieldKind.Array:
                var element = JsonTypeInfo.Of(type.ElementType!);
                w.WriteStartArray();
                if (value is IEnumerable items)
                {
                    foreach (var item in items)
                    {
                        WriteValue(w, item, element, enclosing);
                    }
                }
                w.WriteEndArray();
                break;
            default:
                WriteAny(w, value as object[]);
                break;
        }
    }

    private static void WriteRecord(Utf8JsonWriter w, object record, JsonTypeInfo type, List<Type> enclosing)
    {
        enclosing.Add(type.Type);
        w.WriteStartObject();
        foreach (var field in type.Fields)
        {
            w.WritePropertyName(field.Utf8Name);
            WriteValue(w, field.GetValue(record), field.Type, enclosing);
        }
        w.WriteEndObject();
        enclosing.RemoveAt(enclosing.Count - 1);
    }

    // Mixed-value arrays (message arguments) are written with their scalar items; anything else as null.
    private static void WriteAny(Utf8JsonWriter w, object[]? items)
    {
        w.WriteStartArray();
        foreach (var item in items ?? [])
        {
            switch (item)
            {
                case string s:
                    w.WriteStringValue(s);
                    break;
                case bool b:
                    w.WriteBooleanValue(b);
                    break;
                case int or long or short or byte:
                    w.WriteNumberValue(Convert.ToInt64(item, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case float or double or decimal:
                    var d = Convert.ToDouble(item, System.Globalization.CultureInfo.InvariantCulture);
                    if (double.IsFinite(d))
                    {
                        w.WriteNumberValue(d);
                    }
                    else
                    {
                        w.WriteNullValue();
                    }
                    break;
                default:
                    w.WriteNullValue();
                    break;
            }
        }
        w.WriteEndArray();
    }

    private static float Finite(float v, JsonTypeInfo type) => float.IsFinite(v)
        ? v
        : throw new InvalidOperationException($"Cannot write the non-finite number {v} ({type.Type.Name}) as JSON.");

    private static double Finite(double v, JsonTypeInfo type) => double.IsFinite(v)
        ? v
        : throw new InvalidOperationException($"Cannot write the non-finite number {v} ({type.Type.Name}) as JSON.");
}
