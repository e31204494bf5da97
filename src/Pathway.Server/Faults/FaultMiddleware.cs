/*
 * Runs ahead of the API and asks the fault set for the rule that fits the request path. Without a
 * rule the request goes straight on; with one, the rule's kind decides. Delay and Hold wait and
 * then call the next handler, while the other kinds settle the request here, so the API does not
 * see it.
 */
using Pathway.Server.Api;

namespace Pathway.Server.Faults;

/// <summary>Applies the matching fault, if any, before the request reaches the API.</summary>
public static class FaultMiddleware
{
    public static async Task InvokeAsync(HttpContext context, RequestDelegate next, FaultSet faults)
    {
        // The server's own in-process request at start is no client's: faults are for clients.
        var rule = context.Items.ContainsKey(WarmingServer.ItemKey) ? null : faults.Match(context.Request.Path.Value ?? "");
        if (rule is null)
        {
            await next(context).ConfigureAwait(false);
            return;
        }

        switch (rule.Kind)
        {
            // The wait is tied to the client's connection: when that is aborted it throws, and the
            // next handler is not called.
            case FaultKind.Delay:
                // Real time, not the game clock: this simulates a slow network.
                await Task.Delay(TimeSpan.FromMilliseconds(rule.Value), context.RequestAborted).ConfigureAwait(false);
                await next(context).ConfigureAwait(false);
                break;
            case FaultKind.Status:
                await Envelope.WriteMessageAsync(context, rule.Value, "injected_fault").ConfigureAwait(false);
                break;
            case FaultKind.EmptyBody:
                context.Response.StatusCode = StatusCodes.Status200OK;
                context.Response.ContentLength = 0;
                break;
            // The status and content type look normal, but two braces are opened and not closed,
            // so the failure only shows when the client parses the body.
            case FaultKind.MalformedBody:
                context.Response.StatusCode = StatusCodes.Status200OK;
                context.Response.ContentType = Envelope.JsonContentType;
                await context.Response.WriteAsync("{\"type\":\"DATA\",\"data\":{", context.RequestAborted).ConfigureAwait(false);
                break;
            case FaultKind.Drop:
                context.Abort();
                break;
            case FaultKind.Body:
                context.Response.StatusCode = StatusCodes.Status200OK;
                context.Response.ContentType = Envelope.JsonContentType;
                // The text goes out unchanged under the JSON content type, whatever it holds.
                await context.Response.WriteAsync(rule.Text, context.RequestAborted).ConfigureAwait(false);
                break;
            case FaultKind.Hold:
                // Needs a rule with a gate, as FaultRule.Hold makes it; Parse has no word for this
                // kind.
                await rule.Gate!.PassAsync(context.RequestAborted).ConfigureAwait(false);
                await next(context).ConfigureAwait(false);
                break;
            case FaultKind.Unauthenticated:
                await Envelope.WriteMessageAsync(context, StatusCodes.Status401Unauthorized, MessageKeys.Unauthenticated).ConfigureAwait(false);
                break;
        }
    }
}
