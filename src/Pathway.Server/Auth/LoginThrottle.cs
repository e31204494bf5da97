namespace Pathway.Server.Auth;

/// <summary>
/// Slows password guessing: at most 5 login attempts per e-mail within 5 minutes; a successful login clears
/// the count. An attempt is counted before its password is checked, under one lock, so parallel guesses cannot
/// pass the limit while earlier ones are still being checked. Entries leave after their window, and the table
/// holds at most <see cref="Capacity"/> e-mails (the oldest window goes first), so failed logins with ever new
/// e-mails cannot grow it without bound.
/// </summary>
public sealed class LoginThrottle(TimeProvider clock, int capacity = LoginThrottle.DefaultCapacity)
{
    public const int MaxAttempts = 5;
    public const int DefaultCapacity = 10_000;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, LinkedListNode<Entry>> _byEmail = new(StringComparer.Ordinal);
    private readonly LinkedList<Entry> _byAge = new();

    public int Capacity { get; } = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    /// <summary>E-mails with attempts in their window now.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                Expire(clock.GetUtcNow());
                return _byEmail.Count;
            }
        }
    }

    /// <summary>Counts one attempt for the e-mail; false (and nothing counted) when its attempts are used up.</summary>
    public bool TryAttempt(string email)
    {
        lock (_gate)
        {
            var now = clock.GetUtcNow();
            Expire(now);
            if (_byEmail.TryGetValue(email, out var node))
            {
                if (node.Value.Attempts >= MaxAttempts)
                {
                    return false;
                }

                node.Value.Attempts++;
                return true;
            }

            if (_byEmail.Count >= Capacity)
            {
                _byEmail.Remove(_byAge.First!.Value.Email);
                _byAge.RemoveFirst();
            }

            _byEmail[email] = _byAge.AddLast(new Entry(email, now));
            return true;
        }
    }

    public void Succeeded(string email)
    {
        lock (_gate)
        {
            if (_byEmail.Remove(email, out var node))
            {
                _byAge.Remove(node);
            }
        }
    }

    /// <summary>Windows start in arrival order, so the expired entries are at the front of the age list.</summary>
    private void Expire(DateTimeOffset now)
    {
        while (_byAge.First is { } oldest && now - oldest.Value.Since >= Window)
        {
            _byEmail.Remove(oldest.Value.Email);
            _byAge.RemoveFirst();
        }
    }

    private sealed class Entry(string email, DateTimeOffset since)
    {
        public string Email { get; } = email;

        public DateTimeOffset Since { get; } = since;

        public int Attempts { get; set; } = 1;
    }
}
