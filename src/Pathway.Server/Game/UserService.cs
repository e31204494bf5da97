/*
 * Answers account requests through callbacks on the game store: reads go through Read or ReadOne,
 * changes through WriteAsync under the user's id. ProfileWire and CheckingWire build the answers
 * inside those callbacks, so a changed row is reported as just written. Registration puts an
 * e-mail and a password hash on an existing user row; login finds that row by the same normalised
 * e-mail, then stores a new token. Refusals leave as ApiException.
 */
using System.Text.RegularExpressions;
using Pathway.Server.Api;
using Pathway.Server.Auth;
using Pathway.Server.Storage;
using Pathway.Server.Wire;

namespace Pathway.Server.Game;

/// <summary>Profile, permissions and trials, user-checking keys, registration and login.</summary>
public sealed partial class UserService(GameContext game)
{
    private readonly LoginThrottle _throttle = new(game.Clock);

    public object Profile(string userId, MediaLinks media) =>
        game.Store.ReadOne(s => (object)new { user = ProfileWire(s.Load(userId), media) });

    public object Permissions(string userId) => game.Store.Read(s =>
    {
        var now = game.NowMs;
        var permissions = s.Permissions(userId);
        // Expired trials are still listed, only flagged. A trial whose expires_ms equals now
        // already counts as expired: 1000 is expired at 1000, not at 999.
        var trials = s.Query("SELECT product_key, expires_ms FROM trial_products WHERE user_id = @u ORDER BY product_key",
            r => new TrialProductFullData { product_key = r.GetString(0), expired = r.GetInt64(1) <= now }, ("@u", userId));
        return (object)new
        {
            permissions = permissions.Order(StringComparer.Ordinal).ToList(),
            is_show_popup = !permissions.Contains("UNLIMITED_ENERGY"),
            trial_products = trials,
        };
    });

    public object UserChecking(string userId) => game.Store.Read(s => (object)new { user_checking = CheckingWire(s, userId) });

    public Task<object> SetUserCheckingAsync(string userId, string key, bool value)
    {
        if (!CheckingKey().IsMatch(key))
        {
            throw ApiException.BadRequest();
        }

        return game.Store.WriteAsync(userId, s =>
        {
            // Setting a key again changes only check_value: the row keeps its first id and
            // created_ms, and the new id is dropped. This needs a unique index on (user_id,
            // check_key).
            s.Execute(
                """
                INSERT INTO user_checking (id, user_id, check_key, check_value, created_ms) VALUES (@id, @u, @k, @v, @now)
                ON CONFLICT (user_id, check_key) DO UPDATE SET check_value = @v
                """,
                ("@id", Ids.New()), ("@u", userId), ("@k", key), ("@v", value ? 1 : 0), ("@now", game.NowMs));
            return (object)new { user_checking = CheckingWire(s, userId) };
        });
    }

    public Task<object> RegisterAsync(string userId, string email, string name, string password, MediaLinks media)
    {
        // LoginAsync normalises the same way; its lookup compares for equality, so the two must
        // stay in step.
        email = email.Trim().ToLowerInvariant();
        name = name.Trim();
        // The name is measured after trimming, while the password is taken exactly as typed,
        // spaces included.
        if (!EmailShape().IsMatch(email) || name.Length is 0 or > 64 || password.Length is < 8 or > 128)
        {
            throw ApiException.BadRequest();
        }

        // Hashed before the write begins, so the write does not have to wait for it.
        var hash = Passwords.Hash(password);
        return game.Store.WriteAsync(userId, s =>
        {
            var user = s.Load(userId);
            // A non-empty e-mail marks a registered account, so a second registration is refused
            // before anything is written.
            if (user.Email.Length > 0)
            {
                throw new ApiException(StatusCodes.Status409Conflict, MessageKeys.EmailAlreadyRegistered);
            }

            if (s.Scalar("SELECT COUNT(*) FROM users WHERE email = @e", ("@e", email)) > 0)
            {
                throw new ApiException(StatusCodes.Status409Conflict, MessageKeys.EmailAlreadyRegistered);
            }

            user.Email = email;
            user.Name = name;
            s.Save(user, game.NowMs);
            // UserRow has no password column, so the hash needs its own statement beside Save.
            s.Execute("UPDATE users SET password_hash = @p WHERE id = @id", ("@p", hash), ("@id", userId));
            return (object)new { user = ProfileWire(user, media) };
        });
    }

