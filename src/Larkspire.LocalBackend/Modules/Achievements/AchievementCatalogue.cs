/*
 * Checks the achievements document and reads it into records. Problem walks the raw document and
 * returns the place and reason of the first fault, while Categories builds the typed lists that
 * AchievementsModule counts, lists and pays from. Categories does no checking itself: it takes
 * short codes as present and only fills in missing texts and amounts, so it relies on Problem
 * having passed the document. Nothing is cached, so each call reads the document anew.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Achievements;

/// <summary>
/// The achievements of "catalogues/achievements.json": categories by short code, each counted by the counter of its
/// name, with its achievements in rising limits and their rewards in budget and coins.
/// </summary>
public static class AchievementCatalogue
{
    public const string Name = "achievements";

    public sealed record Achievement(string ShortCode, string Category, string Name, string Description, int Limit, long Currency1, long Currency2);

    /// <summary>Every category in catalogue order with its achievements in order.</summary>
    public static IReadOnlyList<(string Category, IReadOnlyList<Achievement> Achievements)> Categories(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return [.. (document.GetDataList("categories") ?? []).Select(category =>
        {
            var code = category.GetString("shortCode")!;
            IReadOnlyList<Achievement> achievements = [.. (category.GetDataList("achievements") ?? []).Select(entry => new Achievement(
                entry.GetString("shortCode")!, code, entry.GetString("name") ?? "", entry.GetString("description") ?? "",
                entry.GetInt("limit") ?? 0, entry.GetLong("currency1") ?? 0, entry.GetLong("currency2") ?? 0))];
            return (code, achievements);
        })];
    }

    /// <summary>The first fault of the document, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.GetDataList("categories") is not { Count: > 0 } categories)
            return ("categories", "must be a list of categories");
        // Categories and achievements share this one set, so an achievement may not repeat a
        // category's code either. The comparison is ordinal: "wins" and "Wins" are two codes.
        var codes = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < categories.Count; index++)
        {
            var place = "categories." + index;
            if (!Code(categories[index].GetString("shortCode")) || !codes.Add(categories[index].GetString("shortCode")!))
                return (place + ".shortCode", "must be a short code of its own");
            if (categories[index].GetDataList("achievements") is not { Count: > 0 } achievements)
                return (place + ".achievements", "must be a list of achievements");
            // Starts again at 0 for each category, so a first limit must be at least 1. Limits 1,
            // 5, 5 in the first category fail at "categories.0.achievements.2.limit".
            var previous = 0;
            for (var i = 0; i < achievements.Count; i++)
            {
                var entry = achievements[i];
                var entryPlace = place + ".achievements." + i;
                if (!Code(entry.GetString("shortCode")) || !codes.Add(entry.GetString("shortCode")!))
                    return (entryPlace + ".shortCode", "must be a short code of its own");
                if (entry.GetInt("limit") is not { } limit || limit <= previous)
                    return (entryPlace + ".limit", "must be a whole number above the previous limit");
                previous = limit;
                var budget = entry.GetLong("currency1") ?? 0;
                var coins = entry.GetLong("currency2") ?? 0;
                // A missing amount counts as 0. With negatives refused first, a sum of 0 can only
                // mean that both are 0.
                if (budget < 0 || coins < 0 || budget + coins == 0)
                    return (entryPlace, "must pay budget, coins or both");
            }
        }

        return null;
    }

    private static bool Code(string? text) =>
        text is { Length: > 0 and <= 64 } && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
