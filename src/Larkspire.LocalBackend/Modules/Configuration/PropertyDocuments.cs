using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Configuration;

/// <summary>
/// The configuration documents served by short code: one JSON file per property in a folder, read once at start.
/// A file that does not parse as a JSON object stops the start, naming the file, rather than serving half a
/// configuration. The content hash tells when the documents were published anew.
/// </summary>
public sealed partial class PropertyDocuments
{
    private readonly Dictionary<string, string> documents = new(StringComparer.Ordinal);

    private PropertyDocuments(string contentHash) => ContentHash = contentHash;

    public string ContentHash { get; private set; }

    public IReadOnlyCollection<string> ShortCodes => documents.Keys;

    public static PropertyDocuments Load(string folder)
    {
        var result = new PropertyDocuments("");
        if (!Directory.Exists(folder))
            return result;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var shortCode = Path.GetFileNameWithoutExtension(path);
            if (!ShortCodePattern().IsMatch(shortCode))
                throw new InvalidDataException($"The configuration file {path} has no valid short code as its name.");
            var text = File.ReadAllText(path, Encoding.UTF8);
            if (BackendJson.TryParse(text, out _) is null)
                throw new InvalidDataException($"The configuration file {path} is not a JSON object.");
            result.documents.Add(shortCode, text);
            hash.AppendData(Encoding.UTF8.GetBytes(shortCode + "\n" + text + "\n"));
        }
        result.ContentHash = Convert.ToHexStringLower(hash.GetHashAndReset());
        return result;
    }

    /// <summary>A fresh copy of the document, or null for an unknown short code.</summary>
    public BackendData? Get(string shortCode) =>
        documents.TryGetValue(shortCode, out var text) ? BackendJson.TryParse(text, out _) : null;

    [GeneratedRegex("^[A-Za-z0-9_]{1,64}$")]
    private static partial Regex ShortCodePattern();
}
