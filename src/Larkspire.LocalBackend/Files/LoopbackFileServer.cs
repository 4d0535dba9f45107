/*
 * Runs a small web server inside the process for as long as the object lives. The constructor
 * builds the pipeline, starts it and blocks until the socket is bound, so a constructed instance
 * already accepts connections. A connection first passes the cap, then its request goes to the
 * endpoint, which resolves the target through the given routes. Disposing stops the host first and
 * releases it afterwards.
 */
using System.Globalization;
using System.Net;
using Larkspire.BackendClient;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// The embedded backend's file server: Kestrel on 127.0.0.1 and an ephemeral port, for downloadables, asset
/// bundles and packs, answered by <see cref="FileEndpoint"/>. A client gets a bounded time for its head, must read
/// its answer at a minimum rate, and beyond the connection cap is answered 503.
/// </summary>
public sealed class LoopbackFileServer : IDisposable
{
    private static readonly TimeSpan StopTime = TimeSpan.FromSeconds(5);

    private readonly WebApplication app;
    /// <summary>
    /// 0 while live, 1 once disposal has begun; an int so that Interlocked can swap it.
    /// </summary>
    private int disposed;

    public LoopbackFileServer(FileServerRoutes routes, IBackendLog log, FileServerLimits? limits = null)
    {
        var bounds = limits ?? FileServerLimits.Default;
        var cap = new ConnectionCap(bounds.MaxConnections);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = routes.ContentRoot });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            bounds.ApplyTo(kestrel.Limits);
            kestrel.Listen(IPAddress.Loopback, 0, listen => listen.Use(cap.Wrap));
        });
        // The host resolves the last lifetime registered, so this one replaces the default that
        // listens for process signals.
        builder.Services.AddSingleton<IHostLifetime, InnerServerLifetime>();
        app = builder.Build();
        app.Run(async context =>
        {
            try
            {
                await FileEndpoint.ServeAsync(context, routes, "");
            }
            catch (Exception exception) when (exception is not (IOException or OperationCanceledException))
            {
                log.Error($"The file server failed on a request: {exception}");
                // Rethrown so that Kestrel still ends the request: a 500 if nothing was sent yet,
                // otherwise an aborted connection.
                throw;
            }
        });
        app.StartAsync().GetAwaiter().GetResult();
        // Port 0 let the system choose, so the real port can be read only after the start.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        Port = new Uri(address).Port;
        log.Log($"The backend's file server listens on {Url}.");
    }

    public int Port { get; }

    /// <summary>"http://127.0.0.1:&lt;port&gt;", without a trailing slash.</summary>
    public string Url => $"http://127.0.0.1:{Port.ToString(CultureInfo.InvariantCulture)}";

    public void Dispose()
    {
        // Exchange returns the earlier value, so of several callers, even concurrent ones, just
        // the first goes on.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        using var stopping = new CancellationTokenSource(StopTime);
        try
        {
            app.StopAsync(stopping.Token).GetAwaiter().GetResult();
        }
        finally
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
