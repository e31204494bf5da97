namespace Pathway.Ui.Text;

/// <summary>
/// No usable font could be found or a configured font file cannot be used. The message says where the
/// program looked and how to fix it; start-up shows it instead of crashing.
/// </summary>
public sealed class FontNotFoundException : Exception
{
    /// <summary>Creates the error with a user-facing message.</summary>
    public FontNotFoundException(string message, IReadOnlyList<string>? searched = null, Exception? inner = null)
        : base(message, inner)
    {
        Searched = searched ?? [];
    }

    /// <summary>Folders that were searched.</summary>
    public IReadOnlyList<string> Searched { get; }
}
