using System.Security.Cryptography;
using System.Text;
using Larkspire.LocalBackend.Content;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>A backend assets folder in a fresh temporary place; starts with the one document every backend needs.</summary>
public sealed class AssetsFixture : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> manifestEntries = [];

    public AssetsFixture()
    {
        Layout = new AssetLayout(System.IO.Path.Combine(folder.Path, "backend"));
        Property("SystemMessage", "{}");
    }

    public AssetLayout Layout { get; }

    public string Root => Layout.Root;

    /// <summary>A folder beside the assets folder, for files a server must never reach.</summary>
    public string Outside => Directory.CreateDirectory(System.IO.Path.Combine(folder.Path, "outside")).FullName;

    public void Property(string shortCode, string json) => Write(System.IO.Path.Combine(Layout.Properties, shortCode + ".json"), json);

    /// <summary>The shipped document of that short code, as the backend ships it.</summary>
    public void ShippedProperty(string shortCode) =>
        Property(shortCode, File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "shipped", "properties", shortCode + ".json")));

    public void PropertySet(string shortCode, string json) => Write(System.IO.Path.Combine(Layout.PropertySets, shortCode + ".json"), json);

    /// <summary>The shipped property set of that short code.</summary>
    public void ShippedPropertySet(string shortCode) =>
        PropertySet(shortCode, File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "shipped", "propertySets", shortCode + ".json")));

    public void Catalogue(string relativePath, string text) => Write(System.IO.Path.Combine(Layout.Catalogues, relativePath), text);

    /// <summary>The shipped catalogue of that name.</summary>
    public void ShippedCatalogue(string name) =>
        Catalogue(name + ".json", File.ReadAllText(System.IO.Path.Combine(AppContext.BaseDirectory, "shipped", "catalogues", name + ".json")));

    public string Storage(string relativePath, byte[] content) => Write(System.IO.Path.Combine(Layout.Storage, relativePath), content);

    /// <summary>Writes the file and its manifest entry with the true size and hash.</summary>
    public void Downloadable(string shortCode, string relativePath, byte[] content) =>
        DownloadableEntry(shortCode, relativePath, content, content.LongLength, Convert.ToHexStringLower(SHA256.HashData(content)));

    /// <summary>Writes the file and a manifest entry with the size and hash as given, right or wrong.</summary>
    public void DownloadableEntry(string shortCode, string relativePath, byte[]? content, long size, string sha256)
    {
        if (content is not null)
            Write(System.IO.Path.Combine(Layout.Downloadables, relativePath), content);
        manifestEntries.RemoveAll(entry => entry.StartsWith($"\"{shortCode}\":", StringComparison.Ordinal));
        manifestEntries.Add($"\"{shortCode}\":{{\"file\":\"{relativePath}\",\"size\":{size},\"sha256\":\"{sha256}\"}}");
        Write(Layout.DownloadableManifest, "{" + string.Join(",", manifestEntries) + "}");
    }

    public void Dispose() => folder.Dispose();

    private static string Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    private static string Write(string path, byte[] content)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        return path;
    }
}
