using System.Security.Cryptography;
using System.Text;

namespace Pathway.Server.Game;

/// <summary>Object ids: 24 lower-case hex digits. Catalogue ids are derived from a name so they are stable.</summary>
public static class Ids
{
    public static string New()
    {
        Span<byte> bytes = stackalloc byte[12];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToHexStringLower(bytes);
    }

    public static string Stable(string kind, int number) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{kind}:{number}")))[..24];
}
