namespace Pathway.Server.Faults;

/// <summary>What an injected fault does to a matching request.</summary>
public enum FaultKind
{
    /// <summary>Wait <see cref="FaultRule.Value"/> milliseconds, then answer normally.</summary>
    Delay,

    /// <summary>Answer with HTTP status <see cref="FaultRule.Value"/> and an error envelope.</summary>
    Status,

    /// <summary>HTTP 200 with an empty body.</summary>
    EmptyBody,

    /// <summary>HTTP 200 with a body that is not JSON.</summary>
    MalformedBody,

    /// <summary>Close the connection without an answer.</summary>
    Drop,

    /// <summary>The 401 "unauthenticated" answer.</summary>
    Unauthenticated,

    /// <summary>HTTP 200 with <see cref="FaultRule.Text"/> as the JSON body (for example "[]" or an HTML page).</summary>
    Body,

    /// <summary>Hold the request until <see cref="FaultRule.Gate"/> opens, then answer normally (tests keep a request
    /// in flight for exactly as long as they need instead of for a real delay).</summary>
    Hold,
}
