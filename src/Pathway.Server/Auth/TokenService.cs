using System.Collections.Concurrent;
using System.Security.Cryptography;
using Pathway.Server.Game;
using Pathway.Server.Storage;

namespace Pathway.Server.Auth;

/// <summary>
/// Bearer tokens: 256 random bits, base64url. Only their SHA-256 is stored; a token is therefore never
/// recoverable from the database. A token expires after <c>idleLimit</c> without use and can be revoked
/// (logout); the seeded development tokens never expire. Known tokens are cached and checked against the
/// database again after <see cref="Recheck"/>, so a token revoked by another server on the same database is
/// refused here within that time; its last use is written at most every <see cref="TouchEvery"/>.
/// </summary>
public sealed class TokenService(IGameStore store, TimeProvider clock, TimeSpan idleLimit)
{
    public static readonly TimeSpan Recheck = TimeSpan.FromMinutes(1);

    private readonly ConcurrentDictionary<TokenHash, Entry> _byHash = new();

    public TimeSpan IdleLimit { get; } = idleLimit > TimeSpan.Zero ? idleLimit : throw new ArgumentOutOfRangeException(nameof(idleLimit));

    /// <summary>How stale a token's stored last use may be: it expires that much early at most.</summary>
    public TimeSpan TouchEvery => IdleLimit / 10 < TimeSpan.FromHours(1) ? IdleLimit / 10 : TimeSpan.FromHours(1);

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>The stored form of a token: its SHA-256 in lower-case hex.</summary>
    public static string Hash(string token) => TokenHash.Of(token).Hex();

    /// <summary>Stores a new token inside the caller's write; development tokens (never expiring) may already be there.</summary>
    public static void Store(DbSession session, string userId, string token, long nowMs, bool neverExpires = false) =>
        session.Execute(
            """
            INSERT INTO api_tokens (token_hash, user_id, created_ms, last_used_ms, never_expires) VALUES (@h, @u, @t, @t, @n)
            ON CONFLICT (token_hash) DO UPDATE SET never_expires = @n
            """,
            ("@h", Hash(token)), ("@u", userId), ("@t", nowMs), ("@n", neverExpires ? 1 : 0));

    /// <summary>The token of an "Authorization: Bearer ..." header value, or null when it has none.</summary>
    public static string? FromHeader(string? header) => TokenOf(header) is { IsEmpty: false } token ? token.ToString() : null;

    /// <summary>The hash of the token of an "Authorization: Bearer ..." header value, or null when it has none.</summary>
    public static TokenHash? HashOfHeader(string? header) => TokenOf(header) is { IsEmpty: false } token ? TokenHash.Of(token) : null;

    /// <summary>The user id of a live token, or null for an unknown, expired or revoked one.</summary>
    public ValueTask<string?> AuthenticateAsync(string token) => AuthenticateAsync(TokenHash.Of(token));

    /// <summary>The user id of the token with this hash when it is live, or null for an unknown, expired or revoked one.</summary>
    public async ValueTask<string?> AuthenticateAsync(TokenHash hash)
    {
        var now = clock.NowMs();
        if (!_byHash.TryGetValue(hash, out var entry) || now - entry.CheckedMs >= (long)Recheck.TotalMilliseconds)
        {
            var hex = hash.Hex();
            entry = store.ReadOne(s => s.QuerySingle("SELECT user_id, last_used_ms, never_expires FROM api_tokens WHERE token_hash = @h",
                r => new Entry(r.GetString(0), r.GetInt64(1), r.GetInt32(2) != 0, now), ("@h", hex)));
            if (entry is null)
            {
                _byHash.TryRemove(hash, out _);
                return null;
            }

            _byHash[hash] = entry;
        }

        if (entry.NeverExpires)
        {
            return entry.UserId;
        }

        var idle = now - entry.LastUsedMs;
        if (idle > (long)IdleLimit.TotalMilliseconds)
        {
            await RevokeAsync(entry.UserId, hash).ConfigureAwait(false);
            return null;
        }

        if (idle >= (long)TouchEvery.TotalMilliseconds)
        {
            entry.LastUsedMs = now;
            await store.WriteAsync(entry.UserId, s => s.Execute(
                "UPDATE api_tokens SET last_used_ms = @now WHERE token_hash = @h AND last_used_ms < @now", ("@now", now), ("@h", hash.Hex())))
                .ConfigureAwait(false);
        }

        return entry.UserId;
    }

    /// <summary>Ends a token at once (logout, or found expired).</summary>
    public Task RevokeAsync(string userId, string token) => RevokeAsync(userId, TokenHash.Of(token));

    private async Task RevokeAsync(string userId, TokenHash hash)
    {
        _byHash.TryRemove(hash, out _);
        var hex = hash.Hex();
        await store.WriteAsync(userId, s => s.Execute("DELETE FROM api_tokens WHERE token_hash = @h", ("@h", hex))).ConfigureAwait(false);
    }

    /// <summary>Deletes the tokens that have expired (at start-up: expired tokens nobody presents again stay otherwise).</summary>
    public Task<int> DeleteExpiredAsync() => store.WriteGlobalAsync(s => s.Execute(
        "DELETE FROM api_tokens WHERE never_expires = 0 AND last_used_ms < @cutoff",
        ("@cutoff", clock.NowMs() - (long)IdleLimit.TotalMilliseconds)));

    private static ReadOnlySpan<char> TokenOf(string? header)
    {
        const string prefix = "Bearer ";
        if (header is null || !header.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return default;
        }

        var token = header.AsSpan(prefix.Length).Trim();
        return token.Length > 512 ? default : token;
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private sealed class Entry(string userId, long lastUsedMs, bool neverExpires, long checkedMs)
    {
        public string UserId { get; } = userId;

        public long LastUsedMs { get; set; } = lastUsedMs;

        public bool NeverExpires { get; } = neverExpires;

        public long CheckedMs { get; } = checkedMs;
    }
}
