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

    /// <summary>The given PEM pair when the options name one, else the data folder's own key pair.</summary>
    public static X509Certificate2 Load(ServerOptions options, string dataFolder)
    {
        if (options.CertificateFile is null && options.KeyFile is null)
        {
            return LoadOrCreate(dataFolder, options.Clock);
        }

        if (options.CertificateFile is null || options.KeyFile is null)
        {
            throw new ArgumentException("--cert and --key go together: a PEM certificate and its PEM private key.");
        }

        return FromPem(options.CertificateFile, options.KeyFile);
    }

    /// <summary>A PEM certificate with its PEM private key (PKCS#8, EC or RSA); the key must match the certificate.</summary>
    public static X509Certificate2 FromPem(string certificateFile, string keyFile)
    {
        X509Certificate2 pair;
        try
        {
            pair = X509Certificate2.CreateFromPemFile(certificateFile, keyFile);
        }
        catch (CryptographicException e)
        {
            throw new ArgumentException($"--cert/--key: {e.Message}", e);
        }

        using (pair)
        {
            // Through PKCS#12 bytes, as for the folder's own key: Windows cannot serve a certificate with an ephemeral key.
            return X509CertificateLoader.LoadPkcs12(pair.Export(X509ContentType.Pkcs12), password: null);
        }
    }

    public static X509Certificate2 LoadOrCreate(string dataFolder, TimeProvider clock)
    {
        var pfxPath = Path.Combine(dataFolder, FileName);
        var certificate = File.Exists(pfxPath) ? X509CertificateLoader.LoadPkcs12FromFile(pfxPath, password: null) : Create(pfxPath, clock);
        WritePublicPem(dataFolder, certificate);
        return certificate;
    }

    private static X509Certificate2 Create(string pfxPath, TimeProvider clock)
    {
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
        // Reload from the PKCS#12 bytes: Windows cannot serve a certificate with an ephemeral key.
        return X509CertificateLoader.LoadPkcs12(pfx, password: null);
    }

    /// <summary>
    /// The public certificate beside the key, for clients that trust it by file. Written from the key file's
    /// certificate on every start where it is missing or differs (a start killed between the two files, an
    /// older server's cut write), never half-written.
    /// </summary>
    private static void WritePublicPem(string dataFolder, X509Certificate2 certificate)
    {
        var path = Path.Combine(dataFolder, PublicPemName);
        var pem = certificate.ExportCertificatePem() + "\n";
        if (!File.Exists(path) || File.ReadAllText(path) != pem)
        {
            WriteOwnerOnly(path, System.Text.Encoding.ASCII.GetBytes(pem));
        }
    }

    /// <summary>Base64 of SHA-256 over the certificate's SubjectPublicKeyInfo (curl's pin form without the prefix).</summary>
    public static string KeyPin(X509Certificate2 certificate) =>
        Convert.ToBase64String(SHA256.HashData(certificate.PublicKey.ExportSubjectPublicKeyInfo()));

    /// <summary>Writes a file readable by its owner only, through a temporary file and a rename, so it is whole or absent.</summary>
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
