/*
 * Keeps one streak record per account and pays out the prize stored in it. Both events go through
 * Today, which moves the streak and draws the prize at most once per day, then returns the stored
 * record for the rest of that day. Apply grants from that record, so a prize already drawn does
 * not change if the table does. DailyLoginBonusTable chooses the row and the prize; the record
 * remembers which row it was, so that collecting can mark a milestone as paid.
 */
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Achievements;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.DailyLoginBonus;

/// <summary>
/// The login streak by UTC day. The first request of a day moves it (the next day adds one, a gap starts again at
/// one) and draws that day's prize from the world's seed, the account and the day; collecting grants the stored
/// prize, whatever the client names, once a day. An account's first day has nothing to collect: the bonus rewards
/// coming back.
/// </summary>
public sealed class DailyLoginBonusModule : IBackendModule
{
    public const int AlreadyCollected = 1301;
    public const string BudgetReason = "daily_login_bonus";
    public const string InstanceKey = "dailyLoginBonusInstance";
    /// <summary>
    /// Sent to the client as the instance's code; the table itself is looked up under
    /// DailyLoginBonusTable.ShortCode, which is a different value.
    /// </summary>
    public const string ShortCode = "dailyLoginBonus";
    public const long DayMs = 86_400_000L;

    public static readonly DocumentCollection<DailyLoginBonusRecord> Streaks = new("dailyLoginBonus");

    private readonly WorldModule world;

    public DailyLoginBonusModule(WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
    }

    public string Name => "DailyLoginBonus";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Streaks);
        // Asking for the instance also writes: the first call of a day moves the streak and stores
        // the prize.
        registry.Event("getDailyLoginBonusInstance", context => context.ScriptData.AddObject(InstanceKey, Wire(Today(context))));
        registry.Event("applyDailyLoginReward", Apply);
    }

    private void Apply(RequestContext context)
    {
        // Runs first so that a collect arriving as the day's first request is judged on today's
        // streak and prize.
        var streak = Today(context);
        var table = context.Configuration.FindProperty(DailyLoginBonusTable.ShortCode)!;
        // The table falls back to its first row for a streak below that row's minimum, so a prize
        // is stored and shown even then. This bound stops it from being paid out early.
        var first = table.GetDataList("data")![0].GetInt("minDays") ?? 0;
        if (streak.LastRewardCollectedDay == streak.LastLoginDay || streak.Streak < first)
            throw new RequestRefusal(BackendErrors.GameRule(AlreadyCollected, "Today's bonus was collected."));
        Grant(streak).CreditTo(context, AccountsModule.Own(context), BudgetReason);
        streak.LastRewardCollectedDay = streak.LastLoginDay;
        // Remembering the row's minimum stops the table from choosing this milestone again. With a
        // milestone at 7, a streak of 8 still gets it while the stored value is 0; once 7 is
        // stored, the ordinary row applies.
        if (streak.PrizeMilestone)
            streak.LastMilestoneCollected = streak.PrizeRowMinDays;
        context.Transaction.Put(Streaks, context.PlayerId, context.PlayerId, streak);
        context.ScriptData.AddObject(InstanceKey, Wire(streak));
    }

    /// <summary>The caller's streak, moved on at the first request of a new UTC day.</summary>
    private DailyLoginBonusRecord Today(RequestContext context)
    {
        var day = context.NowMs / DayMs;
        var streak = context.Transaction.Get(Streaks, context.PlayerId);
        if (streak is not null && streak.LastLoginDay == day)
            return streak;
        if (streak is null)
        {
            // Marking today as already collected makes Apply refuse on the first day, since
            // LastLoginDay is set to the same day below.
            streak = new DailyLoginBonusRecord { Streak = 1, LastRewardCollectedDay = day };
        }
        else if (streak.LastLoginDay == day - 1)
        {
            streak.Streak++;
        }
        else
        {
            // A broken streak starts again, and its milestones can be reached again.
            streak.Streak = 1;
            streak.LastMilestoneCollected = 0;
        }

        // Set only after the comparisons above, which need the previous login day.
        streak.LastLoginDay = day;
        // The early return above keeps this to one count per account and day.
        AchievementsModule.Count(WorldWork.Of(context), context.PlayerId, AchievementsModule.LoginDays);
        // Raised after the streak has moved; a restart at one leaves the record high in place.
        streak.HighestStreak = Math.Max(streak.HighestStreak, streak.Streak);
        var table = context.Configuration.FindProperty(DailyLoginBonusTable.ShortCode)!;
        var random = new SeededRandom(StableHash.Of(world.Seed + "|daily|" + context.PlayerId + "|" + day));
        // Draws with the streak and milestone values just updated, so a restarted streak can meet
        // its early milestones again.
        var prize = DailyLoginBonusTable.Draw(table, streak.Streak, streak.LastMilestoneCollected, random);
        streak.PrizeType = prize.Type;
        streak.PrizeCurrency1 = prize.Grant.Currency1;
        streak.PrizeCurrency2 = prize.Grant.Currency2;
        // The spread copies the ids into lists owned by the record.
        streak.PrizeItemIds = [.. prize.Grant.ItemIds];
        streak.PrizePackIds = [.. prize.Grant.PackIds];
        streak.PrizeRowMinDays = prize.RowMinDays;
        streak.PrizeMilestone = prize.Milestone;
        context.Transaction.Put(Streaks, context.PlayerId, context.PlayerId, streak);
        return streak;
    }

    /// <summary>
    /// Rebuilds the grant from the stored fields for both Apply and Wire, so the prize shown is the
    /// prize credited.
    /// </summary>
    private static RewardGrant Grant(DailyLoginBonusRecord streak) =>
        new(streak.PrizeCurrency1, streak.PrizeCurrency2, streak.PrizeItemIds, streak.PrizePackIds);

    private static RequestData Wire(DailyLoginBonusRecord streak) => new RequestData()
        .AddNumber("streak", streak.Streak)
        .AddNumber("lastLoginDay", streak.LastLoginDay)
        .AddNumber("lastRewardCollectedDay", streak.LastRewardCollectedDay)
        .AddNumber("highestStreak", streak.HighestStreak)
        .AddNumber("lastMilestoneCollected", streak.LastMilestoneCollected)
        .AddString("shortCode", ShortCode)
        .AddObject("nextReward", new RequestData().AddNumber("type", streak.PrizeType).AddObject("reward", Grant(streak).Wire()));
}
