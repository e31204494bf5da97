namespace Pathway.Ui.Text;

/// <summary>Weight and slant of a run of text.</summary>
[Flags]
public enum FontStyle
{
    /// <summary>Upright, normal weight.</summary>
    Regular = 0,

    /// <summary>Bold weight.</summary>
    Bold = 1,

    /// <summary>Italic or oblique slant.</summary>
    Italic = 2,

    /// <summary>Bold and italic.</summary>
    BoldItalic = Bold | Italic,
}
