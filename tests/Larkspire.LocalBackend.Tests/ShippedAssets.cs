namespace Larkspire.LocalBackend.Tests;

/// <summary>Where the repository's shipped backend assets are, found upwards from the test binaries.</summary>
internal static class ShippedAssets
{
    public static string RepositoryRoot { get; } = FindRoot();

    /// <summary>The backend's shipped assets folder (configuration documents, downloadables, names).</summary>
    public static string Backend => Path.Combine(RepositoryRoot, "assets", "backend");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Larkspire.slnx")))
            folder = folder.Parent;
        return folder?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found.");
    }
}
