using Larkspire.BackendClient;
using Larkspire.LocalBackend.Content;

namespace Larkspire.LocalBackend.Configuration;

/// <summary>
/// Every configuration document, read once at start and checked against the modules' schemas. The backend's
/// own rules read the same documents it serves, so client and server work from one set of values.
/// </summary>
public sealed class ConfigurationCatalogue
{
    private readonly Dictionary<string, ConfigurationDocument> properties;
    private readonly Dictionary<string, ConfigurationDocument> sets;
    private readonly Dictionary<string, ConfigurationDocument> catalogues;

    private ConfigurationCatalogue(IEnumerable<ConfigurationDocument> documents, IEnumerable<ConfigurationDocument>? catalogueFiles = null)
    {
        Documents = documents.ToList();
        catalogues = (catalogueFiles ?? []).ToDictionary(d => d.ShortCode, StringComparer.Ordinal);
        properties = Documents.Where(d => d.Kind == DocumentKind.Property).ToDictionary(d => d.ShortCode, StringComparer.Ordinal);
        sets = Documents.Where(d => d.Kind == DocumentKind.PropertySet).ToDictionary(d => d.ShortCode, StringComparer.Ordinal);
    }

    public static ConfigurationCatalogue Empty { get; } = new([]);

    /// <summary>All served documents: the properties, then the sets, each in ordinal order of their short codes.</summary>
    public IReadOnlyList<ConfigurationDocument> Documents { get; }

    public BackendData? FindProperty(string shortCode) => properties.GetValueOrDefault(shortCode)?.Content;

    public BackendData? FindPropertySet(string shortCode) => sets.GetValueOrDefault(shortCode)?.Content;

    /// <summary>A catalogue a module asked for at registration; none when it was not asked for or no assets are served.</summary>
    public BackendData? FindCatalogue(string name) => catalogues.GetValueOrDefault(name)?.Content;

    /// <summary>Reads and checks every document; the first fault stops the start with a <see cref="ConfigurationException"/>.</summary>
    public static ConfigurationCatalogue Load(AssetLayout layout, IReadOnlyList<DocumentRequirement> requirements)
    {
        var documents = ReadFolder(layout.Properties, DocumentKind.Property)
            .Concat(ReadFolder(layout.PropertySets, DocumentKind.PropertySet))
            .ToList();
        var catalogueFiles = requirements.Where(r => r.Kind == DocumentKind.Catalogue)
            .Select(r => Path.Combine(layout.Catalogues, r.ShortCode + ".json"))
            .Where(File.Exists)
            .Distinct(StringComparer.Ordinal)
            .Select(file => Read(file, DocumentKind.Catalogue));
        var catalogue = new ConfigurationCatalogue(documents, catalogueFiles);
        foreach (var requirement in requirements)
            catalogue.Check(layout, requirement);
        return catalogue;
    }

    private void Check(AssetLayout layout, DocumentRequirement requirement)
    {
        var (table, folder) = requirement.Kind switch
        {
            DocumentKind.Property => (properties, layout.Properties),
            DocumentKind.PropertySet => (sets, layout.PropertySets),
            _ => (catalogues, layout.Catalogues),
        };
        if (!table.TryGetValue(requirement.ShortCode, out var document))
        {
            throw new ConfigurationException(
                Path.Combine(folder, requirement.ShortCode + ".json"), "", $"the file is missing; the module {requirement.Module} needs it");
        }
        if (requirement.Schema.FirstViolation(document.Content, this) is { } violation)
            throw new ConfigurationException(document.FilePath, violation.Key, violation.Reason);
    }

    private static IEnumerable<ConfigurationDocument> ReadFolder(string folder, DocumentKind kind)
    {
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*.json")
            .Order(StringComparer.Ordinal)
            .Select(file => Read(file, kind))
            .ToList();
    }

    private static ConfigurationDocument Read(string file, DocumentKind kind)
    {
        var shortCode = Path.GetFileNameWithoutExtension(file);
        if (!ContentNames.IsValid(shortCode))
            throw new ConfigurationException(file, "", "the file name is not a valid short code");
        var content = ContentFiles.ReadObject(file);
        if (kind == DocumentKind.PropertySet)
        {
            foreach (var member in content.Keys)
            {
                if (content.GetData(member) is null)
                    throw new ConfigurationException(file, member, "a member of a property set must be an object");
            }
        }
        return new ConfigurationDocument(kind, shortCode, file, content);
    }
}
