using System.Text.Json;
using Pathway.Server.Auth;
using Pathway.Server.Storage;
using Pathway.Server.Tls;

namespace Pathway.Server.Game;

/// <summary>
/// Seeds a new data folder with the story users and the system mails, once. Their tokens are kept in
/// <c>dev-tokens.json</c> (owner-only) so that the same folder always gives the same tokens; the database
/// holds only their hashes.
/// </summary>
public static class Seeder
{
    public const string TokenFileName = "dev-tokens.json";

    public static readonly string[] Labels = ["demo", "newcomer", "premium", "expired", "tired", "collector", "drained", "packed"];

    /// <summary>The story users' tokens: those kept in the folder, and a new one for each label that has none yet
    /// (stored by <see cref="EnsureSeededAsync"/>).</summary>
    public static DevTokens LoadTokens(string folder)
    {
        var tokenPath = Path.Combine(folder, TokenFileName);
        var tokens = File.Exists(tokenPath)
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(tokenPath)) ?? []
            : [];
        var missing = Labels.Where(l => !tokens.ContainsKey(l)).ToList();
        foreach (var label in missing)
        {
            tokens[label] = TokenService.NewToken();
        }

        return new DevTokens(tokens, missing.Count > 0);
    }

    public static Task<IReadOnlyDictionary<string, string>> EnsureSeededAsync(GameContext game, string folder, string seedPassword) =>
        EnsureSeededAsync(game, folder, seedPassword, LoadTokens(folder));

    /// <summary>Seeds what is missing and stores <paramref name="devTokens"/> (from <see cref="LoadTokens"/>).</summary>
    public static async Task<IReadOnlyDictionary<string, string>> EnsureSeededAsync(GameContext game, string folder, string seedPassword,
        DevTokens devTokens)
    {
        var tokenPath = Path.Combine(folder, TokenFileName);
        var tokens = devTokens.Tokens;

        // Hashing is deliberately slow, so it happens only when a story is missing.
        var existing = game.Store.Read(s => s.Query("SELECT label FROM users", r => r.GetString(0)).ToHashSet());
        var needsSeed = !Labels.All(existing.Contains);
        var passwordHash = needsSeed ? Passwords.Hash(seedPassword) : "";
        await game.Store.WriteGlobalAsync(s =>
        {
            var now = game.NowMs;
            if (needsSeed)
            {
                new Stories(game, s, now, passwordHash).SeedMissing();
            }

            foreach (var label in Labels)
            {
                var userId = s.QuerySingle("SELECT id FROM users WHERE label = @l", r => r.GetString(0), ("@l", label));
                if (userId is not null)
                {
                    TokenService.Store(s, userId, tokens[label], now, neverExpires: true);
                }
            }

            return 0;
        }).ConfigureAwait(false);

        if (devTokens.New)
        {
            ServerCertificate.WriteOwnerOnly(tokenPath, JsonSerializer.SerializeToUtf8Bytes(tokens, new JsonSerializerOptions { WriteIndented = true }));
        }

        return tokens;
    }
}
