using System.Text.Json;
using System.Text.Json.Nodes;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>
/// The record of an unpacked asset pack: its id and the backend's last-modified time of the copy that was
/// unpacked. Kept as a small JSON file named by the pack id, which must be a safe name, in the asset cache.
/// </summary>
public sealed class MetaFile
{
    public const string ASSET_CACHE = "asset_cache";
    public const string EXTENSION = ".meta";

    public MetaFile(string id, DateTime lastModified)
    {
        this.id = id;
        LastModified = lastModified;
    }

    public string id { get; }

    public DateTime LastModified { get; set; }

    /// <summary>The asset cache folder of the running app.</summary>
    public static string CacheFolder => Path.Combine(Application.TemporaryCachePath, ASSET_CACHE);

    public static string PathOf(string id)
    {
        if (!Larkspire.Platform.Device.ZipPackReader.IsValidPackId(id))
        {
            throw new ArgumentException("An asset pack id must be letters, digits, '_' and '-' only.", nameof(id));
        }

        return Path.Combine(CacheFolder, id + EXTENSION);
    }

    /// <summary>Stores the record; a failure is logged and not passed on, so the pack is only unpacked again next time.</summary>
    public void Write()
    {
        try
        {
            Directory.CreateDirectory(CacheFolder);
            var path = PathOf(id);
            var text = new JsonObject
            {
                ["id"] = id,
                ["lastModifiedTicks"] = LastModified.Ticks,
                ["kind"] = LastModified.Kind.ToString(),
            }.ToJsonString();
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception)
        {
            GameLog.Exception(exception);
        }
    }

    /// <summary>The record of the pack, or none; a damaged record is deleted so the pack is downloaded again.</summary>
    /// <exception cref="IOException">The record exists but cannot be read.</exception>
    public static MetaFile? Read(string id)
    {
        var path = PathOf(id);
        if (!File.Exists(path))
        {
            return null;
        }

        var text = File.ReadAllText(path);
        try
        {
            var node = JsonNode.Parse(text) as JsonObject;
            if (node?["id"]?.GetValue<string>() == id && node["lastModifiedTicks"]?.GetValue<long>() is { } ticks
                && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
                && Enum.TryParse<DateTimeKind>(node["kind"]?.GetValue<string>(), out var kind) && Enum.IsDefined(kind))
            {
                return new MetaFile(id, new DateTime(ticks, kind));
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
        }

        File.Delete(path);
        return null;
    }
}
