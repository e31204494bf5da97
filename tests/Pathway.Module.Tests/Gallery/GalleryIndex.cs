/*
 * Turns finished gallery results into one static page, built in memory and written in a single
 * step at the end. Totals and the warning about missing templates come first, then a section per
 * template with a figure per result. Pictures and diffs are linked by bare file name, so they show
 * only when they lie in the same folder as the page.
 */
using System.Net;
using System.Text;

namespace Pathway.Module.Tests.Gallery;

/// <summary>Writes the gallery's index.html: every picture in a grid under its screen, named, with its outcome (and
/// its diff when it differs), the number of pictures, and the screens that have no state in the table.</summary>
public static class GalleryIndex
{
    /// <summary>
    /// Returns the path of the page and overwrites an earlier one. The folder must already exist,
    /// since WriteAllText does not create it.
    /// </summary>
    public static string Write(string folder, IReadOnlyList<GalleryResult> results, IReadOnlyList<string> missing, TimeSpan took)
    {
        var html = new StringBuilder();
        // The selectors .Differs, .Failed and .NoReference must equal the GalleryOutcome names,
        // because each figure uses its outcome as its class; renaming a member there loses the red
        // outline.
        html.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Pathway gallery</title>
            <style>
            body { font-family: sans-serif; margin: 16px; background: #f4f4f6; color: #222; }
            h2 { margin: 24px 0 8px; font-size: 18px; }
            .grid { display: flex; flex-wrap: wrap; gap: 12px; }
            figure { margin: 0; width: 200px; background: #fff; padding: 6px; border-radius: 6px; box-shadow: 0 1px 3px #0002; }
            figure img { width: 200px; display: block; }
            figcaption { font-size: 12px; margin-top: 4px; word-break: break-all; }
            .Differs, .Failed, .NoReference { outline: 3px solid #d22; }
            .missing { color: #d22; font-weight: bold; }
            </style></head><body>
            """);
        // Counts only results that have a file, while the next line counts them all: ten results
        // with one failed shot give 9 images and 10 pictures.
        html.Append($"<h1>Pathway gallery: {results.Count(r => r.File is not null)} images</h1>\n");
        html.Append($"<p>{results.Count} pictures of {results.Select(r => r.Shot.State).Distinct().Count()} states of "
            + $"{results.Select(r => r.Shot.State.Template).Distinct().Count()} screens and popups in "
            + $"{string.Join(", ", results.Select(r => r.Shot.Language).Distinct())}; {took.TotalSeconds:0} s. ");
        html.Append(string.Join(", ", results.GroupBy(r => r.Outcome).Select(g => $"{g.Key}: {g.Count()}")) + ".</p>\n");
        if (missing.Count > 0)
        {
            html.Append($"<p class=\"missing\">Registered templates with no state in the gallery: {Encode(string.Join(", ", missing))}</p>\n");
        }

        // GroupBy keeps the order of first appearance, so sections and figures follow the order of
        // the results.
        foreach (var template in results.GroupBy(r => r.Shot.State.Template))
        {
            html.Append($"<h2>{Encode(template.Key)}</h2>\n<div class=\"grid\">\n");
            foreach (var r in template)
            {
                html.Append($"<figure class=\"{r.Outcome}\">");
                // A failed shot has no file and gets a caption only.
                if (r.File is not null)
                {
                    var name = Encode(Path.GetFileName(r.File));
                    html.Append($"<a href=\"{name}\"><img src=\"{name}\" alt=\"{Encode(r.Shot.Name)}\" loading=\"lazy\"></a>");
                }

                html.Append($"<figcaption>{Encode(r.Shot.Name)}<br>{r.Outcome}");
                if (r.DiffFile is not null)
                {
                    html.Append($" (<a href=\"{Encode(Path.GetFileName(r.DiffFile))}\">diff</a>, {r.Changed} px)");
                }

                // With a diff, the problem text would only repeat the pixel count and path already
                // given by the link.
                if (r.Problem is not null && r.DiffFile is null)
                {
                    html.Append("<br>" + Encode(r.Problem));
                }

                html.Append("</figcaption></figure>\n");
            }

            html.Append("</div>\n");
        }

        html.Append("</body></html>\n");
        var file = Path.Combine(folder, "index.html");
        File.WriteAllText(file, html.ToString());
        return file;
    }

    /// <summary>
    /// Problems can be exception messages, so characters such as &lt; and &amp; must not be read as
    /// markup; quotes are encoded too, which keeps attribute values whole.
    /// </summary>
    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}
