using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pathway.Module.Net;

/// <summary>
/// The pinned server key: the base64 SHA-256 of the certificate's SubjectPublicKeyInfo, written bare or as
/// "sha256//base64" (curl's form). A pin that is empty or not 32 base64-encoded bytes matches no certificate.
/// </summary>
public static class ServerKeyPin
{
    private const string Sha256Prefix = "sha256//";

    /// <summary>The pin of a certificate's public key, in the bare base64 form.</summary>
    public static string Of(X509Certificate2 certificate) =>
        Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));

    /// <summary>True when the certificate's public key has the pinned digest; compared in constant time.</summary>
    public static bool Matches(string? pin, X509Certificate? certificate)
    {
        if (certificate is null || !TryDecode(pin, out var expected))
        {
            return false;
        }
        var actual = certificate is X509Certificate2 c2
            ? SHA256.HashData(c2.PublicKey.ExportSubjectPublicKeyInfo())
            : SHA256.HashData(X509CertificateLoader.LoadCertificate(certificate.GetRawCertData()).PublicKey.ExportSubjectPublicKeyInfo());
        return CryptographicOperations.FixedTimeEquals(actual, expected);
    }

    private static bool TryDecode(string? pin, out byte[] digest)
    {
        digest = [];
        var text = pin?.Trim() ?? "";
        if (text.StartsWith(Sha256Prefix, StringComparison.OrdinalIgnoreCase))
        {
            text = text[Sha256Prefix.Length..];
        }
        var buffer = new byte[48];
        if (text.Length == 0 || !Convert.TryFromBase64String(text, buffer, out var written) || written != 32)
        {
            return false;
        }
        digest = buffer[..32];
        return true;
    }
}
