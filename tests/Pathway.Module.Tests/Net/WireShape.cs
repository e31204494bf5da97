/*
 * Problems parses the text, and Check then walks the JSON and the record's type description side
 * by side, adding a line to one shared list for each mismatch. An empty list means that the text
 * fits. Each line starts with a path from the root "$", followed by a colon.
 */
using System.Text.Json;
using Pathway.Module.Net;

namespace Pathway.Module.Tests.Net;

/// <summary>
/// Compares a JSON answer with the record type that reads it: keys the record does not declare (data that
/// would be dropped) and values whose kind does not fit the declared type (data that would be mistyped).
/// With <c>complete</c>, every nested record must also carry every field its type declares (the envelope and
/// its data record carry only what the endpoint fills).
/// </summary>
internal static class WireShape
{
    /// <summary>
    /// Exempt from the completeness check only; their undeclared keys and mistyped values are still
    /// reported, and the records nested in them are checked in full.
    /// </summary>
    private static readonly HashSet<Type> Partial =
        [typeof(ReturnedMessage), typeof(ReturnedData), typeof(Module.Net.NFTChillPopup.otherMessage), typeof(Module.Net.NFTChillPopup.GetData)];

    public static List<string> Problems(string json, Type recordType, bool lenient = false, bool complete = false)
    {
        var problems = new List<string>();
        // Text that is not valid JSON throws here instead of becoming a problem in the list.
        using var doc = JsonDocument.Parse(json);
        Check(doc.RootElement, JsonTypeInfo.Of(recordType), "$", lenient, complete, problems);
        return problems;
    }

    private static void Check(JsonElement e, JsonTypeInfo type, string path, bool lenient, bool complete, List<string> problems)
    {
        var kind = e.ValueKind;
        // Lenient mode lets a number stand for text and accepts any number for an Int32, while
        // Int64 stays strict. A JSON null fits none of the listed kinds, so it is reported.
        var ok = type.Kind switch
        {
            JsonFieldKind.String => kind == JsonValueKind.String || (lenient && kind == JsonValueKind.Number),
            JsonFieldKind.Int32 => kind == JsonValueKind.Number && (e.TryGetInt32(out _) || lenient),
            JsonFieldKind.Int64 => kind == JsonValueKind.Number && e.TryGetInt64(out _),
            JsonFieldKind.Single or JsonFieldKind.Double => kind == JsonValueKind.Number,
            JsonFieldKind.Bool => kind is JsonValueKind.True or JsonValueKind.False,
            JsonFieldKind.Record => kind == JsonValueKind.Object,
            JsonFieldKind.List or JsonFieldKind.Array => kind == JsonValueKind.Array,
            _ => true,
        };
        if (!ok)
        {
            problems.Add($"{path}: {kind} {Short(e)} does not fit {type.Type.Name}");
            // The value has the wrong kind, so there are no members or elements of the expected
            // sort to descend into.
            return;
        }
        if (type.Kind == JsonFieldKind.Record && kind == JsonValueKind.Object)
        {
            if (complete && !Partial.Contains(type.Type))
            {
                foreach (var field in type.Fields.Where(f => !e.TryGetProperty(f.Name, out _)))
                {
                    problems.Add($"{path}.{field.Name}: declared by {type.Type.Name} but not sent");
                }
            }
            foreach (var property in e.EnumerateObject())
            {
                // Names are matched exactly, including case.
                var field = type.Fields.FirstOrDefault(f => f.Name == property.Name);
                if (field is null)
                {
                    if (!lenient)
                    {
                        problems.Add($"{path}.{property.Name}: not declared by {type.Type.Name}");
                    }
                    // An undeclared key has no type to check its value against, so it is skipped
                    // in both modes and reported only in strict mode.
                    continue;
                }
                Check(property.Value, field.Type, $"{path}.{property.Name}", lenient, complete, problems);
            }
        }
        else if (type.Kind is JsonFieldKind.List or JsonFieldKind.Array)
        {
            var element = JsonTypeInfo.Of(type.ElementType!);
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                // The index goes into the path, as in "$.data.stages[0]", so a problem points at
                // one element.
                Check(item, element, $"{path}[{i++}]", lenient, complete, problems);
            }
        }
    }

    private static string Short(JsonElement e)
    {
        var text = e.GetRawText();
        // Long objects and arrays are cut to 40 characters to keep the messages readable.
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}
