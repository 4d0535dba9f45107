using System.Net;
using Larkspire.LocalBackend.Files;

namespace Larkspire.LocalBackend.Host;

/// <summary>The host's command line: where it listens, where its data and files are, which store it uses.</summary>
public sealed record HostSettings
{
    public const string StoreVariable = "LARKSPIRE_BACKEND_STORE";
    public const string CertificatePasswordVariable = "LARKSPIRE_CERTIFICATE_PASSWORD";
    public const string SocialKeysVariable = "LARKSPIRE_SOCIAL_TOKEN_KEYS";
    public const string StoreKeysVariable = "LARKSPIRE_STORE_RECEIPT_KEYS";

    public IReadOnlyList<Uri> Urls { get; init; } = [new("http://127.0.0.1:5400")];

    public required string DataFolder { get; init; }

    /// <summary>A PostgreSQL connection setting, or null for the SQLite file in the data folder.</summary>
    public string? Store { get; init; }

    public string? AssetsFolder { get; init; }

    /// <summary>A PKCS#12 certificate for https and wss; without one only loopback addresses are served.</summary>
    public string? CertificatePath { get; init; }

    public string? CertificatePassword { get; init; }

    /// <summary>The public keys whose social tokens are trusted (<see cref="SocialKeyFile"/>); none refuses social sign-in.</summary>
    public IReadOnlyList<byte[]> SocialTokenKeys { get; init; } = [];

    /// <summary>The public keys whose store receipts are granted (a file like the social one); none refuses every store purchase.</summary>
    public IReadOnlyList<byte[]> StoreReceiptKeys { get; init; } = [];

    public SocketLimits Limits { get; init; } = new();

    /// <summary>Every connection's bounds (game sockets and file downloads alike): the cap answered 503 beyond, head time, reading rate.</summary>
    public FileServerLimits Connections { get; init; } = new()
    {
        MaxConnections = 4_096,
        MinResponseBytesPerSecond = 1_024,
        ResponseGracePeriod = TimeSpan.FromSeconds(10),
    };

    public const string Usage =
        "usage: Larkspire.LocalBackend.Host [--urls URL[;URL...]] [--data-dir DIR] [--store sqlite|CONNECTION] [--assets DIR] [--certificate FILE.pfx] [--social-keys FILE.pem] [--store-keys FILE.pem]";

    /// <summary>Reads the arguments; a setting that is missing, unknown or unsafe throws with the reason.</summary>
    public static HostSettings Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] is not ("--urls" or "--data-dir" or "--store" or "--assets" or "--certificate" or "--social-keys" or "--store-keys"))
                throw new ArgumentException($"Unknown argument \"{args[i]}\". {Usage}");
            if (i + 1 >= args.Count)
                throw new ArgumentException($"The argument {args[i]} needs a value. {Usage}");
            values[args[i]] = args[++i];
        }
        var urls = values.TryGetValue("--urls", out var urlText)
            ? urlText.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(ParseUrl).ToList()
            : [new Uri("http://127.0.0.1:5400")];
        var certificate = values.GetValueOrDefault("--certificate");
        foreach (var url in urls)
            CheckSafe(url, certificate is not null);
        var store = values.GetValueOrDefault("--store") ?? environment(StoreVariable);
        var socialKeys = values.GetValueOrDefault("--social-keys") ?? environment(SocialKeysVariable);
        var storeKeys = values.GetValueOrDefault("--store-keys") ?? environment(StoreKeysVariable);
        return new HostSettings
        {
            Urls = urls,
            DataFolder = values.GetValueOrDefault("--data-dir") ?? Path.Combine(Environment.CurrentDirectory, "backend-data"),
            Store = store is null or "sqlite" ? null : store,
            AssetsFolder = values.GetValueOrDefault("--assets"),
            CertificatePath = certificate,
            CertificatePassword = environment(CertificatePasswordVariable),
            SocialTokenKeys = string.IsNullOrEmpty(socialKeys) ? [] : SocialKeyFile.Read(socialKeys),
            StoreReceiptKeys = string.IsNullOrEmpty(storeKeys) ? [] : SocialKeyFile.Read(storeKeys, "store receipt key file"),
        };
    }

    private static Uri ParseUrl(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https") || url.AbsolutePath != "/")
            throw new ArgumentException($"\"{text}\" is not an address to listen on (http://HOST:PORT or https://HOST:PORT).");
        return url;
    }

    /// <summary>Plain http would carry session tokens in the clear, so it is served only on this machine's own addresses.</summary>
    private static void CheckSafe(Uri url, bool hasCertificate)
    {
        if (url.Scheme == "https" && !hasCertificate)
            throw new ArgumentException($"The address {url} needs a certificate (--certificate FILE.pfx).");
        if (url.Scheme == "http" && !IsLoopback(url.Host))
            throw new ArgumentException(
                $"The address {url} is not a loopback address, and plain http would carry session tokens in the clear; give a certificate and an https address to serve other machines.");
        if (url.Port is < 0 or > 65535)
            throw new ArgumentException($"The address {url} has no valid port.");
    }

    private static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));
}
