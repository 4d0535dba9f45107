/*
 * Collects template names and data files through chainable add calls, then packs them into one zip
 * in memory. Build writes the manifest entry first, then one entry per data file, in the order the
 * assets were added. The manifest's sizes and hashes come from the same arrays that are packed,
 * and BundleFormat checks them again on reading. Build leaves the collected assets in place, so it
 * can be called again after more are added.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Larkspire.Engine;

/// <summary>Writes a bundle in the engine's format: the manifest first, then the data files, byte for byte repeatable.</summary>
public sealed class AssetBundleBuilder
{
    /// <summary>
    /// A zip entry records its last write time, so a clock value would make two builds of the same
    /// assets differ.
    /// </summary>
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly string name;
    /// <summary>
    /// A null Data marks a template: the manifest then gives its Builder, and no zip entry is
    /// written for it.
    /// </summary>
    private readonly List<(string Name, BundleAssetKind Kind, string? Builder, string? File, byte[]? Data)> assets = [];

    public AssetBundleBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public AssetBundleBuilder AddTemplate(string assetName, string builderId)
    {
        assets.Add((assetName, BundleAssetKind.Template, builderId, null, null));
        return this;
    }

    /// <summary>Adds a data file; its path inside the bundle defaults to the asset name.</summary>
    public AssetBundleBuilder AddFile(string assetName, BundleAssetKind kind, byte[] data, string? file = null)
    {
        if (kind == BundleAssetKind.Template)
        {
            throw new ArgumentException("Templates name a builder; use AddTemplate.", nameof(kind));
        }
        assets.Add((assetName, kind, null, file ?? assetName, data));
        return this;
    }

    public byte[] Build()
    {
        using var output = new MemoryStream();
        // The archive writes its central directory when disposed, so this block must end before
        // output is read; leaveOpen keeps the stream usable until then.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            var manifest = zip.CreateEntry(BundleFormat.ManifestName, CompressionLevel.Optimal);
            manifest.LastWriteTime = FixedTime;
            using (var stream = manifest.Open())
            {
                stream.Write(Manifest());
            }
            foreach (var asset in assets.Where(asset => asset.Data is not null))
            {
                var entry = zip.CreateEntry(asset.File!, CompressionLevel.Optimal);
                entry.LastWriteTime = FixedTime;
                using var stream = entry.Open();
                stream.Write(asset.Data);
            }
        }
        return output.ToArray();
    }

    private byte[] Manifest()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", BundleFormat.FormatVersion);
            json.WriteString("name", name);
            json.WriteStartArray("assets");
            foreach (var asset in assets)
            {
                json.WriteStartObject();
                json.WriteString("name", asset.Name);
                // The reader's name table is searched backwards here, so a kind missing from it
                // makes First throw.
                json.WriteString("kind", BundleFormat.KindNames.First(pair => pair.Value == asset.Kind).Key);
                if (asset.Data is null)
                {
                    json.WriteString("builder", asset.Builder);
                }
                else
                {
                    json.WriteString("file", asset.File);
                    json.WriteNumber("size", asset.Data.Length);
                    json.WriteString("sha256", Convert.ToHexStringLower(SHA256.HashData(asset.Data)));
                }
                json.WriteEndObject();
            }
            json.WriteEndArray();
            // The writer buffers its output; disposing it flushes the rest before the buffer is
            // copied.
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
