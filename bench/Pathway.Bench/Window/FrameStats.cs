/*
 * Reduces a list of frame times to percentiles and a mean, from which the frame rate is derived.
 */
namespace Pathway.Bench.Window;

/// <summary>Frame-time statistics in milliseconds.</summary>
internal sealed record FrameStats(int Frames, double Median, double P95, double P99, double Mean)
{
    public double Fps => Mean > 0 ? 1000.0 / Mean : 0;

    public static FrameStats Of(List<double> samples)
    {
        var sorted = samples.Order().ToArray();
        // Nearest rank: 10 samples at q = 0.95 give ceil(9.5) - 1 = index 9. Needs at least one
        // sample.
        double At(double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
        return new FrameStats(sorted.Length, At(0.5), At(0.95), At(0.99), sorted.Average());
    }

    public override string ToString() =>
        $"{Frames} frames: median {Median:0.00} ms, p95 {P95:0.00} ms, p99 {P99:0.00} ms, mean {Mean:0.00} ms ({Fps:0} fps)";
}
