/*
 * Turns request bodies and query values into checked values for the route handlers, and gives them
 * the authenticated user and token. A handler first reads the body into a JsonElement, then picks
 * out fields with the Require methods, which expect that element to be an object; the Query
 * methods work on the URL alone. Bad input ends in an exception instead of a return value, so
 * handlers need no error branches. The body is a stream that is read to its end, so it can be read
 * once per request.
 */
using Pathway.Server.Auth;
using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Unicode;

namespace Pathway.Server.Api;

/// <summary>
/// Strict reading of request bodies and query values: anything malformed, of the wrong JSON type or out
/// of range is a "bad_request" before any rule runs, so a refused request changes nothing.
/// </summary>
public static class RequestReader
{
    public const int MaxBodyBytes = 64 * 1024;

    public static async Task<JsonElement> ReadObjectAsync(HttpContext context)
    {
        // Shares the parsing with the optional reader; null means the body was blank, which is an
        // error for callers that need fields.
        var element = await ReadOptionalObjectAsync(context).ConfigureAwait(false);
        return element ?? throw ApiException.BadRequest();
    }

    /// <summary>For POSTs that carry no body: an empty body or a JSON object are both accepted.</summary>
    public static async Task<JsonElement?> ReadOptionalObjectAsync(HttpContext context)
    {
        using var buffer = new MemoryStream();
        var chunk = ArrayPool<byte>.Shared.Rent(8192);
        try
        {
            int read;
            while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted).ConfigureAwait(false)) > 0)
            {
                // Checked before the chunk is stored, so the buffer never grows past the limit
                // whatever length the client announced. Exactly 65536 bytes pass; one more is
                // refused with 413.
                if (buffer.Length + read > MaxBodyBytes)
                {
                    throw new ApiException(StatusCodes.Status413PayloadTooLarge, MessageKeys.BadRequest);
                }

                buffer.Write(chunk, 0, read);
            }
        }
        finally
        {
            // In a finally block, so the rented array goes back to the pool even when the client
            // disconnects or the body is too large.
            ArrayPool<byte>.Shared.Return(chunk);
        }

        // GetBuffer avoids a copy but returns the whole backing array, which can be longer than
        // the data, hence the cut to the written length.
        var bytes = buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
        // A body of nothing but JSON whitespace counts as empty, as does one of zero bytes.
        if (bytes.Span.IndexOfAnyExcept(" \t\r\n"u8) < 0)
        {
            return null;
        }

        // The JSON reader leaves string contents unchecked until they are read, and then throws; a body
        // must be valid text throughout, read or not.
        if (!Utf8.IsValid(bytes.Span))
        {
            throw ApiException.BadText("the body is not valid UTF-8");
        }

        try
        {
            // Nesting deeper than 16 fails as a JsonException, which also bounds the recursion in
            // RequireText.
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 16 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw ApiException.BadRequest();
            }

            RequireText(document.RootElement);
            // The clone outlives the document, which is disposed on return; the plain root element
            // would be unusable for the caller.
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw ApiException.BadRequest();
        }
    }

    /// <summary>Every name and string must decode: an escaped lone surrogate ("\\ud800") is valid JSON but no text.</summary>
    private static void RequireText(JsonElement element)
    {
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject())
                    {
                        // Reading the name is what decodes it; the result is not needed, but
                        // invalid text throws here.
                        _ = property.Name;
                        RequireText(property.Value);
                    }

                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray())
                    {
                        RequireText(item);
                    }

                    break;
                case JsonValueKind.String:
                    _ = element.GetString();
                    break;
            }
        }
        catch (InvalidOperationException)
        {
            throw ApiException.BadText("the body has a string that is not valid text");
        }
    }

    public static string RequireString(JsonElement body, string name, int maxLength = 256)
    {
        // With a duplicated name, TryGetProperty finds the last one, so {"id":"a","id":"b"} gives
        // "b".
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw ApiException.BadRequest();
        }

        var text = value.GetString()!;
        // Length counts UTF-16 units, so an emoji outside the basic plane takes two. There is no
        // minimum: an empty string is returned as it is.
        return text.Length <= maxLength ? text : throw ApiException.BadRequest();
    }

    public static bool RequireBool(JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var value) || value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
        {
            throw ApiException.BadRequest();
        }

        return value.GetBoolean();
    }

    public static int RequireInt(JsonElement body, string name, int min, int max)
    {
        // The kind comes first because TryGetInt32 throws on a value that is not a number. It
        // returns false for 1.5 or 3000000000, and both bounds are inclusive.
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number
            || !value.TryGetInt32(out var number) || number < min || number > max)
        {
            throw ApiException.BadRequest();
        }

        return number;
    }

    public static double RequireNumber(JsonElement body, string name, double min, double max)
    {
        // A number such as 1e999 is valid JSON but can be read as infinity, which the finite check
        // refuses.
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number
            || !value.TryGetDouble(out var number) || !double.IsFinite(number) || number < min || number > max)
        {
            throw ApiException.BadRequest();
        }

        return number;
    }

    public static int QueryInt(HttpContext context, string name, int min, int max, int? fallback = null)
    {
        var raw = context.Request.Query[name];
        // The fallback serves a missing parameter only; one that is present but empty fails to
        // parse below.
        if (raw.Count == 0)
        {
            return fallback ?? throw ApiException.BadRequest();
        }

        // A repeated parameter is refused rather than one being picked. Only a leading sign is
        // allowed, so "-1" parses and then meets the range check, while " 5" and "1,000" fail.
        if (raw.Count > 1 || !int.TryParse(raw[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            || value < min || value > max)
        {
            throw ApiException.BadRequest();
        }

        return value;
    }

    public static string QueryString(HttpContext context, string name, string? fallback = null, int maxLength = 128)
    {
        var raw = context.Request.Query[name];
        // Empty counts as missing just when a fallback is given; without one, "type=" returns an
        // empty string and an absent parameter is a bad request.
        if (raw.Count == 0 || (raw.Count == 1 && string.IsNullOrEmpty(raw[0]) && fallback is not null))
        {
            return fallback ?? throw ApiException.BadRequest();
        }

        if (raw.Count > 1 || raw[0]!.Length > maxLength)
        {
            throw ApiException.BadRequest();
        }

        return raw[0]!;
    }

    /// <summary>
    /// Reads the id stored in the request's Items; nothing stored there means 401, so a handler
    /// that calls this needs no login check of its own.
    /// </summary>
    public static string UserId(this HttpContext context) =>
        context.Items[AuthItemKey] as string ?? throw new ApiException(StatusCodes.Status401Unauthorized, MessageKeys.Unauthenticated);

    /// <summary>The bearer token the request was authenticated with (secret: never log it).</summary>
    public static string Token(this HttpContext context) =>
        TokenService.FromHeader(context.Items[TokenItemKey] as string)
        ?? throw new ApiException(StatusCodes.Status401Unauthorized, MessageKeys.Unauthenticated);

    internal const string AuthItemKey = "pathway.user";

    /// <summary>
    /// The stored text goes through TokenService.FromHeader when read, so it must be in the form of
    /// the header, not a bare token.
    /// </summary>
    internal const string TokenItemKey = "pathway.token";
}
