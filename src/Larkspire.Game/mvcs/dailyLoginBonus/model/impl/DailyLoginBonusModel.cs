/*
 * Keeps the streak state, decides whether a bonus can be collected and draws the prize. IsActive
 * compares the state with the table held by the configuration model. CalculateReward picks the
 * table row for the streak, draws one entry from its pot and, for a random item, draws the item
 * from a named list. Rows guards access to the table, so a draw without one throws.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.model.impl;

public class DailyLoginBonusModel : IDailyLoginBonusModel
{
    public const string EMPTY_POT = "DailyLogin Configuration: found empty pot";
    public const string INVALID_KEY = "Invalid key ";

    // One generator for every draw of the run.
    private readonly SeededRandom random = new(unchecked((int)DateTime.UtcNow.Ticks));
    /// <summary>
    /// -1 means not read yet; the first use replaces it with the first row's minimum.
    /// </summary>
    private int minDays = -1;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IModel<InventoryItemVO> inventoryItemModel { get; set; } = null!;

    public DailyLoginBonusInstanceVO? CurrentInstance { get; set; }

    /// <summary>False without a table too: a bonus without rows has nothing to give.</summary>
    public bool IsActive =>
        CurrentInstance is { } instance
        && instance.lastLoginDay != instance.lastRewardCollectedDay
        && configurationModel.DailyLoginBonusConfiguration?.dailyRewardsConfiguration is { Count: > 0 }
        && instance.streak >= MinDaysToReceiveDailyLoginBonus;

    // Read once: the table is not expected to change while the game runs.
    private int MinDaysToReceiveDailyLoginBonus
    {
        get
        {
            if (minDays < 0)
                minDays = Rows[0].minDays;
            return minDays;
        }
    }

    /// <summary>
    /// Throws on a missing or empty table, so callers can index the first row. IsActive tests for
    /// rows before it reads the minimum and so avoids the exception.
    /// </summary>
    private List<DailyLoginBonusVO> Rows => configurationModel.DailyLoginBonusConfiguration?.dailyRewardsConfiguration is { Count: > 0 } rows
        ? rows
        : throw new InvalidOperationException("The daily login bonus table has no row.");

    public DailyLoginBonusPotVO CalculateReward(DailyLoginBonusInstanceVO instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var pot = GetDailyLoginBonusPots(instance).pot;
        // Weights matter only from two entries on; a single entry is taken whatever its weight,
        // even 0.
        var entry = pot.Count switch
        {
            0 => throw new InvalidOperationException(EMPTY_POT),
            1 => pot[0],
            _ => new NonUniformDistributor<DailyLoginBonusPotVO>(pot, random).Next(),
        };
        if (entry.type != DailyLoginBonusPotRewardType.RandomItem)
            return entry;
        var lists = configurationModel.DailyLoginBonusConfiguration!.possibleItemRewards;
        // An unknown list and an empty one are both rejected before the index is drawn; the
        // loading command catches these exceptions and logs them.
        if (entry.possibleRewardItem is null || !lists.TryGetValue(entry.possibleRewardItem, out var ids))
            throw new ArgumentOutOfRangeException(nameof(instance), INVALID_KEY + entry.possibleRewardItem);
        if (ids.Count == 0)
            throw new ArgumentException("The item list \"" + entry.possibleRewardItem + "\" is empty", nameof(instance));
        var item = inventoryItemModel.GetById(ObjectId.FromString(ids[random.Next(ids.Count)]));
        // Writes into the configuration's own entry, so a later draw of the same entry replaces
        // this item. An id the item model does not know gives an empty list.
        entry.reward.itemRewards = item is null ? [] : [item];
        return entry;
    }

    /// <summary>The last row the streak reaches, stopping at a milestone not yet collected; the first row below its minimum.</summary>
    private DailyLoginBonusVO GetDailyLoginBonusPots(DailyLoginBonusInstanceVO instance)
    {
        var rows = Rows;
        var chosen = rows[0];
        // Relies on rows sorted by rising minDays, since the first unreached row ends the search.
        // Take rows 1, 3 and milestone 7 with streak 8: if lastMilestoneCollected is 0, row 7 is
        // returned; if it is 7, the milestone is passed over and row 3 stays chosen.
        foreach (var row in rows)
        {
            if (instance.streak < row.minDays)
                break;
            if (!row.isMilestone)
            {
                chosen = row;
                continue;
            }

            if (instance.lastMilestoneCollected < row.minDays)
                return row;
        }

        return chosen;
    }
}
