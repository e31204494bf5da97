namespace Pathway.Server.Faults;

/// <summary>A fault applied to every request whose path starts with <see cref="PathPrefix"/>.</summary>
public sealed record FaultRule(string PathPrefix, FaultKind Kind, int Value = 0)
{
    /// <summary>Parses "PREFIX=KIND[:VALUE]", for example "/api/v1/mails=status:503" or "/api/v1=delay:1500".</summary>
    public static FaultRule Parse(string text)
    {
        var split = text.IndexOf('=');
        if (split <= 0 || !text.StartsWith('/'))
        {
            throw new FormatException($"Fault '{text}': expected PREFIX=KIND[:VALUE] with PREFIX starting with '/'.");
        }

        var prefix = text[..split];
        var kindAndValue = text[(split + 1)..].Split(':', 2);
        var kind = kindAndValue[0].ToLowerInvariant() switch
        {
            "delay" => FaultKind.Delay,
            "status" => FaultKind.Status,
            "empty" => FaultKind.EmptyBody,
            "malformed" => FaultKind.MalformedBody,
            "drop" => FaultKind.Drop,
            "unauthenticated" => FaultKind.Unauthenticated,
            _ => throw new FormatException($"Fault '{text}': unknown kind '{kindAndValue[0]}'."),
        };
        var value = 0;
        if (kind is FaultKind.Delay or FaultKind.Status
            && (kindAndValue.Length < 2 || !int.TryParse(kindAndValue[1], out value) || value < 0 || (kind == FaultKind.Status && value is < 100 or > 599)))
        {
            throw new FormatException($"Fault '{text}': {kindAndValue[0]} needs a numeric value.");
        }

        return new FaultRule(prefix, kind, value);
    }
}
