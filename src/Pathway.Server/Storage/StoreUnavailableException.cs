namespace Pathway.Server.Storage;

/// <summary>
/// The database could not take this request now: it could not be reached, or a write kept meeting
/// conflicting writes until its retries ran out. Nothing of the request was stored; the client may retry.
/// </summary>
public sealed class StoreUnavailableException(string message, Exception? inner = null) : Exception(message, inner);
