using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Downloads;
using Larkspire.LocalBackend.Files;

namespace Larkspire.LocalBackend.Content;

/// <summary>What the backend publishes, as of its start: the documents, the downloadables and their times.</summary>
public sealed class BackendContent
{
    private readonly IReadOnlyDictionary<string, long> fileTimes;
    private long lastPublishedMs;

    public BackendContent(
        ConfigurationCatalogue configuration,
        DownloadableManifest downloadables,
        long lastPublishedMs,
        IReadOnlyDictionary<string, long> fileTimes,
        string? fileServerUrl)
    {
        Configuration = configuration;
        Downloadables = downloadables;
        this.lastPublishedMs = lastPublishedMs;
        this.fileTimes = fileTimes;
        FileServerUrl = fileServerUrl;
    }

    public ConfigurationCatalogue Configuration { get; }

    public DownloadableManifest Downloadables { get; }

    /// <summary>Unix ms of the last change of anything the client caches without expiry; at least 1,000.</summary>
    public long LastPublishedMs => Interlocked.Read(ref lastPublishedMs);

    /// <summary>"http://127.0.0.1:&lt;port&gt;" of the file server, or null when none runs.</summary>
    public string? FileServerUrl { get; }

    /// <summary>The downloadable's publication time in whole-second Unix ms.</summary>
    public long? PublishedAtMs(string shortCode) => fileTimes.TryGetValue(shortCode, out var time) ? time : null;

    /// <summary>Moves the publication time on after content was published at run time; never back.</summary>
    internal void Republished(long publishedMs)
    {
        var held = Interlocked.Read(ref lastPublishedMs);
        while (publishedMs > held && Interlocked.CompareExchange(ref lastPublishedMs, publishedMs, held) != held)
            held = Interlocked.Read(ref lastPublishedMs);
    }

    public string? DownloadUrl(string shortCode) =>
        FileServerUrl is null ? null : $"{FileServerUrl}/{FileServerRoutes.Files}/{shortCode}";
}
