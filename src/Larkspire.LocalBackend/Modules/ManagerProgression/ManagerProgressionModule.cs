/*
 * Moves two account currencies, experience and manager points, and ties them together through the
 * level table. AddExperience is the way in for experience, from league results and from a cheat,
 * and calls TopUp when the level changes. TopUpDaily runs at sign-in and reaches the same TopUp,
 * using the stored day number to act once per day. Levels are not stored here but worked out from
 * the experience balance each time.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.ManagerProgression;

/// <summary>
/// The manager's experience and manager points. Only the backend moves them: league results earn experience, and
/// the points are topped up to the reached level's points at the first sign-in of each UTC day and at each level
/// change; a top-up never lowers a balance.
/// </summary>
public sealed class ManagerProgressionModule : IBackendModule
{
    public const string LevelShortCode = "ManagerLevel";
    public const string CatalogueShortCode = "managerProgression";
    /// <summary>
    /// Currency numbers count from 1 while the Currencies list counts from 0, hence the "- 1" at
    /// each read.
    /// </summary>
    public const int Experience = 3;
    public const long OneDayMs = 86_400_000L;

    public static readonly DocumentCollection<ManagerProgressRecord> Progress = new("managerProgress");

    public string Name => "ManagerProgression";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Progress);
        // The whole-table check matters because ManagerLevelTable.Reached stops at the first row
        // above the experience and so needs ascending rows.
        registry.Property(LevelShortCode, new DocumentSchema().List("level", nonEmpty: true).Whole(ManagerLevelTable.Problem));
        registry.Catalogue(CatalogueShortCode, new DocumentSchema()
            .Number("leagueResultXp.win", atLeast: 0).Number("leagueResultXp.draw", atLeast: 0).Number("leagueResultXp.loss", atLeast: 0)
            .Number("moraleStep", atLeast: 0));
        registry.SignedIn(TopUpDaily);
        registry.Cheat("ManagerXP", context => AddExperience(WorldWork.Of(context), AccountCheats.Caller(context), 1));
        registry.Cheat("ManagerMP", context => AccountLedger.Credit(context, AccountCheats.Caller(context), AccountLedger.ManagerPoints, 1));
    }

    /// <summary>The result hook: each manager's side of a league match earns the experience of its outcome.</summary>
    public static void AwardLeagueResult(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        if (match.Type != MatchKind.League)
            return;
        var amounts = work.Configuration.FindCatalogue(CatalogueShortCode)?.GetData("leagueResultXp");
        // The second tuple swaps the goals, so each side sees its own first: a 2:1 gives "win" for
        // home and "loss" for guest.
        foreach (var (clubId, goals, against) in new[] { (match.ClubHome, match.GoalsHome, match.GoalsGuest), (match.ClubGuest, match.GoalsGuest, match.GoalsHome) })
        {
            // Skips only this side; a manager playing against an NPC club still earns experience.
            if (work.Transaction.Get(ClubModule.Clubs, clubId) is not { IsNpc: false, PlayerId.Length: > 0 } club
                || work.Transaction.Get(AccountCollections.Accounts, club.PlayerId) is not { } account)
                continue;
            var outcome = goals > against ? "win" : goals == against ? "draw" : "loss";
            AddExperience(work, account, amounts?.GetLong(outcome) ?? 0);
        }
    }

    /// <summary>Credits experience; a level reached by it tops the manager points up.</summary>
    public static void AddExperience(WorldWork work, AccountRecord account, long amount)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(account);
        if (amount <= 0)
            return;
        var levels = work.Configuration.FindProperty(LevelShortCode);
        // Has to be read before the credit, which changes the balance on this same account object.
        // Experience that jumps over two levels leads to one top-up, to the final level's points.
        var before = ManagerLevelTable.Reached(levels, account.Currencies[Experience - 1]);
        AccountLedger.Credit(work, account, Experience, amount);
        var after = ManagerLevelTable.Reached(levels, account.Currencies[Experience - 1]);
        if (after.Level != before.Level)
            TopUp(work, account, after.Points);
    }

    private static void TopUpDaily(RequestContext context, string accountId)
    {
        // Whole-number division: 86,399,999 ms is still day 0 and 86,400,000 ms starts day 1.
        var day = context.NowMs / OneDayMs;
        var progress = context.Transaction.Get(Progress, accountId) ?? new ManagerProgressRecord();
        // Without an account the day is not stored, so a later sign-in that day can still top up.
        if (progress.TopUpDay == day || AccountBook.Find(context, accountId) is not { } account)
            return;
        // The day is marked even if the balance needs nothing, so points spent later that day are
        // not refilled by another sign-in.
        progress.TopUpDay = day;
        context.Transaction.Put(Progress, accountId, accountId, progress);
        var work = WorldWork.Of(context);
        TopUp(work, account, ManagerLevelTable.Reached(work.Configuration.FindProperty(LevelShortCode), account.Currencies[Experience - 1]).Points);
    }

    private static void TopUp(WorldWork work, AccountRecord account, long points)
    {
        var balance = account.Currencies[AccountLedger.ManagerPoints - 1];
        // Credits only the gap: a balance of 3 with 10 points due gets 7, a balance of 12 stays.
        if (balance < points)
            AccountLedger.Credit(work, account, AccountLedger.ManagerPoints, points - balance);
    }
}
