/*
 * Updates the player's progress record in place from reply or pushed data. The record is created
 * on first use through the category model, whose setter hands it to the held categories; later
 * reads refill the same object, so those references stay valid.
 */
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the player's progress into the category model's one record, replacing its counters whole; keys that are
/// not counters, and counters that are not numbers, are left out.
/// </summary>
public class AchievementProgressDeserializer : BaseDeserializer, IDeserializer<BackendData, AchievementProgressVO>
{
    /// <summary>
    /// Keys of the same data object that are not counters; they are excluded by name, even if a
    /// value could be read as a number.
    /// </summary>
    private static readonly HashSet<string> NotCounters = ["clubId", "playerId", "unlockedAchievements", "_id"];

    private readonly IAchievementCategoryModel categoryModel;

    public AchievementProgressDeserializer(IAchievementCategoryModel categoryModel)
    {
        ArgumentNullException.ThrowIfNull(categoryModel);
        this.categoryModel = categoryModel;
    }

    public AchievementProgressVO? Deserialize(BackendData? data)
    {
        // Null leaves the existing record untouched and lets the caller choose a fallback.
        if (data is null)
            return null;
        if (categoryModel.progress is null)
            categoryModel.progress = new AchievementProgressVO();
        var progress = categoryModel.progress;
        progress.unlockedAchievements = data.GetStringList("unlockedAchievements") ?? [];
        // A new dictionary, so a counter missing from this data disappears: after a=3, b=1, data
        // with only a=4 leaves just a=4.
        progress.achievementsProgress = [];
        foreach (var key in data.Keys)
        {
            // GetInt gives null for a value it cannot read as a number, and that key is left out
            // rather than stored as 0.
            if (!NotCounters.Contains(key) && data.GetInt(key) is { } counter)
                progress.achievementsProgress[key] = counter;
        }

        return progress;
    }

    public BackendData? Serialize(AchievementProgressVO? obj) => throw new NotImplementedException();
}
