/*
 * Builds one web application around one BackendHost and owns both until disposal. StartAsync
 * configures Kestrel, starts the backend, maps the routes, hooks the process signals and then
 * begins to listen. WaitForStopAsync holds the caller until the application is told to stop, then
 * disposes. A socket request must pass the per-address counter and then lasts as long as its
 * SocketSession.
 */
using System.Net;
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Files;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Larkspire.LocalBackend.Host;

/// <summary>
/// The backend as a network server: the same <see cref="BackendHost"/>, modules and executors as the embedded one,
/// with the game protocol over WebSocket at "/backend" and the shipped files at "/files/". Stopping it refuses new
/// connections, lets running requests finish, stops the jobs between slices and closes the store.
/// </summary>
public sealed class BackendServer : IAsyncDisposable
{
    public const string SocketPath = "/backend";
    public const string FilesPath = "/files";

    private readonly WebApplication app;
    private readonly BackendHost backend;
    private readonly IBackendLog log;
    private readonly List<PosixSignalRegistration> signals = [];
    private int disposed;

    private BackendServer(WebApplication app, BackendHost backend, IBackendLog log)
    {
        this.app = app;
        this.backend = backend;
        this.log = log;
    }

    public BackendHost Backend => backend;

    /// <summary>The addresses actually bound ("http://127.0.0.1:PORT"), port 0 resolved.</summary>
    public IReadOnlyList<string> Addresses =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];

    /// <summary>Starts the backend with the game's feature modules, trusting the settings' social token and store receipt keys.</summary>
    public static Task<BackendServer> StartAsync(HostSettings settings, IBackendLog log)
    {
        if (settings.SocialTokenKeys.Count == 0)
            log.Warning($"No social token keys were given (--social-keys or {HostSettings.SocialKeysVariable}); social sign-in is refused.");
        if (settings.StoreReceiptKeys.Count == 0)
            log.Warning($"No store receipt keys were given (--store-keys or {HostSettings.StoreKeysVariable}); store purchases are refused.");
        return StartAsync(settings, log, FeatureModules.Create(settings.SocialTokenKeys, storeReceiptKeys: settings.StoreReceiptKeys));
    }

    /// <summary>Starts the backend and the server; an unusable store, document or address throws before anything is served.</summary>
    public static async Task<BackendServer> StartAsync(HostSettings settings, IBackendLog log, IReadOnlyList<IBackendModule> modules)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Bounds the wait for running requests in StopAsync, so a session that does not end cannot
        // hold up the stop for good.
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.FromSeconds(20));
        // Loaded before the backend starts, so an unreadable file or wrong password throws while
        // there is nothing to undo.
        var certificate = settings.CertificatePath is null
            ? null
            : X509CertificateLoader.LoadPkcs12FromFile(settings.CertificatePath, settings.CertificatePassword);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            settings.Connections.ApplyTo(kestrel.Limits);
            // All addresses share this one cap, so MaxConnections bounds their total rather than
            // each address.
            var cap = new ConnectionCap(settings.Connections.MaxConnections);
            foreach (var url in settings.Urls)
                Listen(kestrel, url, certificate, cap);
        });
        // FileServerUrl needs at least one configured URL: GetLeftPart keeps the scheme, host and
        // port of the first, and "/files" is appended.
        var backend = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = settings.DataFolder,
                StoreConnection = settings.Store,
                Log = log,
                ExecutorMode = ExecutorMode.Pooled,
                AssetsFolder = settings.AssetsFolder,
                FileServerUrl = settings.Urls[0].GetLeftPart(UriPartial.Authority) + FilesPath,
            },
            modules);
        WebApplication app;
        // The backend already runs, and no caller holds a server to dispose yet, so a failure
        // here, such as a port in use, must dispose the backend before the exception goes on.
        try
        {
            app = builder.Build();
            var server = new BackendServer(app, backend, log);
            // Routes and signal handlers are set before the start, so the first request finds its
            // route and an early signal is handled.
            server.Map(settings);
            server.StopOnSignals();
            await app.StartAsync();
            // Logged after the start, because a port given as 0 is resolved only by binding.
            log.Log($"The backend serves {string.Join(", ", server.Addresses)} ({(settings.Store is null ? "SQLite in " + settings.DataFolder : backend.Store.Location)}).");
            return server;
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    /// <summary>Runs until SIGINT or SIGTERM, then stops cleanly and returns.</summary>
    public async Task WaitForStopAsync()
    {
        // The StopApplication call in the signal handler ends this wait.
        await app.WaitForShutdownAsync();
        await DisposeAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // The first caller swaps 0 for 1 and goes on; a later one gets 1 and returns at once,
        // without waiting for the first.
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        // The server stops before the backend is disposed, because sessions and file requests use
        // the backend while they run. The finally block releases the rest even when StopAsync
        // throws.
        try
        {
            await app.StopAsync();
        }
        finally
        {
            foreach (var signal in signals)
                signal.Dispose();
            await app.DisposeAsync();
            backend.Dispose();
            log.Log("The backend has stopped.");
        }
    }

    /// <summary>A signal stops the server and lets the stop finish; it does not end the process itself.</summary>
    private void StopOnSignals()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT])
        {
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // Suppresses the default handling, which would end the process before the stop has
                // finished.
                context.Cancel = true;
                app.Lifetime.StopApplication();
            }));
        }
    }

    /// <summary>
    /// Here "localhost" means the IPv4 loopback alone. Another host must be a literal IP address,
    /// since Parse throws on a name; an IPv6 host loses its brackets first, so "[::1]" becomes
    /// "::1".
    /// </summary>
    private static void Listen(KestrelServerOptions kestrel, Uri url, X509Certificate2? certificate, ConnectionCap cap)
    {
        var addresses = url.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            ? [IPAddress.Loopback]
            : new[] { IPAddress.Parse(url.Host.Trim('[', ']')) };
        foreach (var address in addresses)
        {
            kestrel.Listen(address, url.Port, listen =>
            {
                // The certificate is non-null here because HostSettings.Parse rejects an https URL
                // without one; settings built in another way must keep that rule.
                if (url.Scheme == "https")
                    listen.UseHttps(certificate!);
                // Connection middleware runs in the order added, so on https the cap comes after
                // the TLS handshake.
                listen.Use(cap.Wrap);
            });
        }
    }

    private void Map(HostSettings settings)
    {
        var addresses = new AddressCounter(settings.Limits.MaxConnectionsPerAddress);
        // Cancelled as shutdown begins, which tells the running sessions about it.
        var stopping = app.Lifetime.ApplicationStopping;
        // Must come before the socket route, whose handler relies on the WebSocket support added
        // here.
        app.UseWebSockets(new WebSocketOptions { KeepAliveInterval = TimeSpan.FromSeconds(20) });
        app.Map(SocketPath, async context =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                context.Response.StatusCode = StatusCodes.Status400BadRequest;
                return;
            }
            // Connections without a remote address are all counted together under IPAddress.None.
            var remote = context.Connection.RemoteIpAddress ?? IPAddress.None;
            // Checked before the upgrade, while a plain HTTP status can still be sent: with a
            // limit of 4, a fifth connection gets 503.
            if (!addresses.TryEnter(remote))
            {
                context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                context.Response.Headers.RetryAfter = "5";
                return;
            }
            // Entered only after TryEnter succeeded, so Leave matches it even when the accept or
            // the session throws. Awaiting RunAsync keeps the socket and the place until the
            // session ends.
            try
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                await new SocketSession(socket, remote.ToString(), settings.Limits, log).RunAsync(backend, stopping);
            }
            finally
            {
                addresses.Leave(remote);
            }
        });
        // The catch-all matches paths of any depth, and FileRoutes is read anew for each request.
        app.Map(FilesPath + "/{**path}", context => FileEndpoint.ServeAsync(context, backend.FileRoutes, FilesPath));
    }
}
