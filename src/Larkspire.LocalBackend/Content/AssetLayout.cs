namespace Larkspire.LocalBackend.Content;

/// <summary>Where the backend's shipped files live below its assets folder.</summary>
public sealed class AssetLayout
{
    public AssetLayout(string root)
    {
        ArgumentException.ThrowIfNullOrEmpty(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    /// <summary>One JSON file per property, named by its short code.</summary>
    public string Properties => Path.Combine(Root, "config", "properties");

    /// <summary>One JSON file per property set; its members are the member documents.</summary>
    public string PropertySets => Path.Combine(Root, "config", "propertySets");

    /// <summary>Data only the backend reads (goods, achievements, name tables, ...); never served as a property.</summary>
    public string Catalogues => Path.Combine(Root, "catalogues");

    public string Downloadables => Path.Combine(Root, "downloadables");

    public string DownloadableManifest => Path.Combine(Downloadables, "manifest.json");

    /// <summary>The storage root: asset bundles below "Assets/Android/&lt;version&gt;/".</summary>
    public string Storage => Path.Combine(Root, "storage");

    /// <summary>The folder shipped beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets", "backend");
}
