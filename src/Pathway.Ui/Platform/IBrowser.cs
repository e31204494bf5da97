namespace Pathway.Ui.Platform;

/// <summary>Opens web links in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens an absolute http or https URL; returns false (and opens nothing) for anything else.</summary>
    bool Open(string url);
}
