namespace Pathway.Module.Host;

/// <summary>The launch intent of the host activity: string extras, of which the module reads "arguments".</summary>
public interface IHostIntent
{
    bool hasExtra(string name);

    /// <summary>The string extra of that name, or null when the intent carries none.</summary>
    string? getString(string name);
}
