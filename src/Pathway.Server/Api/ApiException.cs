namespace Pathway.Server.Api;

/// <summary>A refusal that reaches the client as a MESSAGE envelope with this status and key.</summary>
public sealed class ApiException(int status, string key) : Exception(key)
{
    public int Status { get; } = status;

    public string Key { get; } = key;

    public static ApiException BadRequest() => new(StatusCodes.Status400BadRequest, MessageKeys.BadRequest);

    public static ApiException NotFound() => new(StatusCodes.Status404NotFound, MessageKeys.NotFound);

    public static ApiException Refused(string key) => new(StatusCodes.Status400BadRequest, key);
}