    /// <summary>A new token for the account with this e-mail and password (the host's login screen).</summary>
    public async Task<object> LoginAsync(string email, string password, MediaLinks media)
    {
        email = email.Trim().ToLowerInvariant();
        // Asked before the account lookup and the password check, so a throttled attempt costs
        // neither.
        if (!_throttle.TryAttempt(email))
        {
            throw new ApiException(StatusCodes.Status429TooManyRequests, MessageKeys.TooManyAttempts);
        }

        // Rows without an e-mail are accounts not yet registered; the second condition keeps them
        // out of login.
        var account = game.Store.Read(s => s.QuerySingle("SELECT id, password_hash FROM users WHERE email = @e AND email <> ''",
            r => new[] { r.GetString(0), r.GetString(1) }, ("@e", email)));
        // With no matching account the hash passed is null, so an unknown e-mail and a wrong
        // password get the same answer. The lines below use account[0] and rely on Verify
        // returning false for null.
        if (!Passwords.Verify(password, account?[1]))
        {
            throw new ApiException(StatusCodes.Status403Forbidden, MessageKeys.InvalidCredentials);
        }

        _throttle.Succeeded(email);
        var token = TokenService.NewToken();
        return await game.Store.WriteAsync(account[0], s =>
        {
            TokenService.Store(s, account[0], token, game.NowMs);
            return (object)new { token, user = ProfileWire(s.Load(account[0]), media) };
        }).ConfigureAwait(false);
    }

    public Task<object> PurchasePremiumAsync(string userId) => game.Store.WriteAsync(userId, s =>
    {
        foreach (var permission in GameRules.PremiumPermissions)
        {
            s.Grant(userId, permission);
        }

        // Trials end with the purchase, which is why the answer carries an empty list, while the
        // permissions are read back to include those held before.
        s.Execute("DELETE FROM trial_products WHERE user_id = @u", ("@u", userId));
        return (object)new { permissions = s.Permissions(userId).Order(StringComparer.Ordinal).ToList(), trial_products = new List<TrialProductFullData>() };
    });

    /// <summary>
    /// Only part of this comes from the row: setting, status, phone, job and date_of_birth are
    /// fixed values. The avatar path has the form that MediaRoutes serves.
    /// </summary>
    public static UserProfileFullData ProfileWire(UserRow u, MediaLinks media) => new()
    {
        setting = new UserProfileSettingData { notification_enable = true, daily_learn_time = 15, display_sub = 1, target = 2 },
        email = u.Email,
        name = u.Name,
        is_email_verified = u.Email.Length > 0,
        status = 1,
        phone = "",
        avatar = media.For($"/media/avatar/{u.Id}.png"),
        job = 0,
        date_of_birth = "",
        sex = u.AvatarType,
        _id = u.Id,
        language = u.Language,
        createdAt = TimeFormat.Iso(u.CreatedMs),
        updatedAt = TimeFormat.Iso(u.UpdatedMs),
    };

    /// <summary>
    /// Wraps the user's rows in one record whose dates come from the rows' creation times: rows
    /// created at 100 and 250 give createdAt 100, updatedAt 250 and __v 2.
    /// </summary>
    private static UserCheckingFullData CheckingWire(DbSession s, string userId)
    {
        var rows = s.Query("SELECT id, check_key, check_value, created_ms FROM user_checking WHERE user_id = @u ORDER BY created_ms, check_key",
            r => (Record: new UserCheckingData { _id = r.GetString(0), key = r.GetString(1), value = r.GetInt32(2) != 0 }, Created: r.GetInt64(3)),
            ("@u", userId));
        // Min and Max throw on an empty list of numbers, so a user without rows gets time 0 for
        // both.
        var first = rows.Count > 0 ? rows.Min(r => r.Created) : 0;
        var last = rows.Count > 0 ? rows.Max(r => r.Created) : 0;
        return new UserCheckingFullData
        {
            _id = Ids.Stable("checking-" + userId, 0),
            user_id = userId,
            checking = rows.Select(r => r.Record).ToList(),
            createdAt = TimeFormat.Iso(first),
            updatedAt = TimeFormat.Iso(last),
            __v = rows.Count,
        };
    }

    [GeneratedRegex("^[a-z0-9_]{1,64}$")]
    private static partial Regex CheckingKey();

    [GeneratedRegex(@"^[^@\s]{1,64}@[^@\s]{1,189}\.[a-z]{2,24}$")]
    private static partial Regex EmailShape();
}
