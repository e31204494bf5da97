namespace Pathway.Desktop.Host;

/// <summary>One text field of a host form.</summary>
public sealed record HostFormField(string Caption, string Placeholder, int MaxLength, bool IsPassword = false);
