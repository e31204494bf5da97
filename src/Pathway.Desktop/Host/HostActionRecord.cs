namespace Pathway.Desktop.Host;

/// <summary>One host action the shell received: frame, name and JSON (token redacted).</summary>
public sealed record HostActionRecord(long Frame, string Name, string Json);
