namespace Pathway.Module.Net;

/// <summary>
/// What one request produced: whether it completed with a status below 400, the status (0 when no response
/// arrived), the response text (empty when no response arrived) and, without a response, why.
/// </summary>
public readonly record struct HttpAnswer(bool Success, int Status, string Text, RequestFailure Failure = RequestFailure.None)
{
    public static HttpAnswer Failed { get; } = new(false, 0, "", RequestFailure.NoAnswer);

    /// <summary>No response, for this reason.</summary>
    public static HttpAnswer FailedBy(RequestFailure failure) => new(false, 0, "", failure);
}
