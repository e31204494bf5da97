using System.Globalization;
using System.Text.Json;

namespace Pathway.Module.Net;

/// <summary>
/// Lenient scalar reading. One answer can feed two record families that type the same key differently
/// (a tutor id is an int32 in one and a string in the other), so a number read into a string field becomes
/// its invariant decimal text, a numeric string read into a number field is parsed, fractions are truncated
/// towards zero and out-of-range values are clamped. Values that cannot be converted report false and the
/// field keeps its default.
/// </summary>
internal static class JsonScalars
{
    public static bool TryReadString(JsonElement e, out string value)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                return TryGetString(e, out value);
            case JsonValueKind.Number:
                value = NumberText(e);
                return true;
            default:
                value = "";
                return false;
        }
    }

    public static bool TryReadDouble(JsonElement e, out double value)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                if (!e.TryGetDouble(out value) || !double.IsFinite(value))
                {
                    value = e.GetRawText().StartsWith('-') ? double.MinValue : double.MaxValue;
                }
                return true;
            case JsonValueKind.String when TryGetString(e, out var text):
                return TryParseNumber(text, out value);
            default:
                value = 0;
                return false;
        }
    }

    public static bool TryReadSingle(JsonElement e, out float value)
    {
        if (!TryReadDouble(e, out var d))
        {
            value = 0;
            return false;
        }
        value = (float)Math.Clamp(d, float.MinValue, float.MaxValue);
        return true;
    }

    public static bool TryReadInt32(JsonElement e, out int value)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value))
        {
            return true;
        }
        if (!TryReadDouble(e, out var d))
        {
            value = 0;
            return false;
        }
        value = (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
        return true;
    }

    public static bool TryReadInt64(JsonElement e, out long value)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out value))
        {
            return true;
        }
        if (e.ValueKind == JsonValueKind.String && TryGetString(e, out var text)
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }
        if (!TryReadDouble(e, out var d))
        {
            value = 0;
            return false;
        }
        var t = Math.Truncate(d);
        // (long)long.MaxValue as double rounds up past the range, so clamp explicitly.
        value = t >= 9.2233720368547758E18 ? long.MaxValue : t <= -9.2233720368547758E18 ? long.MinValue : (long)t;
        return true;
    }

    public static bool TryReadBool(JsonElement e, out bool value)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.True:
                value = true;
                return true;
            case JsonValueKind.False:
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    // An escaped lone surrogate ("\ud800") is valid JSON but not a valid string.
    private static bool TryGetString(JsonElement e, out string value)
    {
        try
        {
            value = e.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            value = "";
            return false;
        }
    }

    private static string NumberText(JsonElement e)
    {
        if (e.TryGetInt64(out var l))
        {
            return l.ToString(CultureInfo.InvariantCulture);
        }
        if (e.TryGetDouble(out var d) && double.IsFinite(d))
        {
            return d.ToString("R", CultureInfo.InvariantCulture);
        }
        // Beyond double: keep the digits exactly as they arrived.
        return e.GetRawText();
    }

    private static bool TryParseNumber(string? text, out double value)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value))
        {
            if (!double.IsFinite(value))
            {
                if (double.IsNaN(value))
                {
                    value = 0;
                    return false;
                }
                value = value > 0 ? double.MaxValue : double.MinValue;
            }
            return true;
        }
        value = 0;
        return false;
    }
}
