using System.Globalization;
using System.Text.Json;

namespace Pathway.Server.Api;

/// <summary>Ids in the earn client's bodies: decimal digits in a JSON string (the client writes them as text).</summary>
public static class EarnRequests
{
    public static long RequireIdText(JsonElement body, string name)
    {
        var text = RequestReader.RequireString(body, name, 18);
        return text.Length > 0 && text.All(char.IsAsciiDigit)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw ApiException.BadRequest();
    }

    /// <summary>The id glued to a path prefix, as in <c>/products5</c>.</summary>
    public static long RequirePathId(string? text) =>
        text is { Length: > 0 and <= 18 } && text.All(char.IsAsciiDigit)
            ? long.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture)
            : throw ApiException.BadRequest();
}
