using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Pathway.Server.Auth;

/// <summary>The SHA-256 of a bearer token as four words: a cache key that needs no string per request.</summary>
public readonly record struct TokenHash(ulong A, ulong B, ulong C, ulong D)
{
    // One reused hash state per thread: a one-shot hash sets up and frees the crypto library's state on every call,
    // which costs more than hashing a token.
    [ThreadStatic]
    private static IncrementalHash? t_sha256;

    public static TokenHash Of(ReadOnlySpan<char> token)
    {
        // The bytes stay on the stack (a header's token is at most 512 characters).
        var length = Encoding.UTF8.GetMaxByteCount(token.Length);
        var text = length <= 2048 ? stackalloc byte[length] : new byte[length];
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        var sha256 = t_sha256 ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha256.AppendData(text[..Encoding.UTF8.GetBytes(token, text)]);
        sha256.GetHashAndReset(hash);
        return new TokenHash(BinaryPrimitives.ReadUInt64BigEndian(hash), BinaryPrimitives.ReadUInt64BigEndian(hash[8..]),
            BinaryPrimitives.ReadUInt64BigEndian(hash[16..]), BinaryPrimitives.ReadUInt64BigEndian(hash[24..]));
    }

    /// <summary>Lower-case hex, as stored in the database.</summary>
    public string Hex()
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        BinaryPrimitives.WriteUInt64BigEndian(hash, A);
        BinaryPrimitives.WriteUInt64BigEndian(hash[8..], B);
        BinaryPrimitives.WriteUInt64BigEndian(hash[16..], C);
        BinaryPrimitives.WriteUInt64BigEndian(hash[24..], D);
        return Convert.ToHexStringLower(hash);
    }
}
