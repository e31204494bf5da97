namespace Pathway.Server.Faults;

/// <summary>The active faults; may be changed while the server runs (tests switch faults on and off).</summary>
public sealed class FaultSet
{
    private volatile FaultRule[] _rules = [];

    public IReadOnlyList<FaultRule> Rules => _rules;

    public void Add(FaultRule rule)
    {
        lock (this)
        {
            _rules = [.. _rules, rule];
        }
    }

    public void Clear() => _rules = [];

    /// <summary>The longest matching prefix wins, so a narrow rule can override a broad one.</summary>
    public FaultRule? Match(string path)
    {
        FaultRule? best = null;
        foreach (var rule in _rules)
        {
            if (path.StartsWith(rule.PathPrefix, StringComparison.Ordinal)
                && (best is null || rule.PathPrefix.Length > best.PathPrefix.Length))
            {
                best = rule;
            }
        }

        return best;
    }
}
