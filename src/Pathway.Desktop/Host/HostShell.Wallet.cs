/*
 * Shows the user's recent wallet changes as a page of text lines. ShowWallet puts up a loading
 * page, asks the server for the ledger and, if that page is still up, replaces it with the list or
 * a retry page. WalletText turns the answer into lines; its null means failure, while an empty
 * string means a ledger without entries.
 */
using System.Globalization;
using System.Text.Json;
using Pathway.Ui.Graphics;
using Pathway.Ui.Text;
using Pathway.Ui.Widgets;

namespace Pathway.Desktop.Host;

public sealed partial class HostShell
{
    /// <summary>
    /// The limit is asked of the server; WalletText prints as many entries as the answer holds.
    /// </summary>
    private const int WalletLines = 24;

    /// <summary>The user's wallet history from the server's ledger, newest first: every token, gem, energy and heart change.</summary>
    private void ShowWallet()
    {
        ShowPage("Wallet history", "Loading…", ("Back", () => ShowHome("")));
        // Taken after ShowPage has set the loading page, so an answer that arrives once the user
        // has left it is dropped.
        var page = _page;
        Server.Get($"host/ledger?limit={WalletLines}", (ok, text) =>
        {
            if (!ReferenceEquals(page, _page))
            {
                return;
            }

            var lines = ok ? WalletText(text) : null;
            if (lines is null)
            {
                ShowPage("Wallet history", "The wallet history could not be loaded.", ("Try again", ShowWallet), ("Back", () => ShowHome("")));
                return;
            }

            ShowPage("Wallet history", lines.Length == 0 ? "No changes yet." : "Newest first (UTC).");
            var list = _page!.AddChild(new Label("hostWalletList", lines)
            {
                FontSize = 30,
                Color = Color.FromHex("#202124"),
                HorizontalAlignment = HorizontalAlignment.Left,
            });
            HostPage.Place(list, 520, 980, 1060);
            HostPage.AddButton(_page, "Refresh", 1600, ShowWallet);
            HostPage.AddButton(_page, "Back", 1750, () => ShowHome(""));
        });
    }

    /// <summary>One line per ledger entry ("03-10 12:04:31  token  -100  now 25.5  level up"), or null for an answer without a ledger.</summary>
    internal static string? WalletText(string answer)
    {
        try
        {
            using var doc = JsonDocument.Parse(answer);
            if (!doc.RootElement.TryGetProperty("data", out var data) || !data.TryGetProperty("ledger", out var ledger)
                || ledger.ValueKind != JsonValueKind.Array)
            {
                return null;
            }

            // The entries are read lazily, but Join runs through them here, while the document is
            // still open and inside the try. One entry with a missing or mistyped field therefore
            // turns the whole answer into null.
            return string.Join("\n", ledger.EnumerateArray().Select(e =>
            {
                // A time without an offset is taken as UTC; an unreadable one leaves the column
                // blank and keeps the line.
                var time = DateTimeOffset.TryParse(e.GetProperty("time").GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var t)
                    ? t.UtcDateTime.ToString("MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
                    : "";
                var amount = e.GetProperty("amount").GetDouble();
                var sign = amount > 0 ? "+" : "-";
                return $"{time}  {e.GetProperty("currency").GetString()}  {sign}{Number(Math.Abs(amount))}  now {Number(e.GetProperty("balance_after").GetDouble())}"
                    + $"  {e.GetProperty("reason").GetString()!.Replace('_', ' ')}";
            }));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 25.50 gives "25.5" and 100 gives "100".
    /// </summary>
    private static string Number(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
