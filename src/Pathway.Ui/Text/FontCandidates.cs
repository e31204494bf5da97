/*
 * Fixed tables of font file names, with no disk access or state of their own. They fall into three
 * roles: main text, Thai, and symbols. Array order is the ranking, so moving an entry changes
 * which installed family is preferred. The same family may serve two roles: DejaVu Sans is listed
 * with four styles for Latin text but with its regular file alone for symbols. Spellings that
 * differ only in case, such as arial.ttf and Arial.ttf, name different files on a case-sensitive
 * file system.
 */
namespace Pathway.Ui.Text;

/// <summary>
/// Preference lists of families, best first, with the file names they ship under on Linux, Windows and macOS.
/// Each style lists alternative file names; the first that exists wins.
/// </summary>
internal static class FontCandidates
{
    /// <summary>
    /// An empty array means no file name is known for that style, which corresponds to a null path
    /// in FontFamilyFiles and a null face in Font. Font.Resolve then builds the style from what is
    /// left: with regular and bold only, as for Noto Sans Thai, bold italic becomes the bold face
    /// with a synthetic slant; with regular alone, as for Ayuthaya, both bold and slant are
    /// synthetic. Regular must list at least one name, since FontFamilyFiles requires that path.
    /// Record equality compares these arrays by reference, so two entries with identical names are
    /// still unequal.
    /// </summary>
    internal sealed record Candidate(string Family, string[] Regular, string[] Bold, string[] Italic, string[] BoldItalic);

    /// <summary>Latin families that cover Vietnamese.</summary>
    public static readonly Candidate[] Latin =
    [
        new("Noto Sans",
            ["NotoSans-Regular.ttf", "NotoSans-Regular.otf"],
            ["NotoSans-Bold.ttf", "NotoSans-Bold.otf"],
            ["NotoSans-Italic.ttf", "NotoSans-Italic.otf"],
            ["NotoSans-BoldItalic.ttf", "NotoSans-BoldItalic.otf"]),
        new("DejaVu Sans",
            ["DejaVuSans.ttf"], ["DejaVuSans-Bold.ttf"], ["DejaVuSans-Oblique.ttf"], ["DejaVuSans-BoldOblique.ttf"]),
        new("Segoe UI", ["segoeui.ttf"], ["segoeuib.ttf"], ["segoeuii.ttf"], ["segoeuiz.ttf"]),
        new("Arial",
            ["arial.ttf", "Arial.ttf"], ["arialbd.ttf", "Arial Bold.ttf"], ["ariali.ttf", "Arial Italic.ttf"],
            ["arialbi.ttf", "Arial Bold Italic.ttf"]),
        new("Liberation Sans",
            ["LiberationSans-Regular.ttf"], ["LiberationSans-Bold.ttf"], ["LiberationSans-Italic.ttf"],
            ["LiberationSans-BoldItalic.ttf"]),
        new("Roboto", ["Roboto-Regular.ttf"], ["Roboto-Bold.ttf"], ["Roboto-Italic.ttf"], ["Roboto-BoldItalic.ttf"]),
    ];

    /// <summary>Thai families. Shaping makes Noto Sans Thai and the TLWG fonts place marks correctly.</summary>
    public static readonly Candidate[] Thai =
    [
        new("Noto Sans Thai",
            ["NotoSansThai-Regular.ttf", "NotoSansThai-Regular.otf"], ["NotoSansThai-Bold.ttf", "NotoSansThai-Bold.otf"], [], []),
        new("Noto Sans Thai UI",
            ["NotoSansThaiUI-Regular.ttf", "NotoSansThaiUI-Regular.otf"], ["NotoSansThaiUI-Bold.ttf", "NotoSansThaiUI-Bold.otf"], [], []),
        new("Loma",
            ["Loma.ttf", "Loma.otf"], ["Loma-Bold.ttf", "Loma-Bold.otf"], ["Loma-Oblique.ttf", "Loma-Oblique.otf"],
            ["Loma-BoldOblique.ttf", "Loma-BoldOblique.otf"]),
        new("Waree",
            ["Waree.ttf", "Waree.otf"], ["Waree-Bold.ttf", "Waree-Bold.otf"], ["Waree-Oblique.ttf", "Waree-Oblique.otf"],
            ["Waree-BoldOblique.ttf", "Waree-BoldOblique.otf"]),
        new("Leelawadee UI", ["LeelawUI.ttf"], ["LeelaUIb.ttf"], [], []),
        new("Leelawadee", ["leelawad.ttf"], ["leelawdb.ttf"], [], []),
        new("Tahoma", ["tahoma.ttf", "Tahoma.ttf"], ["tahomabd.ttf", "Tahoma Bold.ttf"], [], []),
        new("Ayuthaya", ["Ayuthaya.ttf"], [], [], []),
        new("Thonburi", ["Thonburi.ttc", "Thonburi.ttf"], [], [], []),
    ];

    /// <summary>Families with symbols (• ● ∞ ★ arrows, shapes) that text fonts often lack.</summary>
    public static readonly Candidate[] Symbols =
    [
        new("DejaVu Sans", ["DejaVuSans.ttf"], [], [], []),
        new("Noto Sans Symbols 2", ["NotoSansSymbols2-Regular.ttf", "NotoSansSymbols2-Regular.otf"], [], [], []),
        new("Noto Sans Symbols", ["NotoSansSymbols-Regular.ttf", "NotoSansSymbols-Regular.otf"], [], [], []),
        new("Segoe UI Symbol", ["seguisym.ttf"], [], [], []),
        new("Apple Symbols", ["Apple Symbols.ttf"], [], [], []),
    ];
}
