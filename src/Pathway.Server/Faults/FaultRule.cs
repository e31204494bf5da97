namespace Pathway.Server.Faults;

/// <summary>A fault applied to every request whose path starts with <see cref="PathPrefix"/>.</summary>
public sealed record FaultRule(string PathPrefix, FaultKind Kind, int Value = 0)
{
    /// <summary>The body of a <see cref="FaultKind.Body"/> answer.</summary>
    public string Text { get; init; } = "";

    /// <summary>The gate a <see cref="FaultKind.Hold"/> rule waits on.</summary>
    public FaultGate? Gate { get; init; }

    /// <summary>A rule that holds matching requests until <paramref name="gate"/> opens.</summary>
    public static FaultRule Hold(string pathPrefix, FaultGate gate) => new(pathPrefix, FaultKind.Hold) { Gate = gate };

    /// <summary>A rule that answers matching requests with HTTP 200 and this body.</summary>
    public static FaultRule Body(string pathPrefix, string text) => new(pathPrefix, FaultKind.Body) { Text = text };

    /// <summary>Parses "PREFIX=KIND[:VALUE]", for example "/api/v1/mails=status:503", "/api/v1=delay:1500" or
    /// "/api/v1/users/permissions=body:[]" (a hold needs a gate, so it is made in code only).</summary>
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
            "body" => FaultKind.Body,
            _ => throw new FormatException($"Fault '{text}': unknown kind '{kindAndValue[0]}'."),
        };
        var value = 0;
        if (kind is FaultKind.Delay or FaultKind.Status
            && (kindAndValue.Length < 2 || !int.TryParse(kindAndValue[1], out value) || value < 0 || (kind == FaultKind.Status && value is < 100 or > 599)))
        {
            throw new FormatException($"Fault '{text}': {kindAndValue[0]} needs a numeric value.");
        }

        if (kind == FaultKind.Body)
        {
            return Body(prefix, kindAndValue.Length < 2 ? "" : kindAndValue[1]);
        }

        return new FaultRule(prefix, kind, value);
    }
}
