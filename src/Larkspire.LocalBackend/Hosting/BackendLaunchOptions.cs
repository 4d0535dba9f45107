using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Content;

namespace Larkspire.LocalBackend.Hosting;

/// <summary>
/// The backend's settings from the command line or the environment; the command line wins. Developer mode
/// read here is still only a request: the host honours it in debug builds alone.
/// </summary>
public sealed record BackendLaunchOptions(string AssetsFolder, bool DeveloperMode)
{
    public const string AssetsOption = "--backend-assets";
    public const string DeveloperOption = "--developer";
    public const string AssetsVariable = "LARKSPIRE_BACKEND_ASSETS";
    public const string DeveloperVariable = "LARKSPIRE_DEVELOPER";
    public const string BackendOption = "--backend";
    public const string BackendVariable = "LARKSPIRE_BACKEND";

    /// <summary>
    /// The WebSocket address of a running backend host to use instead of starting the embedded one; null starts
    /// the embedded one.
    /// </summary>
    public Uri? RemoteBackend { get; init; }

    /// <summary>The embedded backend's clock; null is the system clock. Only a test sets it, to move time with the game's.</summary>
    public IBackendClock? Clock { get; init; }

    /// <summary>New accounts start the tutorial. Off until the game shows tutorial steps; only a test sets it.</summary>
    public bool NewAccountsStartTheTutorial { get; init; }

    /// <summary>
    /// Reads "--backend-assets &lt;folder&gt;" (or "--backend-assets=&lt;folder&gt;"), "--developer" and "--backend &lt;url&gt;";
    /// an unusable backend address throws with the reason.
    /// </summary>
    public static BackendLaunchOptions Read(IReadOnlyList<string> arguments, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        ArgumentNullException.ThrowIfNull(environment);
        string? assets = null;
        string? remote = null;
        var developer = false;
        for (var i = 0; i < arguments.Count; i++)
        {
            var argument = arguments[i];
            if (argument == DeveloperOption)
                developer = true;
            else if (argument == AssetsOption && i + 1 < arguments.Count)
                assets = arguments[++i];
            else if (argument == BackendOption && i + 1 < arguments.Count)
                remote = arguments[++i];
            else if (argument.StartsWith(AssetsOption + "=", StringComparison.Ordinal))
                assets = argument[(AssetsOption.Length + 1)..];
        }
        assets ??= environment(AssetsVariable);
        developer = developer || IsOn(environment(DeveloperVariable));
        remote ??= environment(BackendVariable);
        return new BackendLaunchOptions(string.IsNullOrWhiteSpace(assets) ? AssetLayout.DefaultRoot : assets, developer)
        {
            RemoteBackend = string.IsNullOrWhiteSpace(remote) ? null : BackendAddress(remote.Trim()),
        };
    }

    /// <summary>
    /// The host's socket address from "http(s)://host:port" or "ws(s)://host:port[/backend]". Plain addresses beyond
    /// this machine are refused: the session token would cross the network in the clear.
    /// </summary>
    public static Uri BackendAddress(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https" or "ws" or "wss"))
            throw new ArgumentException($"The backend address \"{text}\" is not an http(s):// or ws(s):// address.");
        var secure = url.Scheme is "https" or "wss";
        if (!secure && !url.IsLoopback)
            throw new ArgumentException($"The backend address \"{text}\" is plain and not on this machine; use https:// or wss://.");
        var path = url.AbsolutePath == "/" ? "/backend" : url.AbsolutePath;
        return new UriBuilder(url) { Scheme = secure ? "wss" : "ws", Path = path, Port = url.Port }.Uri;
    }

    private static bool IsOn(string? value) =>
        value is not null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));
}
