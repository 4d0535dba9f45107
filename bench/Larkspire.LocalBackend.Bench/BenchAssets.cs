namespace Larkspire.LocalBackend.Bench;

/// <summary>The configuration a world needs before it can give a new account its club: the shipped season, season template, ladder, game, building, leaderboard, season summary, transfer, tutorial, context help and shop documents.</summary>
internal static class BenchAssets
{
    /// <summary>Writes the documents under <paramref name="folder"/> and returns the assets folder to start a backend with.</summary>
    /// <param name="template">A season template in place of the shipped one.</param>
    /// <param name="ladder">A league ladder in place of the shipped one, for a template whose season holds fewer match slots.</param>
    public static string Create(string folder, string? template = null, string? ladder = null)
    {
        var properties = Directory.CreateDirectory(Path.Combine(folder, "assets", "config", "properties")).FullName;
        foreach (var shortCode in (string[])["season", "seasonTemplate", "League", "game", "buildings", "BuildingSkins", "LeaderBoard", "seasonSummaryRules", "transfer", "TransferScouting", "fieldPlayerSkillBalance", "FPLoanProperties", "currencyPacks"])
            File.Copy(Path.Combine(AppContext.BaseDirectory, "shipped", shortCode + ".json"), Path.Combine(properties, shortCode + ".json"));
        File.WriteAllText(Path.Combine(properties, "SystemMessage.json"), "{}");
        var propertySets = Directory.CreateDirectory(Path.Combine(folder, "assets", "config", "propertySets")).FullName;
        foreach (var shortCode in (string[])["tutorials", "contextTutorials", "sequences", "items"])
            File.Copy(Path.Combine(AppContext.BaseDirectory, "shipped", "propertySets", shortCode + ".json"), Path.Combine(propertySets, shortCode + ".json"));
        var catalogues = Directory.CreateDirectory(Path.Combine(folder, "assets", "catalogues")).FullName;
        foreach (var name in (string[])["transfers.json", "tutorialRewards.json"])
            File.Copy(Path.Combine(AppContext.BaseDirectory, "shipped", name), Path.Combine(catalogues, name));
        // The shop's reads of history and offer events need no goods.
        File.WriteAllText(Path.Combine(catalogues, "virtualGoods.json"), "{\"virtualGoods\": []}");
        if (template is not null)
            File.WriteAllText(Path.Combine(properties, "seasonTemplate.json"), template);
        if (ladder is not null)
            File.WriteAllText(Path.Combine(properties, "League.json"), ladder);
        return Path.Combine(folder, "assets");
    }
}
