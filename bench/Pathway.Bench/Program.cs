using BenchmarkDotNet.Running;
using Pathway.Bench.Net;
using Pathway.Bench.Server;
using Pathway.Bench.Window;

namespace Pathway.Bench;

public static class Program
{
    /// <summary>What follows the benchmark's name on the command line (server: --store postgres).</summary>
    private static string[] QuickArgs { get; set; } = [];

    /// <summary>Quick-figure benchmarks by name (add a line to add one); anything else goes to BenchmarkDotNet
    /// (e.g. --filter *Text*).</summary>
    private static readonly Dictionary<string, Func<TextWriter, int>> Quick = new()
    {
        ["frame"] = o => Frame.FrameBenchmark.Run(o),
        ["window"] = o =>
        {
            WindowBenchmarks.Scenes.Add(("2,000-node scene with 300 tweens", Frame.FrameScene.WindowScene));
            WindowBenchmarks.Scenes.Add(("widget showcase, 500-row list scrolling", Widgets.ShowcaseFigures.WindowScene));
            WindowBenchmarks.Scenes.Add(("main arena map scrolling through 600 stages", Map.MapWindowScene.Create));
            return WindowBenchmarks.Run(o, QuickArgs);
        },
        ["text"] = o =>
        {
            Text.TextFigures.Run(o);
            return 0;
        },
        ["richtext"] = o =>
        {
            Text.RichTextFigures.Run(o);
            return 0;
        },
        ["server"] = o =>
        {
            var code = ServerBenchmarks.Run(o);
            return code == 0 && QuickArgs is ["--store", "postgres"] ? StoreBenchmarks.Run(o) : code;
        },
        ["server-hardening"] = o => HardeningProbe.Run(o),
        ["server-earn"] = o => EarnWriteBenchmarks.Run(o),
        ["net"] = o => NetBenchmarks.Run(o),
        ["startup"] = o => Startup.StartupBenchmark.Run(o, QuickArgs),
        ["server-ceiling"] = o => ServerCeilingBenchmark.Run(o, QuickArgs),
        ["host"] = o => Host.HostBenchmark.Run(o),
        ["map"] = o => Map.MapBenchmark.Run(o),
        ["lessons"] = o => Lessons.LessonsBenchmark.Run(o),
        ["map-shots"] = o => Map.MapShots.Run(o, Path.Combine(Environment.CurrentDirectory, "map-shots")),
        ["energy-shots"] = o => Energy.EnergyMailShots.Run(o, Path.Combine(Environment.CurrentDirectory, "energy-shots")),
        ["nft-frame"] = NftCorner.NftFrameBenchmark.Run,
        ["nft-shots"] = o => NftCorner.NftShots.Run(o, Path.Combine(Environment.CurrentDirectory, "nft-shots")),
        ["nft-reel"] = NftPopups.ReelFrameBenchmark.Run,
        ["monkey"] = o => Monkey.MonkeyBenchmark.Run(o, QuickArgs ?? []),
        ["gallery"] = o => Gallery.GalleryBenchmark.Run(o, QuickArgs),
        ["widgets"] = o =>
        {
            Widgets.ShowcaseFigures.Run(o);
            return 0;
        },
    };

    public static int Main(string[] args)
    {
        // The startup benchmark's floor: this executable started and ended, nothing more.
        if (args is ["floor"])
            return Startup.StartupBenchmark.Floor();
        if (args is [CeilingEndpoint.Command, ..])
            return CeilingEndpoint.Run(args[1..]);
        QuickArgs = args.Length > 1 ? args[1..] : [];
        if (args.Length > 0 && Quick.TryGetValue(args[0], out var run))
            return run(Console.Out);
        if (args.Length > 0)
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        else
            Console.WriteLine("benchmarks: " + string.Join(", ", Quick.Keys) + ", or BenchmarkDotNet arguments");
        return 0;
    }
}
