using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Larkspire.LocalBackend.Files;

/// <summary>
/// How much the file server gives one client: connections at once, how long a head may take, and how slowly an
/// answer may be read. Kestrel checks its time-outs once a second, so none of them is shorter than that.
/// </summary>
public sealed record FileServerLimits
{
    public static readonly FileServerLimits Default = new();

    /// <summary>Connections served at once; beyond them a client is answered 503 and closed.</summary>
    public int MaxConnections { get; init; } = 256;

    /// <summary>A connection must bring its whole request head within this (counted from its first byte, or from the open when idle).</summary>
    public TimeSpan HeadTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The slowest an answer may be read once <see cref="ResponseGracePeriod"/> has passed; a slower client is dropped.</summary>
    public double MinResponseBytesPerSecond { get; init; } = 64 * 1024;

    /// <summary>How long an answer may go slower than <see cref="MinResponseBytesPerSecond"/> before its client is dropped.</summary>
    public TimeSpan ResponseGracePeriod { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Puts the head and reading bounds on a Kestrel server; call it before the server is made.</summary>
    public void ApplyTo(KestrelServerLimits kestrel)
    {
        // A line broken by a bare LF is refused at once, as before, rather than read in a second way; the switch
        // is the process's, and every Kestrel server here wants it.
        AppContext.SetSwitch("Microsoft.AspNetCore.Server.Kestrel.DisableHttp1LineFeedTerminators", true);
        kestrel.RequestHeadersTimeout = HeadTimeout;
        kestrel.KeepAliveTimeout = HeadTimeout;
        kestrel.MinResponseDataRate = new MinDataRate(MinResponseBytesPerSecond, ResponseGracePeriod);
        kestrel.MaxRequestHeadersTotalSize = 8 * 1024;
        kestrel.MaxRequestLineSize = 8 * 1024;
    }
}
