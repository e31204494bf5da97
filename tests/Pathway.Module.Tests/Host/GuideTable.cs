namespace Pathway.Module.Tests.Host;

/// <summary>A Markdown table of the host integration guide: the first table after a heading, cells trimmed.</summary>
public static class GuideTable
{
    /// <summary>The guide, found from the test's folder upwards beside the solution.</summary>
    public static string GuidePath => Path.Combine(RepositoryRoot(), "docs", "host-integration.md");

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pathway.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("No Pathway.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>The rows (header and separator left out) of the first table under the heading.</summary>
    public static IReadOnlyList<string[]> Read(string heading)
    {
        var lines = File.ReadAllLines(GuidePath);
        var start = Array.FindIndex(lines, l => l.TrimEnd() == heading);
        if (start < 0)
        {
            throw new InvalidOperationException($"The guide has no heading \"{heading}\".");
        }

        var table = lines.Skip(start + 1)
            .SkipWhile(l => !l.StartsWith('|'))
            .TakeWhile(l => l.StartsWith('|'))
            .Select(Cells)
            .ToList();
        return table.Count < 2 ? [] : table.Skip(2).ToList();
    }

    /// <summary>A cell's text without surrounding backticks.</summary>
    public static string Plain(string cell) => cell.Length >= 2 && cell[0] == '`' && cell[^1] == '`' ? cell[1..^1] : cell;

    // Splits on pipes that are not escaped (\|) and not inside a code span.
    private static string[] Cells(string line)
    {
        var cells = new List<string>();
        var current = new System.Text.StringBuilder();
        var inCode = false;
        for (var i = 1; i < line.TrimEnd().Length; i++)
        {
            var c = line[i];
            if (c == '`')
            {
                inCode = !inCode;
            }

            if (c == '|' && !inCode && line[i - 1] != '\\')
            {
                cells.Add(current.ToString().Trim());
                current.Clear();
                continue;
            }

            current.Append(c);
        }

        return [.. cells];
    }
}
