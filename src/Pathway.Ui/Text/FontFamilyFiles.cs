namespace Pathway.Ui.Text;

/// <summary>Files of one font family as found on disk; missing styles are null (and synthesised).</summary>
public sealed record FontFamilyFiles(string Family, string Regular, string? Bold = null, string? Italic = null, string? BoldItalic = null)
{
    /// <summary>A one-line summary: family and the file names of each face found.</summary>
    public override string ToString()
    {
        static string N(string? p) => p == null ? "-" : Path.GetFileName(p);
        return $"{Family} (regular {N(Regular)}, bold {N(Bold)}, italic {N(Italic)}, bold italic {N(BoldItalic)})";
    }
}
