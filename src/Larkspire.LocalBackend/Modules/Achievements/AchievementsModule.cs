/*
 * Keeps one progress record per account and moves each achievement from unlocked to earned. Count
 * raises a counter and unlocks what its new value reaches, Consume pays the unlocked achievements
 * of one category and marks them earned, and List sends the catalogue beside the account's
 * progress. RecordAcceptedResult turns a won match into a call of Count. The record holds only
 * codes and counts; limits and rewards come from the configuration at each call. Count finds the
 * record by account id and the requests by PlayerId, so both must be the same id.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Rewards;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Achievements;

/// <summary>
/// Counted goals with rewards. Other features count through <see cref="Count"/>; a counter reaching an achievement's
/// limit unlocks it, and the manager collects a category's unlocked achievements, each paid once through the ledger.
/// </summary>
public sealed class AchievementsModule : IBackendModule
{
    /// <summary>
    /// These names are stored as counter keys and compared exactly with category short codes.
    /// Changing a value leaves the old counts under the old name and starts a new counter at 0.
    /// </summary>
    public const string PacksOpened = "packsOpened";
    public const string ItemsApplied = "itemsApplied";
    public const string LoginDays = "loginDays";
    public const string MatchesWon = "matchesWon";
    public const string PacksBought = "packsBought";
    public const string BuildingsUpgraded = "buildingsUpgraded";

    public const string UnlockedMessage = "achievementUnlocked";
    public const string ProgressMessage = "achievementProgressUpdated";
    public const string BudgetReason = "achievement";
    /// <summary>
    /// Equals the longest short code the catalogue check accepts, so every valid category can be
    /// named in a request.
    /// </summary>
    public const int MaxCategoryLength = 64;

    public static readonly DocumentCollection<AchievementProgressRecord> Progress = new("achievementProgress");

    public string Name => "Achievements";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Progress);
        registry.Catalogue(AchievementCatalogue.Name, new DocumentSchema().Whole(AchievementCatalogue.Problem));
        registry.Request(RequestTypes.ListAchievements, List);
        registry.Event("consumeAchievement", Consume);
    }

    /// <summary>
    /// Adds to the account's counter of a category; each achievement whose limit it reaches is unlocked and pushed, and
    /// the progress follows. A counter no category reads is kept all the same; a backend that serves no achievements counts nothing.
    /// </summary>
    public static void Count(WorldWork work, string accountId, string counter, int by = 1)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (by <= 0 || string.IsNullOrEmpty(accountId) || work.Configuration.FindCatalogue(AchievementCatalogue.Name) is null)
            return;
        var progress = work.Transaction.Get(Progress, accountId) ?? new AchievementProgressRecord();
        // An overflow throws here, before the record is changed or a message queued, instead of
        // wrapping to a negative count.
        var value = checked(progress.Counters.GetValueOrDefault(counter) + by);
        progress.Counters[counter] = value;
        // Compares with the value reached, not the step taken, so one call can unlock several.
        // With limits 1, 5 and 10, a counter going from 4 to 10 unlocks 5 and 10. An achievement
        // added to the catalogue later with a limit already passed unlocks at the next count.
        foreach (var achievement in Achievements(work.Configuration).Where(entry => entry.Category == counter && entry.Limit <= value))
        {
            // Consume takes a paid achievement out of Unlocked, so Earned must be tested too, or
            // the next count would unlock it again.
            if (progress.Unlocked.Contains(achievement.ShortCode) || progress.Earned.Contains(achievement.ShortCode))
                continue;
            progress.Unlocked.Add(achievement.ShortCode);
            work.Outbox.QueueScript(accountId, UnlockedMessage, new RequestData().AddString("achievement", achievement.ShortCode));
        }

        work.Transaction.Put(Progress, accountId, accountId, progress);
        // Sent on every count, even when nothing was unlocked, and queued after the unlock
        // messages.
        work.Outbox.QueueScript(accountId, ProgressMessage, Wire(progress), accountId);
    }

    /// <summary>An accepted result counts a win for a manager's club.</summary>
    public static void RecordAcceptedResult(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        // Decided by goals alone: 2:1 gives the home club and 0:1 the guest, while a draw gives
        // null and counts for nobody.
        var winner = match.GoalsHome > match.GoalsGuest ? match.ClubHome : match.GoalsGuest > match.GoalsHome ? match.ClubGuest : null;
        if (winner is not null && work.Transaction.Get(ClubModule.Clubs, winner) is { IsNpc: false, PlayerId.Length: > 0 } club)
            Count(work, club.PlayerId, MatchesWon);
    }

    private static void List(RequestContext context)
    {
        // An account that has counted nothing yet gets an empty record for this reply only;
        // listing stores nothing.
        var progress = context.Transaction.Get(Progress, context.PlayerId) ?? new AchievementProgressRecord();
        var categories = AchievementCatalogue.Categories(Catalogue(context.Configuration));
        // "earned" means collected and paid. An achievement that is unlocked but not collected is
        // sent as false here and appears in the progress's "unlockedAchievements".
        context.Reply.AddObjectList("achievements", [.. categories.SelectMany(category => category.Achievements).Select(achievement => (BackendData?)new RequestData()
            .AddString("shortCode", achievement.ShortCode).AddString("name", achievement.Name).AddString("description", achievement.Description)
            .AddBoolean("earned", progress.Earned.Contains(achievement.ShortCode)))]);
        var properties = new RequestData();
        foreach (var (category, achievements) in categories)
        {
            properties.AddObjectList(category, [.. achievements.Select(achievement => (BackendData?)new RequestData()
                .AddString("achievement", achievement.ShortCode).AddNumber("currency1", achievement.Currency1)
                .AddNumber("currency2", achievement.Currency2).AddNumber("limit", achievement.Limit))]);
        }

        context.ScriptData.AddObject("achievementProperties", properties);
        context.ScriptData.AddObject("achievementProgress", Wire(progress));
    }

    // The request names a category, never an achievement: every unlocked, unpaid achievement of it is paid.
    private static void Consume(RequestContext context)
    {
        var category = context.Attributes.Text("achievementCategory", MaxCategoryLength);
        var progress = context.Transaction.Get(Progress, context.PlayerId);
        // The list is completed before paying, because the loop below changes the two lists this
        // filter reads. An unlocked code that the catalogue no longer holds is not due and stays
        // in Unlocked.
        var due = Achievements(context.Configuration)
            .Where(achievement => achievement.Category == category && progress is not null
                && progress.Unlocked.Contains(achievement.ShortCode) && !progress.Earned.Contains(achievement.ShortCode))
            .ToList();
        // An unknown category, an account without progress and a category with nothing left to
        // collect get the same refusal, so a second collection straight after a successful one is
        // refused too.
        if (progress is null || due.Count == 0)
            throw new RequestRefusal(new RequestData().AddString("achievementCategory", "INVALID"));
        var account = AccountsModule.Own(context);
        foreach (var achievement in due)
        {
            new RewardGrant(achievement.Currency1, achievement.Currency2, [], []).CreditTo(context, account, BudgetReason);
            // Being in Earned keeps Count from unlocking the achievement again, and leaving
            // Unlocked takes it off the list of rewards still to collect.
            progress.Earned.Add(achievement.ShortCode);
            progress.Unlocked.Remove(achievement.ShortCode);
            context.Outbox.Queue(context.PlayerId, new PushMessage(MessageTypes.AchievementEarned, null, new RequestData()
                .AddString(WireKeys.AchievementShortCode, achievement.ShortCode).AddString(WireKeys.AchievementName, achievement.Name).ToJson()));
        }

        context.Transaction.Put(Progress, context.PlayerId, context.PlayerId, progress);
        context.Outbox.QueueScript(context.PlayerId, ProgressMessage, Wire(progress), context.PlayerId);
    }

    private static RequestData Wire(AchievementProgressRecord progress)
    {
        // Counters are written as properties beside the fixed list, in ordinal key order, so equal
        // counts give the same order whatever order they were first counted in.
        var wire = new RequestData().AddStringList("unlockedAchievements", progress.Unlocked);
        foreach (var (counter, value) in progress.Counters.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            wire.AddNumber(counter, value);
        return wire;
    }

    private static IEnumerable<AchievementCatalogue.Achievement> Achievements(ConfigurationCatalogue configuration) =>
        AchievementCatalogue.Categories(Catalogue(configuration)).SelectMany(category => category.Achievements);

    /// <summary>
    /// Count returns early when the catalogue is missing, so this exception is met only by List and
    /// Consume.
    /// </summary>
    private static BackendData Catalogue(ConfigurationCatalogue configuration) =>
        configuration.FindCatalogue(AchievementCatalogue.Name) ?? throw new InvalidDataException("The achievements are not served.");
}
