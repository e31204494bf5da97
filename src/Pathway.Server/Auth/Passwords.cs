using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Pathway.Server.Auth;

/// <summary>Salted PBKDF2-SHA256 password hashes, "pbkdf2$iterations$salt$hash" in base64.</summary>
public static class Passwords
{
    private const int Iterations = 100_000;
    // What an unknown e-mail's password is checked against: a stored hash of the same form and cost whose salt and
    // digest are random bytes, so no password matches it, and making it costs no key derivation.
    private static readonly string Unknown =
        $"pbkdf2${Iterations}${Convert.ToBase64String(RandomNumberGenerator.GetBytes(16))}${Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))}";
    private static long _checks;

    /// <summary>Password checks run so far in this process (a figure for tests and benchmarks).</summary>
    public static long CheckCount => Interlocked.Read(ref _checks);

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, 32);
        return $"pbkdf2${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    /// <summary>
    /// Checks a password against a stored hash, or, for an account that does not exist (null), against a hash
    /// of a random password at the same cost, so the answer's timing does not tell which e-mails are registered.
    /// </summary>
    public static bool Verify(string password, [NotNullWhen(true)] string? stored)
    {
        var matches = VerifyHash(password, stored ?? Unknown);
        return matches && stored is not null;
    }

    private static bool VerifyHash(string password, string stored)
    {
        Interlocked.Increment(ref _checks);
        var parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != "pbkdf2" || !int.TryParse(parts[1], out var iterations))
        {
            return false;
        }

        var salt = Convert.FromBase64String(parts[2]);
        var expected = Convert.FromBase64String(parts[3]);
        var actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }
}
