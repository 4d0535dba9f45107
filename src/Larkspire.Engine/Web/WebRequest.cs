using System.Text;

namespace Larkspire.Engine;

/// <summary>
/// One GET request. The transfer runs off the main thread; everything this object shows (progress, headers,
/// completion, results) changes only when the main thread publishes it in its queue phase, so values read in
/// one frame are stable. The ending shows together with the completion of the operation <see cref="Send"/>
/// returned, which routines can yield.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(120);
    public const long DefaultMaxResponseBytes = 256L * 1024 * 1024;

    // The longest delay a cancellation timer takes (about 49 days); a longer time-out is as good as none.
    private static readonly TimeSpan LongestTimeout = TimeSpan.FromMilliseconds(uint.MaxValue - 1.0);

    private readonly WebSession session;
    private readonly WebDownloadKind kind;
    private readonly uint bundleVersion;
    private readonly uint bundleChecksum;
    private readonly CancellationTokenSource abort = new();
    private WebResponseState visible = WebResponseState.Initial;
    private WebTransfer? transfer;
    private CancellationTokenSource? timeout;
    private WebRequestOperation? operation;
    private string? text;
    private bool disposed;

    internal WebRequest(WebSession session, string url, WebDownloadKind kind, bool nonReadable = false,
        uint bundleVersion = 0, uint bundleChecksum = 0)
    {
        this.session = session;
        this.kind = kind;
        this.bundleVersion = bundleVersion;
        this.bundleChecksum = bundleChecksum;
        Url = url;
        NonReadable = nonReadable;
    }

    public string Url { get; }

    /// <summary>Whole-request time-out; zero or less, infinite or longer than about 49 days for none. Set before sending.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    /// <summary>The largest body accepted; a larger one ends the request with an error. Set before sending.</summary>
    public long MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>For texture requests: the picture is only needed on the graphics side.</summary>
    public bool NonReadable { get; }

    public bool IsDone => visible.IsDone;

    public WebRequestResult Result => visible.Result;

    /// <summary>True for every failure that is not an HTTP error status (connection, time-out, undecodable data).</summary>
    public bool IsNetworkError => visible.Result is WebRequestResult.ConnectionError or WebRequestResult.DataProcessingError;

    public bool IsHttpError => visible.Result == WebRequestResult.ProtocolError;

    public long ResponseCode => visible.ResponseCode;

    public string? Error => visible.Error;

    /// <summary>0..1; 0 while the length is unknown, 1 once done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (visible.IsDone)
            {
                return disposed ? 0f : 1f;
            }
            return visible.ContentLength > 0 ? Math.Min(1f, (float)((double)visible.DownloadedBytes / visible.ContentLength)) : 0f;
        }
    }

    public ulong DownloadedBytes => disposed ? 0 : visible.DownloadedBytes;

    /// <summary>The downloaded body; empty before completion and after disposal.</summary>
    public byte[] Data => disposed ? [] : visible.Data ?? [];

    /// <summary>The body as UTF-8 text (without a byte-order mark).</summary>
    public string Text => text ??= Decode(Data);

    /// <summary>The decoded picture of a texture request.</summary>
    public PixelImage? Image => disposed ? null : visible.Asset as PixelImage;

    /// <summary>The loaded bundle of a bundle request.</summary>
    public AssetBundle? AssetBundle => disposed ? null : visible.Asset as AssetBundle;

    public string? GetResponseHeader(string name) =>
        !disposed && visible.Headers is { } headers && headers.TryGetValue(name, out var value) ? value : null;

    public IReadOnlyDictionary<string, string>? GetResponseHeaders() => disposed ? null : visible.Headers;

    public WebRequestOperation Send()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (operation is not null)
        {
            throw new InvalidOperationException("A web request can be sent only once.");
        }
        operation = new WebRequestOperation(session.Engine, this);
        transfer = new WebTransfer(MaxResponseBytes, Finish, SchedulePublish, OnEnded);
        if (!TryParseUrl(Url, out var uri, out var error))
        {
            transfer.End(WebRequestResult.ConnectionError, error);
            return operation;
        }
        if (Timeout > TimeSpan.Zero && Timeout <= LongestTimeout)
        {
            var running = transfer;
            timeout = new CancellationTokenSource(Timeout, session.Time);
            timeout.Token.Register(() => running.Failed(WebErrorTexts.Timeout));
        }
        if (kind == WebDownloadKind.AssetBundle && StartFromBundleCache(uri))
        {
            return operation;
        }
        session.Transport.Start(uri, transfer, abort.Token);
        return operation;
    }

    /// <summary>Cancels a running transfer; afterwards the request gives empty values.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        text = null;
        transfer?.End(WebRequestResult.ConnectionError, WebErrorTexts.Aborted);
        abort.Cancel();
        timeout?.Dispose();
    }

    // Called from the transfer's thread. Progress goes through the queue; the ending through the operation, so
    // that the request and its operation turn done in the same step. Both show one and the same snapshot.
    private void SchedulePublish(WebResponseState state, bool final)
    {
        if (final)
        {
            operation!.Finish(() => Publish(state));
            return;
        }
        session.Post(() => Publish(state));
        operation!.ReportProgress(state.ContentLength > 0 ? (float)Math.Min(1.0, (double)state.DownloadedBytes / state.ContentLength) : 0f);
    }

    /// <summary>Makes a state visible; runs on the main thread in the queue phase.</summary>
    private void Publish(WebResponseState state)
    {
        // A progress snapshot can be posted just after the ending by a slower thread; the ending stays.
        if (disposed || visible.IsDone)
        {
            return;
        }
        if (state.IsDone && state.Asset is AssetBundle fresh && session.Bundles is { } bundles)
        {
            state = state with { Asset = bundles.Register(fresh) };
        }
        visible = state;
        text = null;
    }

    private bool StartFromBundleCache(Uri uri)
    {
        var bundles = session.RequireBundles();
        var loaded = bundles.FindLoaded(Url, bundleVersion);
        if (loaded is not null)
        {
            transfer!.EndWith(state => Succeeded(state, loaded, 0));
            return true;
        }
        var cachedFile = bundles.FindCachedFile(Url, bundleVersion);
        if (cachedFile is null)
        {
            return false;
        }
        var running = transfer!;
        session.RunInBackground(() =>
        {
            // Nothing may escape a pool thread: it would end the process.
            try
            {
                var bundle = bundles.LoadCached(cachedFile, Url, bundleVersion, bundleChecksum);
                if (bundle is null)
                {
                    session.Transport.Start(uri, running, abort.Token);
                    return;
                }
                running.EndWith(state => Succeeded(state, bundle, (ulong)bundle.SourceLength));
            }
            catch (Exception failure)
            {
                running.End(WebRequestResult.DataProcessingError, failure.Message);
            }
        });
        return true;
    }

    private WebResponseState Finish(WebResponseState state, byte[] data)
    {
        switch (kind)
        {
            case WebDownloadKind.Texture:
                return ImageCodec.TryDecode(data, out var image)
                    ? state with { Asset = image }
                    : state.Fail(WebRequestResult.DataProcessingError, WebErrorTexts.FailedToDecodeTexture);
            case WebDownloadKind.AssetBundle:
                var bundle = session.RequireBundles().AcceptDownload(Url, bundleVersion, bundleChecksum, data, out var error);
                return bundle is null
                    ? state.Fail(WebRequestResult.DataProcessingError, error!)
                    : state with { Asset = bundle, Data = null };
            default:
                return state;
        }
    }

    private void OnEnded()
    {
        abort.Cancel();
        timeout?.Dispose();
    }

    private static WebResponseState Succeeded(WebResponseState state, AssetBundle bundle, ulong bytes) =>
        state with { IsDone = true, Result = WebRequestResult.Success, ResponseCode = 200, DownloadedBytes = bytes, Asset = bundle };

    private static bool TryParseUrl(string url, out Uri uri, out string error)
    {
        error = string.Empty;
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri!))
        {
            error = WebErrorTexts.MalformedUrl;
            return false;
        }
        // A bare path also parses as a file URI on Unix; only an explicit scheme counts.
        var explicitScheme = url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase);
        if (!explicitScheme || uri.Scheme is not ("http" or "https" or "file"))
        {
            error = WebErrorTexts.UnsupportedProtocol;
            return false;
        }
        return true;
    }

    private static string Decode(byte[] data)
    {
        var span = data.AsSpan();
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
        }
        return Encoding.UTF8.GetString(span);
    }
}
