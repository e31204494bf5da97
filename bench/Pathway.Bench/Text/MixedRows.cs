/*
 * Builds the same markup strings on each call by cycling through a fixed set of templates, so
 * separate benchmarks lay out identical text.
 */
namespace Pathway.Bench.Text;

/// <summary>500 rich-text rows of mixed English, Thai and Vietnamese with styles, as a long list shows them.</summary>
internal static class MixedRows
{
    private static readonly string[] Templates =
    [
        "<b>Lesson {0}</b> · <color=#2771C4>ภาษาไทย สวัสดีครับ</color> <i>({1} stars)</i>",
        "Tiếng Việt rất đẹp — <size=44>bài {0}</size> <u>Đường phố</u> ★ {1}",
        "<color=#14AE51>ที่นี่ ผู้ใหญ่ ปั้น ฝั่ง น้ำ</color> <b>{0}</b> • <s>old price {1}</s>",
        "<i>Speaking practice</i> {0}: <b><color=#FC0DC3>{1}/30</color></b> ∞ energy, keep going!",
        "<size=28>ภาษาไทยที่ไม่มีช่องว่างระหว่างคำ {0}</size> <b>Tiếng Việt</b> {1}",
    ];

    public static string[] Create(int count = 500)
    {
        var rows = new string[count];
        // Row i = 5 wraps round to template 0 with {0} = 6 and {1} = 35 % 31 = 4; the second
        // number stays within 0 to 30.
        for (int i = 0; i < count; i++)
            rows[i] = string.Format(Templates[i % Templates.Length], i + 1, (i * 7) % 31);
        return rows;
    }
}
