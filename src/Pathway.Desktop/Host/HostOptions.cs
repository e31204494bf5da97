/*
 * Turns command-line options into an immutable set of launch settings. TryApply handles one option
 * per call and returns a changed copy, so a caller carries each applied result into the next call,
 * and a repeated option overwrites the earlier setting. Unusable values come back as false with a
 * message for the user. The two option tables feed Usage, while the switch in TryApply does the
 * work, so a new option needs an entry in both places.
 */
using System.Globalization;

namespace Pathway.Desktop.Host;

/// <summary>The host shell's part of the command line: what the launch data say and which server to use.</summary>
public sealed record HostOptions
{
    public const string DefaultUser = "demo";
    public const float DefaultTimeoutSeconds = 30f;

    /// <summary>Options that take a value, with their help text.</summary>
    public static readonly IReadOnlyDictionary<string, string> ValueOptions = new Dictionary<string, string>
    {
        ["--action"] = "launch action the module opens first (default open_mainarena; chill_corner opens the chill corner)",
        ["--language"] = "interface language code: en, th, vi (default en)",
        ["--user"] = "seeded user of the embedded server: demo, newcomer, premium, expired, tired, collector",
        ["--token"] = "access token to launch with instead of a seeded user's; other local users can read it in the process list, so prefer --token-file or PATHWAY_TOKEN",
        ["--token-file"] = "read the access token from this file (the whole file, surrounding white space dropped)",
        ["--server"] = "use this server (https://host:port) instead of starting one in-process",
        ["--pin"] = "key pin of --server (base64 SHA-256 of its public key)",
        ["--last-screen"] = "host screen the user came from: pronun_screen, breaking_screen, enjoy_screen",
        ["--script"] = "run a host script (taps, keys, waits, expected host actions) and exit with its result",
        ["--server-data"] = "data folder of the embedded server (default: the user's data folder)",
        ["--ad-delay"] = "seconds a desktop advert takes to load (default 1.5)",
        ["--until"] = "run until the module has sent this host action (ACTION or ACTION:COUNT), then exit; --frames N adds N frames after it",
        ["--timeout"] = "seconds --until waits before it gives up and exits with code 6 (default 30)",
    };

    /// <summary>Options without a value, with their help text.</summary>
    public static readonly IReadOnlyDictionary<string, string> FlagOptions = new Dictionary<string, string>
    {
        ["--notch"] = "launch with the notch flag (actionKey notch_screen)",
        ["--ad-fail"] = "desktop adverts never load",
        ["--demo"] = "show the toolkit demo scene instead of the host app",
        ["--debug-keys"] = "the module's debug key: T runs the host entry again while a module screen is shown",
    };

    public string Action { get; init; } = "open_mainarena";

    public string Language { get; init; } = "en";

    public string User { get; init; } = DefaultUser;

    /// <summary>
    /// Null means no token was given; HostPreferences.StartIdentity then names the user by User,
    /// and otherwise by a digest of this token.
    /// </summary>
    public string? Token { get; init; }

    public string? Server { get; init; }

    public string Pin { get; init; } = "";

    public string LastScreen { get; init; } = "";

    public string? Script { get; init; }

    public string? ServerData { get; init; }

    public float AdDelaySeconds { get; init; } = 1.5f;

    public bool Notch { get; init; }

    /// <summary>Disk cache of downloaded pictures; null keeps them in memory only (the app sets the user's data folder).</summary>
    public string? PictureCacheDirectory { get; init; }

    /// <summary>Folder of the device preferences, one file per user; null keeps them in memory only (the app sets the
    /// user's data folder).</summary>
    public string? PreferencesDirectory { get; init; }

    public bool AdFail { get; init; }

    public bool Demo { get; init; }

    /// <summary>--until: the host action to wait for, and how many times it must have been sent.</summary>
    public (string Action, int Count)? Until { get; init; }

    /// <summary>Real seconds --until waits for its action.</summary>
    public float TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>The module's debug key (T) is live.</summary>
    public bool DebugKeys { get; init; }

    /// <summary>
    /// Pads each name to 24 characters so the help texts line up: "--ad-delay VALUE" has 16 and
    /// gets 8 spaces. Padding does not cut, so a longer name would push its own text to the right.
    /// </summary>
    public static string Usage => string.Concat(ValueOptions.Select(o => $"  {o.Key + " VALUE",-24} {o.Value}\n"))
        + string.Concat(FlagOptions.Select(o => $"  {o.Key,-24} {o.Value}\n"));

    /// <summary>The environment variable read for the access token when neither --token nor --token-file gives one.</summary>
    public const string TokenVariable = "PATHWAY_TOKEN";

