namespace Pathway.Module.Net;

/// <summary>
/// What one request produced: whether it completed with a status below 400, the status (0 when no response
/// arrived) and the response text (empty when no response arrived).
/// </summary>
public readonly record struct HttpAnswer(bool Success, int Status, string Text)
{
    public static HttpAnswer Failed { get; } = new(false, 0, "");
}
