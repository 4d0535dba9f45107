namespace Larkspire.Engine;

/// <summary>
/// Makes web requests for one engine: the transport that carries them, the engine whose queue phase they
/// publish in, the clock of their time-outs and the bundle registry that bundle requests load into.
/// </summary>
public sealed class WebSession
{
    private readonly Action<Action> runInBackground;

    /// <param name="runInBackground">Runs slow file work off the main thread (default: the thread pool).</param>
    public WebSession(Engine engine, IWebTransport transport, AssetBundleRegistry? bundles = null,
        TimeProvider? time = null, Action<Action>? runInBackground = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(transport);
        Engine = engine;
        Transport = transport;
        Bundles = bundles;
        Time = time ?? TimeProvider.System;
        this.runInBackground = runInBackground ?? (work => ThreadPool.QueueUserWorkItem(_ => work()));
    }

    public IWebTransport Transport { get; }

    public AssetBundleRegistry? Bundles { get; }

    /// <summary>The desktop reports a local network unless a developer switch or a test says otherwise.</summary>
    public NetworkReachability InternetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    internal Engine Engine { get; }

    internal void Post(Action action) => Engine.Queue.Post(action);

    internal TimeProvider Time { get; }

    /// <summary>A request for bytes and text.</summary>
    public WebRequest Get(string url) => new(this, url, WebDownloadKind.Buffer);

    /// <summary>A request whose body is decoded as a PNG or JPEG picture.</summary>
    public WebRequest GetTexture(string url, bool nonReadable = false) => new(this, url, WebDownloadKind.Texture, nonReadable);

    /// <summary>
    /// A request for a bundle, answered from the cache when a bundle of this URL's path and version is cached (and,
    /// with a checksum, still has it). A checksum of 0 skips the checksum test.
    /// </summary>
    public WebRequest GetAssetBundle(string url, uint version, uint checksum = 0)
    {
        RequireBundles();
        return new WebRequest(this, url, WebDownloadKind.AssetBundle, bundleVersion: version, bundleChecksum: checksum);
    }

    internal AssetBundleRegistry RequireBundles() =>
        Bundles ?? throw new InvalidOperationException("This web session has no asset bundle registry.");

    internal void RunInBackground(Action work) => runInBackground(work);
}
