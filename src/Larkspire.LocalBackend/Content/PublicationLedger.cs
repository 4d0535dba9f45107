using System.Globalization;
using Larkspire.LocalBackend.Downloads;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Content;

/// <summary>
/// Publication times kept in the store. A time moves only when content changes, and then always by at least
/// a second: the client's cache version is lastPublished / 1000, and a downloadable is fetched again only
/// when its whole-second "lastModified" differs.
/// </summary>
public static class PublicationLedger
{
    public const string LastPublishedKey = "lastPublished";
    public const string ContentHashKey = "configurationHash";

    /// <summary>The publication time for this content hash, advanced and stored when the hash changed.</summary>
    public static long Publish(WorldStore store, StoreTransaction transaction, string contentHash, long nowMs)
    {
        var stored = store.ReadMeta(transaction, LastPublishedKey) is { } text
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : (long?)null;
        if (stored is { } kept && store.ReadMeta(transaction, ContentHashKey) == contentHash)
            return kept;
        var published = Math.Max(Math.Max(nowMs, 1_000), (stored ?? 0) + 1_000);
        store.WriteMeta(transaction, LastPublishedKey, published.ToString(CultureInfo.InvariantCulture));
        store.WriteMeta(transaction, ContentHashKey, contentHash);
        return published;
    }

    /// <summary>
    /// Content published at run time (developer mode): the time moves on by at least a second and is kept, while the
    /// content hash stays, so the next start keeps it.
    /// </summary>
    public static long Advance(WorldStore store, StoreTransaction transaction, long nowMs)
    {
        var stored = store.ReadMeta(transaction, LastPublishedKey) is { } text
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
        var published = Math.Max(Math.Max(nowMs, 1_000), stored + 1_000);
        store.WriteMeta(transaction, LastPublishedKey, published.ToString(CultureInfo.InvariantCulture));
        return published;
    }

    /// <summary>Each downloadable's publication time in whole-second milliseconds, by short code.</summary>
    public static IReadOnlyDictionary<string, long> PublishFiles(StoreTransaction transaction, DownloadableManifest manifest, long nowMs)
    {
        var times = new Dictionary<string, long>(StringComparer.Ordinal);
        var nowSecond = Math.Max(0, nowMs) / 1_000 * 1_000;
        foreach (var entry in manifest.Entries)
        {
            var (hash, publishedAt) = Read(transaction, entry.ShortCode);
            if (hash != entry.Sha256)
            {
                publishedAt = Math.Max(nowSecond, publishedAt is { } old ? old + 1_000 : 0);
                Write(transaction, entry.ShortCode, entry.Sha256, publishedAt.Value);
            }
            times[entry.ShortCode] = publishedAt!.Value;
        }
        return times;
    }

    private static (string? Hash, long? PublishedAt) Read(StoreTransaction transaction, string shortCode)
    {
        using var command = transaction.Command("SELECT sha256, publishedAt FROM downloadables WHERE shortCode = @code");
        command.AddParameter("@code", shortCode);
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt64(1)) : (null, null);
    }

    private static void Write(StoreTransaction transaction, string shortCode, string sha256, long publishedAt)
    {
        using var command = transaction.Command(
            "INSERT INTO downloadables (shortCode, sha256, publishedAt) VALUES (@code, @hash, @at) " +
            "ON CONFLICT(shortCode) DO UPDATE SET sha256 = excluded.sha256, publishedAt = excluded.publishedAt");
        command.AddParameter("@code", shortCode);
        command.AddParameter("@hash", sha256);
        command.AddParameter("@at", publishedAt);
        command.ExecuteNonQuery();
    }
}
