namespace Pathway.Module.Net;

/// <summary>Why a request brought no answer (or <see cref="None"/> when a response arrived).</summary>
public enum RequestFailure
{
    /// <summary>A response arrived (whatever its status).</summary>
    None,

    /// <summary>No response: refused, dropped or unreachable; a quick try again may succeed.</summary>
    NoAnswer,

    /// <summary>The whole-request timeout passed without a response.</summary>
    Timeout,

    /// <summary>The server's key did not match the pinned key (or its TLS could not be set up): nothing was sent.</summary>
    UntrustedServer,

    /// <summary>The access token holds characters a header cannot carry, so no request with it can ever be sent.</summary>
    UnsendableToken,
}
