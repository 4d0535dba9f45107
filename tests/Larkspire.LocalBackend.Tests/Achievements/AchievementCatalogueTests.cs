/*
 * Checks the achievement catalogue in two directions: hand-written broken documents must be
 * refused with the path of the fault, and the shipped file must be accepted.
 * AchievementCatalogue.Problem returns null for a good document and otherwise an object whose Key
 * is a dotted path with zero-based indices. The shipped tests read the real achievements.json and
 * Localization.csv from disk, so an edit to either file can fail them without a code change.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Achievements;

namespace Larkspire.LocalBackend.Tests.Achievements;

/// <summary>The shipped achievements read, and the faults the backend refuses at start name their place.</summary>
public sealed class AchievementCatalogueTests
{
    /// <summary>
    /// Each row gives a document and the path Problem must return for it. In the fourth row two
    /// achievements of one category share the limit 2, and the second is named:
    /// categories.0.achievements.1.limit. In the fifth an achievement reuses its category's short
    /// code, and in the last the reward is missing, so the path stops at the achievement itself.
    /// </summary>
    [Theory]
    [InlineData("""{"categories": []}""", "categories")]
    [InlineData("""{"categories": [{"shortCode": "a b", "achievements": []}]}""", "categories.0.shortCode")]
    [InlineData("""{"categories": [{"shortCode": "a", "achievements": []}]}""", "categories.0.achievements")]
    [InlineData("""{"categories": [{"shortCode": "a", "achievements": [{"shortCode": "x", "limit": 2, "currency2": 1}, {"shortCode": "y", "limit": 2, "currency2": 1}]}]}""", "categories.0.achievements.1.limit")]
    [InlineData("""{"categories": [{"shortCode": "a", "achievements": [{"shortCode": "a", "limit": 2, "currency2": 1}]}]}""", "categories.0.achievements.0.shortCode")]
    [InlineData("""{"categories": [{"shortCode": "a", "achievements": [{"shortCode": "x", "limit": 2}]}]}""", "categories.0.achievements.0")]
    public void ABrokenCatalogueNamesThePlace(string document, string key) =>
        Assert.Equal(key, AchievementCatalogue.Problem(BackendJson.Parse(document))?.Key);

    [Fact]
    public void TheShippedCatalogueCountsTheFeaturesCategoriesWithThreeOrFourAchievementsAndTheFirstPackAtOne()
    {
        var document = BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "achievements.json")));
        var categories = AchievementCatalogue.Categories(document);

        Assert.Null(AchievementCatalogue.Problem(document));
        // The order counts here as well as the content, and the check of categories[0] below
        // relies on packsOpened coming first.
        Assert.Equal([AchievementsModule.PacksOpened, AchievementsModule.ItemsApplied, AchievementsModule.LoginDays, AchievementsModule.MatchesWon,
            AchievementsModule.PacksBought, AchievementsModule.BuildingsUpgraded], categories.Select(category => category.Category));
        Assert.All(categories, category => Assert.InRange(category.Achievements.Count, 3, 4));
        Assert.Equal(1, categories[0].Achievements[0].Limit);
    }

    // The game's overlay and screens look the texts up by the achievement's short code; a missing one shows the bare key.
    [Fact]
    public void EveryShippedAchievementHasItsHeadlineAndDescriptionInEnglishAndGerman()
    {
        var document = BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "achievements.json")));
        // Lines are split at plain commas, so a quoted text with a comma becomes several fields.
        // That is why the checks below look at the second and the last field, not at fixed
        // columns. The first row of a repeated key wins.
        var rows = File.ReadLines(Path.Combine(ShippedAssets.RepositoryRoot, "assets", "localization", "Localization.csv"))
            .Select(line => line.Split(','))
            .GroupBy(fields => fields[0], StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.First(), StringComparer.Ordinal);

        var achievements = AchievementCatalogue.Categories(document).SelectMany(category => category.Achievements).ToList();
        // Without this, an empty catalogue would let the loop below pass without checking
        // anything.
        Assert.NotEmpty(achievements);
        foreach (var key in achievements.SelectMany(a => new[] { $"screen_achievements_achievement_{a.ShortCode}_headline", $"screen_achievements_achievement_{a.ShortCode}_description" }))
        {
            Assert.True(rows.TryGetValue(key, out var fields), $"no texts for {key}");
            Assert.True(fields!.Length >= 3 && fields[1].Length > 0 && fields[^1].Length > 0, $"a language is empty for {key}");
        }
    }
}
