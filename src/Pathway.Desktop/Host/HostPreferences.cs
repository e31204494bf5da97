using System.Security.Cryptography;
using System.Text;
using Pathway.Ui.Platform;

namespace Pathway.Desktop.Host;

/// <summary>
/// The module's device preferences as the desktop keeps them: a JSON file per user in the user's data folder, so
/// the choices survive a restart and one user's choices never show for another on a shared machine. A user is
/// named by the e-mail they logged in with, the seeded user's name, or (for a token given on start) a digest
/// of the token; the file name is a digest, so it tells nothing about the user.
/// </summary>
public static class HostPreferences
{
    /// <summary>"Pathway/preferences" beside the default preferences file in the user's data folder.</summary>
    public static string DefaultDirectory() => Path.Combine(Path.GetDirectoryName(JsonFilePreferences.DefaultPath())!, "preferences");

    /// <summary>The store of one user in <paramref name="directory"/>, or an in-memory store without a directory.</summary>
    public static IPreferences For(string? directory, string identity, ILog log) =>
        directory is null ? new MemoryPreferences() : new JsonFilePreferences(Path.Combine(directory, FileName(identity)), log);

    /// <summary>The identity of a user who started with a seeded name or a token of their own.</summary>
    public static string StartIdentity(HostOptions options) =>
        options.Token is { } token ? "token:" + Digest(token) : "user:" + options.User;

    /// <summary>The identity of a user who logged in with an e-mail address.</summary>
    public static string LoginIdentity(string email) => "email:" + email.Trim().ToLowerInvariant();

    private static string FileName(string identity) => Digest(identity)[..32] + ".json";

    private static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
