using System.Diagnostics;
using System.Text;
using Pathway.Module.Text;

namespace Pathway.Bench.Text;

/// <summary>
/// Quick figures of the HTML-to-rich-text conversion (<c>dotnet run -c Release --project bench/Pathway.Bench -- richtext</c>):
/// a 200 KB offer body as the server's rich-text editor writes it, and text shaped to make a backtracking
/// pattern slow (a tag end followed by 32,000 line breaks). Both run on the UI thread in the app, so the
/// target is a few milliseconds.
/// </summary>
public static class RichTextFigures
{
    public static void Run(TextWriter output)
    {
        var body = OfferBody(200 * 1024);
        var converted = RichTextConversion.TotalConvertHtmlTextToPlainText(body);
        output.WriteLine($"offer body {body.Length / 1024} KB of HTML -> {converted.Length / 1024} KB of label markup");
        Report(output, "200 KB offer body to rich text", 30, () => RichTextConversion.TotalConvertHtmlTextToPlainText(body));
        Report(output, "200 KB offer body to plain text", 30, () => RichTextConversion.HtmlToPlainText(body));

        var breaks = ">" + new string('\n', 32_000) + "x";
        Report(output, "\">\" + 32,000 line breaks + \"x\" to rich text", 3, () => RichTextConversion.TotalConvertHtmlTextToPlainText(breaks));
        var opens = new string('<', 100_000);
        Report(output, "100,000 \"<\" to rich text", 3, () => RichTextConversion.TotalConvertHtmlTextToPlainText(opens));
    }

    /// <summary>Paragraphs, aligned lines, emphasis, lists, line breaks and entities, repeated to the size.</summary>
    public static string OfferBody(int size)
    {
        string[] pieces =
        [
            "<p class=\"ql-align-center\"><strong>Kibo Premium</strong> &amp; unlimited energy</p>",
            "<p>Save &lt;50% today &mdash; learn <em>every</em> lesson, <u>no adverts</u>, <s>old price</s> new price.</p>",
            "<ul><li>Speaking &amp; listening</li><li><strong>All</strong> 600 stages</li><li>Tutors &gt; 20</li></ul>",
            "<p>Line one<br>line two<br/>line three</p>",
            "<p><span style=\"color: rgb(230, 0, 0);\">Only this week</span> &nbsp; for learners in <em>Thailand</em> and Vi&#7879;t Nam.</p>",
            "<p>\n  </p>\n<p class=\"ql-align-right\">&quot;Best app&quot; &ndash; 4.9 &#9733;</p>",
        ];
        var text = new StringBuilder(size + 256);
        for (var i = 0; text.Length < size; i++)
        {
            text.Append(pieces[i % pieces.Length]);
        }

        return text.ToString();
    }

    private static void Report(TextWriter output, string what, int runs, Action action)
    {
        // Warm-up runs let tiered JIT reach optimised code.
        for (var i = 0; i < Math.Min(runs, 10); i++)
        {
            action();
        }

        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        output.WriteLine($"{what}: median {times[runs / 2]:0.00} ms (best {times[0]:0.00})");
    }
}
