/*
 * Collects files in memory and writes them to a zip whose manifest.json gives the name, size and
 * SHA-256 of each listed file. Calls to Add chain, and their flags make the manifest disagree with
 * the content; Build then produces the bytes.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Larkspire.Game.Tests.backend.assets;

/// <summary>Builds asset pack archives with a manifest that lists (or misstates) their files.</summary>
public sealed class PackBuilder
{
    private readonly List<(string Name, byte[] Data, bool Listed, bool Tampered)> files = [];

    public PackBuilder Add(string name, string content, bool listed = true, bool tampered = false)
    {
        files.Add((name, Encoding.UTF8.GetBytes(content), listed, tampered));
        return this;
    }

    public byte[] Build()
    {
        var manifest = new JsonArray();
        foreach (var (name, data, listed, tampered) in files.Where(f => f.Listed))
        {
            // The size stays true while the hash covers one extra zero byte, so only a hash check
            // can notice the tampering.
            var hash = SHA256.HashData(tampered ? [.. data, 0] : data);
            manifest.Add(new JsonObject { ["name"] = name, ["size"] = data.Length, ["sha256"] = Convert.ToHexStringLower(hash) });
        }

        using var stream = new MemoryStream();
        // Disposing the archive writes its directory, so it must close before ToArray.
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Write(zip, "manifest.json", Encoding.UTF8.GetBytes(new JsonObject { ["formatVersion"] = 1, ["files"] = manifest }.ToJsonString()));
            // Unlisted files are written too.
            foreach (var (name, data, _, _) in files)
                Write(zip, name, data);
        }

        return stream.ToArray();
    }

    private static void Write(ZipArchive zip, string name, byte[] data)
    {
        using var entry = zip.CreateEntry(name).Open();
        entry.Write(data);
    }
}
