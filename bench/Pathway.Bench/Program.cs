using Pathway.Bench.Window;

namespace Pathway.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("window"))
            return WindowBenchmarks.Run(Console.Out);
        return 0;
    }
}
