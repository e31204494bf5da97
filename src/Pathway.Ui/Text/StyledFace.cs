namespace Pathway.Ui.Text;

/// <summary>
/// A face chosen for a style: the file's own bold/italic when present, else the nearest face with the
/// missing weight or slant made synthetically (emboldened bitmap, sheared quad).
/// </summary>
public readonly record struct StyledFace(FontFace Face, bool SyntheticBold, bool SyntheticItalic);
