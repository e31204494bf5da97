using System.Collections;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>
/// Fills records from a parsed JSON document by field name. A declared key that is missing, null or of a
/// kind that cannot be converted leaves the field as the record's constructor set it (strings and lists
/// are never left null); unknown keys are ignored; an absent record-typed key stays null.
/// </summary>
internal static class JsonRecordReader
{
    public static void FillRecord(JsonElement obj, object record, JsonTypeInfo info)
    {
        foreach (var field in info.Fields)
        {
            if (obj.TryGetProperty(field.Utf8Name.EncodedUtf8Bytes, out var element)
                && TryConvert(element, field.Type, out var value))
            {
                field.SetValue(record, value);
            }
            else if (field.IsReference && field.Type.Kind != JsonFieldKind.Record && field.GetValue(record) is null)
            {
                field.SetValue(record, field.Type.CreateDefault());
            }
        }
    }

    public static bool TryConvert(JsonElement e, JsonTypeInfo type, out object? value)
    {
        value = null;
        switch (type.Kind)
        {
            case JsonFieldKind.String:
                if (JsonScalars.TryReadString(e, out var s))
                {
                    value = s;
                    return true;
                }
                return false;
            case JsonFieldKind.Int32:
                if (JsonScalars.TryReadInt32(e, out var i))
                {
                    value = i;
                    return true;
                }
                return false;
            case JsonFieldKind.Int64:
                if (JsonScalars.TryReadInt64(e, out var l))
                {
                    value = l;
                    return true;
                }
                return false;
            case JsonFieldKind.Single:
                if (JsonScalars.TryReadSingle(e, out var f))
                {
                    value = f;
                    return true;
                }
                return false;
            case JsonFieldKind.Double:
                if (JsonScalars.TryReadDouble(e, out var d))
                {
                    value = d;
                    return true;
                }
                return false;
            case JsonFieldKind.Bool:
                if (JsonScalars.TryReadBool(e, out var b))
                {
                    value = b;
                    return true;
                }
                return false;
            case JsonFieldKind.Enum:
                if (JsonScalars.TryReadInt32(e, out var n))
                {
                    value = Enum.ToObject(type.Type, n);
                    return true;
                }
                return false;
            case JsonFieldKind.Record:
                if (e.ValueKind != JsonValueKind.Object)
                {
                    return false;
                }
                var record = type.CreateInstance();
                FillRecord(e, record, type);
                value = record;
                return true;
            case JsonFieldKind.List:
                if (e.ValueKind != JsonValueKind.Array)
                {
                    return false;
                }
                var list = (IList)type.CreateInstance();
                var listElement = JsonTypeInfo.Of(type.ElementType!);
                foreach (var item in e.EnumerateArray())
                {
                    list.Add(ConvertElement(item, listElement));
                }
                value = list;
                return true;
            case JsonFieldKind.Array:
                if (e.ValueKind != JsonValueKind.Array)
                {
                    return false;
                }
                var arrayElement = JsonTypeInfo.Of(type.ElementType!);
                var array = Array.CreateInstance(type.ElementType!, e.GetArrayLength());
                var index = 0;
                foreach (var item in e.EnumerateArray())
                {
                    array.SetValue(ConvertElement(item, arrayElement), index++);
                }
                value = array;
                return true;
            default:
                // Arrays of mixed values cannot be mapped to a typed field; they are skipped.
                return false;
        }
    }

    // An element that cannot be converted (or a nested array, which is not supported) becomes the element
    // type's default, so list positions stay aligned with the wire.
    private static object ConvertElement(JsonElement item, JsonTypeInfo elementType)
    {
        if (item.ValueKind != JsonValueKind.Array && TryConvert(item, elementType, out var value) && value is not null)
        {
            return value;
        }
        return elementType.CreateDefault();
    }
}
