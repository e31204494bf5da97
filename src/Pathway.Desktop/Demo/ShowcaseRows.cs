namespace Pathway.Desktop.Demo;

/// <summary>The rich-text rows of the showcase list: English, Thai and Vietnamese with bold, italic, colour and size.</summary>
internal static class ShowcaseRows
{
    private static readonly string[] Templates =
    [
        "<b>{0}. Lesson</b> · <color=#2771C4>ภาษาไทย สวัสดีครับ</color> <i>({1} stars)</i>",
        "<b>{0}.</b> <size=40>Tiếng Việt rất đẹp</size> — <i>đường phố</i> <color=#E4572E>★ {1}</color>",
        "<b>{0}.</b> <color=#14AE51>ที่นี่ ผู้ใหญ่ ปั้น น้ำ</color> <u>practice</u> <s>old {1}</s>",
        "<b>{0}.</b> <i>Speaking practice</i>: <b><color=#C2185B>{1}/30</color></b> • keep going!",
        "<b>{0}.</b> <size=28>ภาษาไทยที่ไม่มีช่องว่างระหว่างคำ</size> and <b>Tiếng Việt</b> <color=#7E57C2>{1}</color>",
    ];

    /// <summary>Row <paramref name="index"/> (0-based).</summary>
    public static string Text(int index) =>
        string.Format(Templates[index % Templates.Length], index + 1, (index * 7) % 31);
}