    /// <summary>Applies one host option; false with a message when its value is unusable.</summary>
    public bool TryApply(string name, string? value, out HostOptions applied, out string error)
    {
        // Both out values are set before the switch, so a failing case only has to write its
        // message, and applied then still refers to this unchanged instance. Options that take a
        // value need a non-null one; the flags ignore it.
        error = "";
        applied = this;
        switch (name)
        {
            case "--action":
                applied = this with { Action = value! };
                break;
            case "--language":
                applied = this with { Language = value! };
                break;
            case "--user":
                applied = this with { User = value! };
                break;
            case "--token":
                applied = this with { Token = value };
                break;
            case "--token-file":
                if (!TryReadToken(value!, out var token, out error))
                {
                    return false;
                }

                // Shares its property with --token, so whichever of the two is applied last wins.
                applied = this with { Token = token };
                break;
            case "--server":
                // The scheme test is needed besides the parse: "localhost:5443" counts as an
                // absolute URI whose scheme is "localhost", and only this test turns it away.
                if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
                {
                    error = $"--server needs an address such as https://127.0.0.1:5443, got \"{value}\".";
                    return false;
                }

                // Runs after the scheme test, so only http and https get here. Plain http to
                // localhost passes, while http to another machine is refused.
                if (uri.Scheme == "http" && !uri.IsLoopback)
                {
                    error = $"--server {value}: plain http is allowed only to a loopback address (it has no key pinning and "
                        + "would carry the token in the clear); use https with --pin.";
                    return false;
                }

                // Keeps the scheme, host and port and drops any path, query or trailing slash, so
                // request paths can be appended to it directly.
                applied = this with { Server = uri.GetLeftPart(UriPartial.Authority) };
                break;
            case "--pin":
                applied = this with { Pin = value! };
                break;
            case "--last-screen":
                applied = this with { LastScreen = value! };
                break;
            case "--script":
                applied = this with { Script = value };
                break;
            case "--server-data":
                applied = this with { ServerData = value };
                break;
            case "--ad-delay":
                // The invariant culture makes "1.5" mean the same on a machine that writes
                // decimals with a comma. NumberStyles.Float allows no thousands separators, so
                // "1,5" is refused instead of being read as 15. Both 0 and 600 are accepted.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) || delay < 0 || delay > 600)
                {
                    error = $"--ad-delay needs seconds between 0 and 600, got \"{value}\".";
                    return false;
                }

                applied = this with { AdDelaySeconds = delay };
                break;
            case "--until":
                if (!TryParseUntil(value!, out var until))
                {
                    error = $"--until needs a host action name, optionally with a count (unity_loading_screen_ready:2), got \"{value}\".";
                    return false;
                }

                applied = this with { Until = until };
                break;
            case "--timeout":
                // Parsed like --ad-delay, but 0 is refused here, since a wait of no length would
                // leave the action no time to arrive; 3600 itself is accepted.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var timeout) || timeout <= 0 || timeout > 3600)
                {
                    error = $"--timeout needs seconds above 0 and at most 3600, got \"{value}\".";
                    return false;
                }

                applied = this with { TimeoutSeconds = timeout };
                break;
            case "--notch":
                applied = this with { Notch = true };
                break;
            case "--ad-fail":
                applied = this with { AdFail = true };
                break;
            case "--demo":
                applied = this with { Demo = true };
                break;
            case "--debug-keys":
                applied = this with { DebugKeys = true };
                break;
            // Names are compared exactly, including case, so "--Demo" ends up here.
            default:
                error = $"Unknown option \"{name}\".";
                return false;
        }

        return true;
    }

    /// <summary>
    /// Splits "ACTION" or "ACTION:COUNT". "ready" gives a count of 1 and "ready:2" a count of 2,
    /// while "ready:", "ready:0" and ":2" fail and leave until at its default.
    /// </summary>
    private static bool TryParseUntil(string text, out (string Action, int Count) until)
    {
        // Splits at the last colon, so a name containing one needs an explicit count: "a:b:3"
        // gives "a:b" and 3, but "a:b" fails because "b" is not a number.
        var colon = text.LastIndexOf(':');
        var name = colon < 0 ? text : text[..colon];
        var count = 1;
        until = default;
        // The count is parsed only when there is a colon, so the 1 set above stands for a bare
        // name. NumberStyles.None takes digits alone: "+2", "-1" and " 2" are refused, as is a
        // number too large for an int.
        if (name.Length == 0 || name.Any(char.IsWhiteSpace)
            || (colon >= 0 && (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out count) || count < 1)))
        {
            return false;
        }

        until = (name, count);
        return true;
    }

    /// <summary>
    /// Returns the trimmed file content, or false with a message that names the path. On success
    /// error is empty, which TryApply passes on unchanged.
    /// </summary>
    private static bool TryReadToken(string path, out string token, out string error)
    {
        token = "";
        error = "";
        try
        {
            // Trimming removes the line break that editors leave at the end of a file, which would
            // otherwise become part of the token.
            token = File.ReadAllText(path).Trim();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            error = $"--token-file {path}: cannot read it ({e.Message}).";
            return false;
        }

        // Checked after the trim, so a file holding only white space is reported as empty too.
        if (token.Length == 0)
        {
            error = $"--token-file {path} is empty.";
            return false;
        }

        return true;
    }
}
