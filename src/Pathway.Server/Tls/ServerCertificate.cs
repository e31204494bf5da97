using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pathway.Server.Tls;

/// <summary>
/// The server's self-signed ECDSA P-256 certificate, kept as one PKCS#12 file (owner-only) in the data
/// folder. The key is created once and kept, so the pin never changes across restarts.
/// </summary>
public static class ServerCertificate
{
    public const string FileName = "server-cert.pfx";
    public const string PublicPemName = "server-cert.pem";

    public static X509Certificate2 LoadOrCreate(string dataFolder, TimeProvider clock)
    {
        var pfxPath = Path.Combine(dataFolder, FileName);
        if (File.Exists(pfxPath))
        {
            return X509CertificateLoader.LoadPkcs12FromFile(pfxPath, password: null);
        }

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        var san = new SubjectAlternativeNameBuilder();
        san.AddIpAddress(IPAddress.Loopback);
        san.AddIpAddress(IPAddress.IPv6Loopback);
        san.AddDnsName("localhost");
        request.CertificateExtensions.Add(san.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        var now = clock.GetUtcNow();
        using var created = request.CreateSelfSigned(now.AddMinutes(-5), now.AddYears(10));

        var pfx = created.ExportPkcs12(Pkcs12ExportPbeParameters.Pbes2Aes256Sha256, password: null);
        WriteOwnerOnly(pfxPath, pfx);
        File.WriteAllText(Path.Combine(dataFolder, PublicPemName), created.ExportCertificatePem());
        // Reload from the PKCS#12 bytes: Windows cannot serve a certificate with an ephemeral key.
        return X509CertificateLoader.LoadPkcs12(pfx, password: null);
    }

    /// <summary>Base64 of SHA-256 over the certificate's SubjectPublicKeyInfo (curl's pin form without the prefix).</summary>
    public static string KeyPin(X509Certificate2 certificate) =>
        Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));

    internal static void WriteOwnerOnly(string path, byte[] content)
    {
        var temp = path + ".tmp";
        File.Delete(temp);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temp, options))
        {
            stream.Write(content);
            stream.Flush(true);
        }

        File.Move(temp, path, overwrite: true);
    }
}
