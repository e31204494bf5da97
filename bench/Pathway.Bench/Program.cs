using BenchmarkDotNet.Running;
using Pathway.Bench.Net;
using Pathway.Bench.Server;
using Pathway.Bench.Window;

namespace Pathway.Bench;

public static class Program
{
    /// <summary>"window", "text", "server" and "net" print quick figures; anything else goes to BenchmarkDotNet (e.g. --filter *Text*).</summary>
    public static int Main(string[] args)
    {
        if (args.Contains("window"))
            return WindowBenchmarks.Run(Console.Out);
        if (args.Length > 0 && args[0] == "text")
        {
            Text.TextFigures.Run(Console.Out);
            return 0;
        }
        if (args.Length > 0 && args[0] == "server")
            return ServerBenchmarks.Run(Console.Out);
        if (args.Length > 0 && args[0] == "net")
            return NetBenchmarks.Run(Console.Out);
        if (args.Length > 0)
            BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
