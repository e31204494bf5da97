namespace Pathway.Ui.Text;

/// <summary>
/// A font family as a label uses it: a regular face, optional bold/italic/bold-italic faces, and fallback
/// families tried in order for characters the family lacks (Thai text in a Latin font uses the Thai family).
/// </summary>
public sealed class Font
{
    private readonly List<Font> _fallbacks = new();

    internal Font(FontLibrary library, string name, FontFace regular, FontFace? bold, FontFace? italic, FontFace? boldItalic)
    {
        Library = library;
        Name = name;
        Regular = regular;
        Bold = bold;
        Italic = italic;
        BoldItalic = boldItalic;
    }

    /// <summary>The library that owns the faces, the glyph atlas and the shaping cache.</summary>
    public FontLibrary Library { get; }

    /// <summary>Family name used in logs and diagnostics.</summary>
    public string Name { get; }

    /// <summary>Upright face; also the source of line metrics.</summary>
    public FontFace Regular { get; }

    /// <summary>Bold face, or null when bold is synthesised.</summary>
    public FontFace? Bold { get; }

    /// <summary>Italic face, or null when italic is synthesised.</summary>
    public FontFace? Italic { get; }

    /// <summary>Bold italic face, or null when made from the nearest face.</summary>
    public FontFace? BoldItalic { get; }

    /// <summary>Families tried, in order, for characters this family lacks (before the library's fallbacks).</summary>
    public IReadOnlyList<Font> Fallbacks => _fallbacks;

    /// <summary>Adds a fallback family (ignored when it is this font or already present).</summary>
    public Font AddFallback(Font font)
    {
        ArgumentNullException.ThrowIfNull(font);
        if (font != this && !_fallbacks.Contains(font))
        {
            _fallbacks.Add(font);
            Library.InvalidateChains();
        }
        return this;
    }

    /// <summary>The face for a style, with synthetic bold/italic where the family lacks the face.</summary>
    public StyledFace Resolve(FontStyle style)
    {
        bool bold = (style & FontStyle.Bold) != 0, italic = (style & FontStyle.Italic) != 0;
        if (bold && italic)
        {
            if (BoldItalic != null)
                return new StyledFace(BoldItalic, false, false);
            if (Bold != null)
                return new StyledFace(Bold, false, true);
            if (Italic != null)
                return new StyledFace(Italic, true, false);
            return new StyledFace(Regular, true, true);
        }
        if (bold)
            return Bold != null ? new StyledFace(Bold, false, false) : new StyledFace(Regular, true, false);
        if (italic)
            return Italic != null ? new StyledFace(Italic, false, false) : new StyledFace(Regular, false, true);
        return new StyledFace(Regular, false, false);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
