using System.Text.RegularExpressions;

namespace Pathway.Module.Host;

/// <summary>
/// Launch data carry the user's access token; every log line of launch data or host actions goes through
/// here so the token never reaches a log in the clear.
/// </summary>
public static partial class LaunchLogRedaction
{
    public const string Mask = "***";

    /// <summary>The JSON text with the value of every "token" key replaced by the mask.</summary>
    public static string Redact(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return string.Empty;
        }

        return TokenValue().Replace(json, m => m.Groups[1].Value + "\"" + Mask + "\"");
    }

    [GeneratedRegex(@"(""token""\s*:\s*)(""(?:[^""\\]|\\.)*""?|[^,}\s]+)", RegexOptions.IgnoreCase)]
    private static partial Regex TokenValue();
}
