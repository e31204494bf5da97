namespace Pathway.Bench.Server;

/// <summary>
/// What one load slice measured: requests answered in its seconds, their median and 99th-percentile latency, and
/// how the answers went (ok, refused with a 4xx, failed with a 5xx or a socket error; wrk tells only "not 2xx").
/// </summary>
internal sealed record CeilingFigures(double Seconds, long Requests, double P50, double P99, long Ok, long Refused, long Failed)
{
    public double Rps => Requests / Seconds;

    /// <summary>Slices together: requests over the summed time, percentiles as the slices' request-weighted mean.</summary>
    public static CeilingFigures Merge(IReadOnlyList<CeilingFigures> slices)
    {
        var requests = slices.Sum(f => f.Requests);
        double Weighted(Func<CeilingFigures, double> pick) => requests == 0 ? 0 : slices.Sum(f => pick(f) * f.Requests) / requests;
        return new CeilingFigures(slices.Sum(f => f.Seconds), requests, Weighted(f => f.P50), Weighted(f => f.P99),
            slices.Sum(f => f.Ok), slices.Sum(f => f.Refused), slices.Sum(f => f.Failed));
    }

    public override string ToString() =>
        $"{Rps,8:F0} requests/s  p50 {P50:F2} ms  p99 {P99:F2} ms  ({Ok} ok, {Refused} refused, {Failed} failed)";
}
