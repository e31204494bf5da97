namespace Pathway.Server.Api;

/// <summary>A refusal that reaches the client as a MESSAGE envelope with this status and key.</summary>
public sealed class ApiException(int status, string key, string? logReason = null) : Exception(key)
{
    /// <summary>When set, the refusal is worth one log line (never with the request's content).</summary>
    public string? LogReason { get; } = logReason;

    public int Status { get; } = status;

    public string Key { get; } = key;

    public static ApiException BadRequest() => new(StatusCodes.Status400BadRequest, MessageKeys.BadRequest);

    /// <summary>A body that is not valid text: refused like any malformed body, and logged in one line.</summary>
    public static ApiException BadText(string reason) => new(StatusCodes.Status400BadRequest, MessageKeys.BadRequest, reason);

    public static ApiException NotFound() => new(StatusCodes.Status404NotFound, MessageKeys.NotFound);

    public static ApiException Refused(string key) => new(StatusCodes.Status400BadRequest, key);
}
