namespace Pathway.Module.Tests.Monkey;

/// <summary>A monkey run that found a fault: what, after which event, with the seed and the replay script.</summary>
public sealed class MonkeyFailure(string message) : Exception(message);
