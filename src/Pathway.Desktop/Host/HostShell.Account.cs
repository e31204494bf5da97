/*
 * Runs the host's register and log-in pages. ShowForm puts a form up as both Form and the current
 * page, and the submit handlers check the typed values locally before Send posts them. The answer
 * comes back on the frame thread and either relaunches the main arena or leaves the form up with a
 * message. Logging in also stores the session token and switches to that user's preferences before
 * the relaunch.
 */
using System.Text.RegularExpressions;
using Pathway.Module.Net;

namespace Pathway.Desktop.Host;

public sealed partial class HostShell
{
    /// <summary>
    /// These names are also the keys the submit handlers read the values by, so a form read with a
    /// name must define that field.
    /// </summary>
    private const string EmailField = "E-mail";
    private const string NameField = "Name";
    private const string PasswordField = "Password";

    private static readonly HostFormField[] RegisterFields =
    [
        new(EmailField, "you@example.com", 254),
        new(NameField, "Your name", 64),
        new(PasswordField, "At least 8 characters", 128, IsPassword: true),
    ];

    private static readonly HostFormField[] LoginFields =
    [
        new(EmailField, "you@example.com", 254),
        new(PasswordField, "Your password", 128, IsPassword: true),
    ];

    /// <summary>The account form on show, or null.</summary>
    public HostForm? Form { get; private set; }

    private void ShowRegister()
    {
        ShowForm(HostForm.Build(_hostLayer, "Create an account", "Save your progress with an e-mail address.", RegisterFields,
            "Register", SubmitRegister, () => Launch("open_mainarena")));
    }

    private void ShowLogin(string reason)
    {
        ShowForm(HostForm.Build(_hostLayer, "Log in", reason, LoginFields, "Log in", SubmitLogin, () => ShowHome("")));
    }

    private void ShowForm(HostForm form)
    {
        // ClosePage clears both Form and _page, so it has to run before they are set to the new
        // form.
        ClosePage();
        Form = form;
        _page = form.Page;
        form.Focus(EmailField);
    }

    private void SubmitRegister(HostForm form)
    {
        var email = form[EmailField].Trim();
        var name = form[NameField].Trim();
        var password = form[PasswordField];
        // The chain stops at the first problem, in field order: an empty e-mail with a short
        // password reports only the e-mail.
        var problem = CheckEmail(email) ?? (name.Length == 0 ? "Enter your name." : null) ?? CheckPassword(password);
        if (problem is not null)
        {
            form.ShowMessage(problem, problem: true);
            return;
        }

        Send(form, "register", $"{{\"email\":{Quote(email)},\"name\":{Quote(name)},\"password\":{Quote(password)}}}", _ => Launch("open_mainarena"));
    }

    private void SubmitLogin(HostForm form)
    {
        var email = form[EmailField].Trim();
        var password = form[PasswordField];
        // Log-in asks only for a non-empty password; the length rule belongs to registering.
        var problem = CheckEmail(email) ?? (password.Length == 0 ? "Enter your password." : null);
        if (problem is not null)
        {
            form.ShowMessage(problem, problem: true);
            return;
        }

        Send(form, "login", $"{{\"email\":{Quote(email)},\"password\":{Quote(password)}}}", text =>
        {
            // A successful answer with a missing or empty token counts as a failure, so the
            // current session stays as it was.
            if (JsonRecords.Read<HostLoginAnswer>(text)?.data?.token is not { Length: > 0 } token)
            {
                form.ShowMessage("The server answered without a session. Try again.", problem: true);
                return;
            }

            // Launch copies the token into the launch data, so it has to be stored first; the
            // module then starts with this user's preferences too.
            Connection.Token = token;
            UsePreferencesOf(HostPreferences.LoginIdentity(email));
            Launch("open_mainarena");
        });
    }

    /// <summary>Posts the form; while the answer is out the form is busy; a refusal shows why and keeps what was typed.</summary>
    private void Send(HostForm form, string path, string body, Action<string> succeeded)
    {
        form.SetBusy(true);
        form.ShowMessage("Sending…", problem: false);
        Server.Post(path, body, (ok, text) =>
        {
            // Another page or form has replaced this one, so its answer is dropped, even a
            // successful one.
            if (!ReferenceEquals(Form, form))
            {
                return;
            }

            // Cleared before either outcome, so a log-in answered without a token can be tried
            // again.
            form.SetBusy(false);
            if (ok)
            {
                succeeded(text);
                return;
            }

            form.ShowMessage(Refusal(JsonRecords.Read<ReturnedMessage>(text)?.key), problem: true);
        });
    }

    private static string? CheckEmail(string email) => email.Length == 0 ? "Enter your e-mail address."
        : EmailShape().IsMatch(email) ? null
        : "That does not look like an e-mail address.";

    private static string? CheckPassword(string password) => password.Length < 8 ? "The password needs at least 8 characters." : null;

    /// <summary>
    /// A missing key, as from an empty or unreadable answer, reads as an unreachable server; an
    /// unlisted key is shown as it came.
    /// </summary>
    private static string Refusal(string? key) => key switch
    {
        "email_already_registered" => "This e-mail is taken, or this account already has one.",
        "invalid_credentials" => "Wrong e-mail or password.",
        "too_many_attempts" => "Too many attempts. Wait a minute, then try again.",
        "unauthenticated" => "Your session has ended. Log in first.",
        "bad_request" => "The server did not accept these details.",
        null or "" => "The server could not be reached. Try again.",
        _ => $"The server refused ({key}).",
    };

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$")]
    private static partial Regex EmailShape();
}
