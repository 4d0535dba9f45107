/*
 * Converts cache records and the expiration index to UTF-8 JSON and back for FileCacheService.
 * Both writers pass their members to Write, which adds the enclosing object; both readers check
 * the type first and then each member. Well-formed JSON of the wrong shape gives null, while
 * malformed JSON throws, and the service treats the two differently: a null record is removed as a
 * miss, but one that throws is logged and left on disk.
 */
using System.Text.Json;
using static com.quorvane.larkspire.backend.cache.BaseCacheService;

namespace com.quorvane.larkspire.backend.cache;

/// <summary>
/// The JSON of the cache files. Each file names its kind under "type" and gives every member its JSON kind;
/// a file of another kind, or with a member of the wrong kind, reads as absent. Nothing in a file is ever run.
/// </summary>
internal static class CacheFileFormat
{
    /// <summary>
    /// These names are stored on disk. Renaming the type, value or version key makes existing
    /// records read as absent, but renaming the expiry key would make them read as never expiring,
    /// since a missing expiry is accepted.
    /// </summary>
    private const string TypeKey = "type";
    private const string RecordType = "cacheRecord";
    private const string IndexType = "expirationIndex";
    private const string ValueKey = "value";
    private const string VersionKey = "version";
    private const string ExpiresAtKey = "expiresAt";
    private const string ExpirationsKey = "expirations";

    /// <summary>
    /// A record with value "a", version 3 and no expiry becomes
    /// {"type":"cacheRecord","value":"a","version":3,"expiresAt":null}. A null value is written as
    /// JSON null and comes back as null.
    /// </summary>
    public static byte[] WriteRecord(CacheObject record) => Write(writer =>
    {
        writer.WriteString(TypeKey, RecordType);
        writer.WriteString(ValueKey, record.value);
        writer.WriteNumber(VersionKey, record.version);
        if (record.expiresAt is { } at)
        {
            writer.WriteNumber(ExpiresAtKey, at);
        }
        else
        {
            writer.WriteNull(ExpiresAtKey);
        }
    });

    public static byte[] WriteIndex(OrderedDictionary<string, long> expirations) => Write(writer =>
    {
        writer.WriteString(TypeKey, IndexType);
        // Cache keys get an object of their own, so a key spelled "type" cannot clash with the
        // file's own members.
        writer.WriteStartObject(ExpirationsKey);
        foreach (var (key, at) in expirations)
        {
            writer.WriteNumber(key, at);
        }

        writer.WriteEndObject();
    });

    /// <exception cref="JsonException">The bytes are not JSON.</exception>
    public static CacheObject? ReadRecord(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        // IsOfType must come first, because TryGetProperty throws on a root that is not an object.
        // A version such as 1.5 or 3000000000 does not fit an int and rejects the record.
        if (!IsOfType(root, RecordType)
            || !root.TryGetProperty(ValueKey, out var value)
            || value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)
            || !root.TryGetProperty(VersionKey, out var version)
            || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var versionNumber)
            || !TryReadOptionalLong(root, ExpiresAtKey, out var expiresAt))
        {
            return null;
        }

        return new CacheObject { value = value.GetString(), version = versionNumber, expiresAt = expiresAt };
    }

    /// <exception cref="JsonException">The bytes are not JSON.</exception>
    public static OrderedDictionary<string, long>? ReadIndex(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (!IsOfType(root, IndexType)
            || !root.TryGetProperty(ExpirationsKey, out var entries)
            || entries.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var result = new OrderedDictionary<string, long>(StringComparer.Ordinal);
        foreach (var entry in entries.EnumerateObject())
        {
            // One bad expiry rejects the whole index instead of giving a partial one. If a key
            // appears twice, the later value wins.
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt64(out var at))
            {
                return null;
            }

            result[entry.Name] = at;
        }

        return result;
    }

    private static bool IsOfType(JsonElement root, string type) =>
        root.ValueKind == JsonValueKind.Object
        && root.TryGetProperty(TypeKey, out var kind)
        && kind.ValueKind == JsonValueKind.String
        && kind.GetString() == type;

    /// <summary>
    /// Returns false only for a member that is present but not a whole number in long range, such
    /// as "12" in quotes; a missing or null member is a success with no value.
    /// </summary>
    private static bool TryReadOptionalLong(JsonElement root, string key, out long? result)
    {
        result = null;
        if (!root.TryGetProperty(key, out var element) || element.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt64(out var number))
        {
            return false;
        }

        result = number;
        return true;
    }

    private static byte[] Write(Action<Utf8JsonWriter> members)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so its block must close, and thereby flush, before the
        // stream is copied; otherwise the end of the JSON could be missing.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }

        return stream.ToArray();
    }
}
