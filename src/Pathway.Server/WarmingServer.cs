using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;

namespace Pathway.Server;

/// <summary>
/// Kestrel, with one request sent through the application inside this process while Kestrel binds its sockets. The
/// first request of a process builds the route matcher and runs the middlewares and an endpoint for the first time
/// (about 100 ms of compiling and type loading); done here, beside the start, it no longer falls on the first
/// client's request. The request is marked (<see cref="ItemKey"/>) so that injected faults leave it alone.
/// </summary>
internal sealed class WarmingServer(IServer kestrel, string path, Action<string> mark) : IServer
{
    public const string ItemKey = "pathway.in-process";

    private Task _warmUp = Task.CompletedTask;

    public IFeatureCollection Features => kestrel.Features;

    /// <summary>The in-process request; it never fails (a failure only leaves the first client's request slower).</summary>
    public Task WarmUp => _warmUp;

    public Task StartAsync<TContext>(IHttpApplication<TContext> application, CancellationToken cancellationToken)
        where TContext : notnull
    {
        _warmUp = Task.Run(() => SendAsync(application));
        return kestrel.StartAsync(application, cancellationToken);
    }

    public Task StopAsync(CancellationToken cancellationToken) => kestrel.StopAsync(cancellationToken);

    public void Dispose() => kestrel.Dispose();

    private async Task SendAsync<TContext>(IHttpApplication<TContext> application)
        where TContext : notnull
    {
        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(new HttpRequestFeature { Method = HttpMethods.Get, Scheme = "https", Path = path, Protocol = "HTTP/1.1" });
        features.Set<IHttpResponseFeature>(new HttpResponseFeature());
        features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(Stream.Null));
        features.Set<IItemsFeature>(new ItemsFeature { Items = { [ItemKey] = true } });
        try
        {
            var context = application.CreateContext(features);
            Exception? failure = null;
            try
            {
                await application.ProcessRequestAsync(context).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                failure = e;
            }

            application.DisposeContext(context, failure);
            mark("server: in-process request answered");
        }
        catch (Exception)
        {
            // The server stopped or failed to start meanwhile; nothing waits for this request.
        }
    }
}
