using System.Text.RegularExpressions;
using Pathway.Module.Host;
using Xunit;

namespace Pathway.Module.Tests.Architecture;

/// <summary>
/// Keeps the module's folders pointing one way: the ground floor (Host, Net, Text, Art) below, the screen folders
/// above it, and no screen folder using another one. Every source file of the module is read: using directives
/// (plain, static, alias, global), fully-qualified names and names qualified from inside the module's namespace
/// ("Host.MainArena.BasePopupController", "Text.NumberFormat"); comments and string literals are left out.
/// </summary>
public partial class NamespaceDirectionTests
{
    private static readonly string[] Ground = ["Host", "Net", "Text", "Art"];
    private static readonly string[] Screens = ["LearningMap", "Energy", "Mail", "Lessons", "ChillCorner", "NftCorner", "NftPopups"];

    /// <summary>Each folder and the other folders' namespaces it may use (its own, sub-namespaces included, always).</summary>
    private static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Art"] = [],
        ["Text"] = ["Net"], // reads the language lists with the record reader
        ["Net"] = ["Host", "Text"], // CallApi takes the central controller and formats balances
        ["Host"] = ["Net", "Text", "Art"],
        ["LearningMap"] = Ground,
        ["Energy"] = Ground,
        ["Mail"] = Ground,
        ["Lessons"] = Ground,
        ["ChillCorner"] = Ground,
        ["NftCorner"] = Ground,
        ["NftPopups"] = Ground,
    };

    /// <summary>Files that may go beyond their folder's row: the composition point names every screen's templates.</summary>
    private static readonly Dictionary<string, string[]> FileMayAlsoUse = new()
    {
        ["Host/ModuleTemplates.CreateAll.cs"] = Screens,
    };

    [Fact]
    public void Each_module_folder_uses_only_the_namespaces_its_row_allows()
    {
        // The scan itself: every form of reference is seen, comments and strings are not.
        const string sample = """
            using Pathway.Module.Mail;
            using static Pathway.Module.Energy.WidgetTemplates;
            using Pic = global::Pathway.Module.Art.Icons;
            namespace Pathway.Module.LearningMap;
            // using Pathway.Module.Lessons;
            class C : Host.MainArena.BasePopupController
            {
                string s = "Pathway.Module.NftCorner";
                object o = Pathway.Module.Net.ServerTime.Now;
                int t = Host.Intent; /* Text.NumberFormat */
            }
            """;
        Assert.Equal(["Mail", "Energy", "Art", "LearningMap", "Host", "Net"], FoldersUsed(sample, ModuleNames()).ToArray());

        var root = ModuleSourceRoot();
        var names = ModuleNames();
        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
            {
                continue;
            }

            var folder = relative.Contains('/') ? relative[..relative.IndexOf('/')] : "";
            if (!MayUse.TryGetValue(folder, out var allowed))
            {
                faults.Add($"{relative}: folder '{folder}' has no row in the table");
                continue;
            }

            var extra = FileMayAlsoUse.GetValueOrDefault(relative, []);
            foreach (var used in FoldersUsed(File.ReadAllText(file), names).Distinct())
            {
                if (used != folder && !allowed.Contains(used) && !extra.Contains(used))
                {
                    faults.Add($"{relative} uses Pathway.Module.{used}");
                }
            }
        }

        Assert.True(faults.Count == 0, "Folder direction broken:\n" + string.Join("\n", faults));
    }

    /// <summary>The top-level module folders a source text refers to, in order of appearance.</summary>
    private static IEnumerable<string> FoldersUsed(string source, HashSet<string> moduleNames)
    {
        var code = CommentOrString().Replace(source, m => m.Value.StartsWith('/') ? " " : "\"\"");
        foreach (Match m in QualifiedName().Matches(code))
        {
            var path = m.Groups["path"].Value;
            if (m.Groups["full"].Success)
            {
                yield return path.Split('.')[0];
            }
            else if (IsModuleName(path, moduleNames))
            {
                // A name qualified from inside the module's namespace ("Host.MainArena.X"); a member access that
                // merely looks like one ("Host.Intent" on a property) names nothing in the module and is skipped.
                yield return path.Split('.')[0];
            }
        }
    }

    /// <summary>True when some prefix of <paramref name="path"/> (two segments or more) is a namespace or type of the module.</summary>
    private static bool IsModuleName(string path, HashSet<string> moduleNames)
    {
        var parts = path.Split('.');
        for (var n = parts.Length; n >= 2; n--)
        {
            if (moduleNames.Contains(string.Join('.', parts[..n])))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every namespace and type of the module, relative to "Pathway.Module." ("Host.MainArena", "Text.NumberFormat").</summary>
    private static HashSet<string> ModuleNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var type in typeof(GamePlayController).Assembly.GetTypes())
        {
            var full = (type.FullName ?? "").Split('`')[0].Replace('+', '.');
            if (!full.StartsWith("Pathway.Module.", StringComparison.Ordinal))
            {
                continue;
            }

            var parts = full["Pathway.Module.".Length..].Split('.');
            for (var n = 1; n <= parts.Length; n++)
            {
                names.Add(string.Join('.', parts[..n]));
            }
        }

        return names;
    }

    private static string ModuleSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Pathway.sln")))
            {
                return Path.Combine(dir.FullName, "src", "Pathway.Module");
            }
        }

        throw new InvalidOperationException("Pathway.sln not found above " + AppContext.BaseDirectory);
    }

    // Comments (line and block), string literals (raw, verbatim, interpolated, plain) and character literals.
    [GeneratedRegex(""""//[^\n]*|/\*.*?\*/|\$*"""[\s\S]*?"""|(?:\$@|@\$?)"(?:[^"]|"")*"|\$?"(?:[^"\\\n]|\\.)*"|'(?:[^'\\\n]|\\.)+'"""", RegexOptions.Singleline)]
    private static partial Regex CommentOrString();

    // "Pathway.Module.X..." (full, namespace declarations included), or "X.Y..." after neither a dot nor a word
    // character: a name qualified from inside the module's namespace, confirmed against the module's names.
    [GeneratedRegex(@"(?:(?<full>(?:global::)?Pathway\.Module\.)|(?<![\w.]))(?<path>[A-Z]\w*(?:\.[A-Z]\w*)+|(?<=Module\.)[A-Z]\w*)")]
    private static partial Regex QualifiedName();
}
