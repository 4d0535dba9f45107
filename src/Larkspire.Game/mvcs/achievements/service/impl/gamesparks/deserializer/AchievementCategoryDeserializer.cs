/*
 * Turns one list reply into updated achievements and categories in two passes over the same data.
 * The first pass fills names, descriptions and earned flags; the second rebuilds each named
 * category's list and fills limits and rewards. Both passes fetch records by short code from the
 * injected models, so an achievement met in both is one object carrying both halves. The returned
 * list holds the categories of the second pass.
 */
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.achievements.service.impl.gamesparks.deserializer;

/// <summary>
/// Reads the achievement list reply into the shared records: names and earned flags from "achievements", each
/// category's achievements with limit and reward from "scriptData"/"achievementProperties". An entry without a short
/// code is skipped with a warning.
/// </summary>
public class AchievementCategoryDeserializer : BaseDeserializer, IDeserializer<BackendData, List<AchievementCategoryVO>>
{
    public const string NO_SHORT_CODE = "An achievement entry without a short code is skipped: ";

    private readonly IModel<AchievementVO> achievementModel;
    private readonly IAchievementCategoryModel categoryModel;

    public AchievementCategoryDeserializer(IModel<AchievementVO> achievementModel, IAchievementCategoryModel categoryModel)
    {
        ArgumentNullException.ThrowIfNull(achievementModel);
        ArgumentNullException.ThrowIfNull(categoryModel);
        this.achievementModel = achievementModel;
        this.categoryModel = categoryModel;
    }

    public List<AchievementCategoryVO>? Deserialize(BackendData? data)
    {
        if (data is null)
            return null;
        // Taken once, so the achievements of the first pass and the categories of the second carry
        // the same stamp. The stamp matters: GetAll leaves out records without one.
        var stamp = (float)GameTimer.Now;
        var result = new List<AchievementCategoryVO>();
        foreach (var entry in data.GetDataList("achievements") ?? [])
        {
            // The first pass reads the code from "shortCode", the second from "achievement"; the
            // helper treats both alike.
            if (Achievement(entry.GetString("shortCode"), entry) is not { } achievement)
                continue;
            DeserializeValue(entry.GetBoolean("earned"), ref achievement.earned);
            // Name and description are overwritten even when the entry lacks them, which sets them
            // to null.
            achievement.name = entry.GetString("name");
            achievement.description = entry.GetString("description");
            achievement.updateTimeStamp = stamp;
        }

        var properties = data.GetData("scriptData")?.GetData("achievementProperties");
        foreach (var key in properties?.Keys ?? [])
        {
            // An empty key is skipped before it reaches the model.
            if (string.IsNullOrEmpty(key) || categoryModel.GetById(key) is not { } category)
                continue;
            category.updateTimeStamp = stamp;
            category.achievmentList ??= [];
            // The category object outlives the reply, so its list is emptied first; otherwise a
            // second load would append the same achievements again. Readers holding this list see
            // the change too.
            category.achievmentList.Clear();
            foreach (var entry in properties!.GetDataList(key) ?? [])
            {
                if (Achievement(entry.GetString("achievement"), entry) is not { } achievement)
                    continue;
                // A fresh reward replaces the old one, and a missing amount counts as 0: an entry
                // with only currency1 of 50 gives 50 and 0.
                achievement.reward = new RewardVO { currency1 = entry.GetInt("currency1") ?? 0, currency2 = entry.GetInt("currency2") ?? 0 };
                DeserializeValue(entry.GetInt("limit"), ref achievement.limit);
                category.achievmentList.Add(achievement);
            }

            result.Add(category);
        }

        return result;
    }

    /// <summary>
    /// This type only reads; calling Serialize throws.
    /// </summary>
    public BackendData? Serialize(List<AchievementCategoryVO>? obj) => throw new NotImplementedException();

    /// <summary>
    /// Returns the store's record for the code, or null, which makes both passes skip the entry.
    /// </summary>
    private AchievementVO? Achievement(string? shortCode, BackendData entry)
    {
        if (!string.IsNullOrEmpty(shortCode))
            return achievementModel.GetById(shortCode);
        GameLog.Warning(NO_SHORT_CODE + entry.ToJson());
        return null;
    }
}
