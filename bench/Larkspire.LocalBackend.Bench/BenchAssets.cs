namespace Larkspire.LocalBackend.Bench;

/// <summary>The configuration a world needs before it can give a new account its club: the shipped season, ladder, game and building documents.</summary>
internal static class BenchAssets
{
    /// <summary>Writes the documents under <paramref name="folder"/> and returns the assets folder to start a backend with.</summary>
    public static string Create(string folder)
    {
        var properties = Directory.CreateDirectory(Path.Combine(folder, "assets", "config", "properties")).FullName;
        foreach (var shortCode in (string[])["season", "League", "game", "buildings", "BuildingSkins"])
            File.Copy(Path.Combine(AppContext.BaseDirectory, "shipped", shortCode + ".json"), Path.Combine(properties, shortCode + ".json"));
        File.WriteAllText(Path.Combine(properties, "SystemMessage.json"), "{}");
        return Path.Combine(folder, "assets");
    }
}
