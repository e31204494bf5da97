using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pathway.Server.Tests;

/// <summary>A PEM certificate and key written to a folder, as an operator gives them to every instance.</summary>
public static class SharedKeyPair
{
    /// <param name="clientAuthOnly">A certificate for client authentication only, which a server must refuse to serve.</param>
    public static (string Certificate, string Key, string Pin) Write(string folder, bool clientAuthOnly = false)
    {
        Directory.CreateDirectory(folder);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=pathway.test", key, HashAlgorithmName.SHA256);
        var san = new SubjectAlternativeNameBuilder();
        san.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(san.Build());
        if (clientAuthOnly)
        {
            request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.2")], false));
        }

        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(1));
        var certificateFile = Path.Combine(folder, "cert.pem");
        var keyFile = Path.Combine(folder, "key.pem");
        File.WriteAllText(certificateFile, certificate.ExportCertificatePem());
        File.WriteAllText(keyFile, key.ExportPkcs8PrivateKeyPem());
        var pin = Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));
        return (certificateFile, keyFile, pin);
    }
}
