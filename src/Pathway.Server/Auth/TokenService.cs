using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Pathway.Server.Storage;

namespace Pathway.Server.Auth;

/// <summary>
/// Bearer tokens: 256 random bits, base64url. Only their SHA-256 is stored; a token is therefore never
/// recoverable from the database. Known hashes are cached, tokens are never revoked while running.
/// </summary>
public sealed class TokenService(IGameStore store)
{
    private readonly ConcurrentDictionary<string, string> _userByHash = new(StringComparer.Ordinal);

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public static void Store(DbSession session, string userId, string token, long nowMs) =>
        session.Execute(
            "INSERT INTO api_tokens (token_hash, user_id, created_ms) VALUES (@h, @u, @t) ON CONFLICT (token_hash) DO NOTHING",
            ("@h", Hash(token)), ("@u", userId), ("@t", nowMs));

    /// <summary>The user id for an "Authorization: Bearer ..." header value, or null.</summary>
    public string? Authenticate(string? header)
    {
        const string prefix = "Bearer ";
        if (header is null || !header.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        {
            return null;
        }

        var token = header[prefix.Length..].Trim();
        if (token.Length is 0 or > 512)
        {
            return null;
        }

        var hash = Hash(token);
        if (_userByHash.TryGetValue(hash, out var cached))
        {
            return cached;
        }

        var userId = store.ReadOne(s => s.QuerySingle(
            "SELECT user_id FROM api_tokens WHERE token_hash = @h", r => r.GetString(0), ("@h", hash)));
        if (userId is not null)
        {
            _userByHash[hash] = userId;
        }

        return userId;
    }

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
