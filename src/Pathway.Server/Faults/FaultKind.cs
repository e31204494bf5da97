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
}
