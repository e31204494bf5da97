using System.Collections.Concurrent;

namespace Pathway.Server.Auth;

/// <summary>Slows password guessing: after 5 failed logins for one e-mail within 5 minutes, further tries wait.</summary>
public sealed class LoginThrottle(TimeProvider clock)
{
    private const int MaxFailures = 5;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);
    private readonly ConcurrentDictionary<string, (int Count, DateTimeOffset Since)> _failures = new(StringComparer.Ordinal);

    public bool IsBlocked(string email) =>
        _failures.TryGetValue(email, out var f) && f.Count >= MaxFailures && clock.GetUtcNow() - f.Since < Window;

    public void Failed(string email)
    {
        var now = clock.GetUtcNow();
        _failures.AddOrUpdate(email, (1, now), (_, f) => now - f.Since >= Window ? (1, now) : (f.Count + 1, f.Since));
    }

    public void Succeeded(string email) => _failures.TryRemove(email, out _);
}
