using Microsoft.AspNetCore.Http.Features;
using Pathway.Server.Auth;
using Pathway.Server.Game;
using Pathway.Server.Storage;

namespace Pathway.Server.Api;

/// <summary>
/// Turns refusals and failures into MESSAGE envelopes and requires a bearer token on every /api/v1 path.
/// Headers are never logged, so tokens never reach the log.
/// </summary>
public static class ApiMiddleware
{
    public const string LoginPath = "/api/v1/host/login";

    public static async Task HandleErrorsAsync(HttpContext context, RequestDelegate next, ILogger logger)
    {
        try
        {
            await next(context).ConfigureAwait(false);
            if (!context.Response.HasStarted && context.Response.StatusCode is 404 or 405 && context.Response.ContentLength is null
                && context.Request.Path.StartsWithSegments("/api"))
            {
                var key = context.Response.StatusCode == 404 ? MessageKeys.NotFound : MessageKeys.MethodNotAllowed;
                await Envelope.WriteMessageAsync(context, context.Response.StatusCode, key).ConfigureAwait(false);
            }
        }
        catch (ApiException refusal) when (!context.Response.HasStarted)
        {
            if (refusal.LogReason is not null)
            {
                logger.LogWarning("Request {Method} {Path} refused: {Reason}", context.Request.Method, context.Request.Path.Value, refusal.LogReason);
            }

            await Envelope.WriteMessageAsync(context, refusal.Status, refusal.Key).ConfigureAwait(false);
        }
        catch (BadHttpRequestException bad) when (!context.Response.HasStarted)
        {
            await Envelope.WriteMessageAsync(context, bad.StatusCode, MessageKeys.BadRequest).ConfigureAwait(false);
        }
        catch (StoreUnavailableException busy) when (!context.Response.HasStarted)
        {
            // Nothing was stored; the client may send the same request again.
            logger.LogWarning("Request {Method} {Path} refused: {Reason}", context.Request.Method, context.Request.Path.Value, busy.Message);
            context.Response.Headers.RetryAfter = "1";
            await Envelope.WriteMessageAsync(context, StatusCodes.Status503ServiceUnavailable, MessageKeys.ServiceUnavailable).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // The client went away; nothing to answer.
        }
        catch (Exception failure) when (!context.Response.HasStarted)
        {
            logger.LogError(failure, "Request {Method} {Path} failed", context.Request.Method, context.Request.Path.Value);
            await Envelope.WriteMessageAsync(context, StatusCodes.Status500InternalServerError, MessageKeys.InternalError).ConfigureAwait(false);
        }
    }

    public static async Task AuthenticateAsync(HttpContext context, RequestDelegate next, TokenService tokens)
    {
        // Login authenticates by e-mail and password instead: a user whose token was rejected must be able to log in.
        if (context.Request.Path.StartsWithSegments("/api/v1") && !context.Request.Path.Equals(LoginPath, StringComparison.Ordinal))
        {
            // The header's own string is kept for logout; the token is hashed from it in place.
            var header = context.Request.Headers.Authorization.ToString();
            var hash = TokenService.HashOfHeader(header);
            var userId = hash is null ? null : await tokens.AuthenticateAsync(hash.Value).ConfigureAwait(false);
            if (userId is null)
            {
                await Envelope.WriteMessageAsync(context, StatusCodes.Status401Unauthorized, MessageKeys.Unauthenticated).ConfigureAwait(false);
                return;
            }

            context.Items[RequestReader.AuthItemKey] = userId;
            context.Items[RequestReader.TokenItemKey] = header;
            RequestKey.Current = RequestKey.Next();
            context.Response.Headers[RequestKey.HeaderName] = RequestKey.Current;
        }

        var sizeLimit = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
        if (sizeLimit is { IsReadOnly: false })
        {
            sizeLimit.MaxRequestBodySize = RequestReader.MaxBodyBytes;
        }

        await next(context).ConfigureAwait(false);
    }
}
