/*
 * Checks the season goals at a real turn of the season, with the world, its leagues and the jobs
 * running together. Two managers each get a goal for the current season, one marked fulfilled and
 * one not. The clock then moves to the season's end and the due jobs run. Letters, reward flags
 * and account bookings are read back afterwards.
 */
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.SeasonGoals;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Seasons;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.SeasonGoals;

/// <summary>The season's turn pays each fulfilled goal of the finished season and tells each manager by letter, fulfilled or missed.</summary>
public sealed class SeasonGoalSeasonEndTests
{
    [Fact]
    public void AtTheSeasonsTurnAFulfilledGoalIsPaidWithItsLetterAndAMissedOneGetsTheMissedLetter()
    {
        // The short season template and the three test ladders set up the world. The goals module
        // receives the backend's own clubs module through the withClubs callback.
        using var backend = new WorldBackend(seasons: true, template: SeasonChangesTests.ShortSeason, ladder: Leagues.TestLadders.Three(), shipped: [SeasonGoalsModule.ShortCode],
            withClubs: clubs => [new InboxModule(), new SeasonGoalsModule(new WorldModule(new WorldOptions()), clubs)]);
        var reached = backend.AccountId(backend.Device("device-1"));
        var missed = backend.AccountId(backend.Device("device-22"));
        SeasonRecord season;
        // The season is read before the clock moves, because its id and end time are needed after
        // the world has gone on to the next one.
        using (var transaction = backend.Host.Store.Begin())
        {
            var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
            season = transaction.Get(LeagueCollections.Seasons, world.SeasonId)!;
            Store(transaction, "6d00000000000000000000c1", reached, season.Id.Oid, fulfilled: true);
            Store(transaction, "6d00000000000000000000c2", missed, season.Id.Oid, fulfilled: false);
            transaction.Commit();
        }

        // Advances by the time still left, which puts the clock exactly on the season's end.
        backend.Clock.Advance(season.EndTime - backend.Clock.NowMs);
        // A single run has to carry the turn as well as the payment and letters that follow from
        // it.
        backend.Host.JobRunner.RunDue(JobScope.Everyone, 100);

        using var after = backend.Host.Store.Begin();
        Assert.Equal((true, false), (after.Get(SeasonGoalsModule.Goals, "6d00000000000000000000c1")!.IsRewarded, after.Get(SeasonGoalsModule.Goals, "6d00000000000000000000c2")!.IsRewarded));
        // Comparing whole lists checks the kind and the number at once: a second letter, or one of
        // the other kind, fails.
        Assert.Equal([SeasonGoalLetters.Fulfilled], GoalLetters(after, reached, season.Id.Oid));
        Assert.Equal([SeasonGoalLetters.Missed], GoalLetters(after, missed, season.Id.Oid));
        // The booking shows that the reward reached the account's ledger, beyond the flag on the
        // goal. The missed goal must leave no such booking.
        Assert.Contains(after.FindByOwner(AccountLedger.Bookings, reached).Select(document => document.Record), booking => booking.Reason == SeasonGoalsModule.RewardReason);
        Assert.DoesNotContain(after.FindByOwner(AccountLedger.Bookings, missed).Select(document => document.Record), booking => booking.Reason == SeasonGoalsModule.RewardReason);
    }

    /// <summary>
    /// Keeps letters of either kind, so that a wrong one for this season shows up in the
    /// comparison.
    /// </summary>
    private static List<string> GoalLetters(LocalBackend.Store.StoreTransaction transaction, string account, string seasonId) =>
        InboxModule.Of(transaction, account)
            .Where(letter => letter.Entities.Any(entity => entity.Key == SeasonGoalLetters.GoalKey && entity.EntityId == seasonId))
            .Select(letter => letter.LetterType).ToList();

    /// <summary>
    /// Sets the fulfilled flag directly and adds no match results, so the outcome at the turn
    /// depends on the flag and not on the targets of 1250 and 6.
    /// </summary>
    private static void Store(LocalBackend.Store.StoreTransaction transaction, string id, string account, string seasonId, bool fulfilled) =>
        transaction.Put(SeasonGoalsModule.Goals, id, account, new SeasonGoalRecord
        {
            Id = new StoredOid(id),
            PlayerId = account,
            SeasonId = new StoredOid(seasonId),
            Type = "RaiseT22StrengthSeasonGoalVO",
            IsFulfilled = fulfilled,
            Targets = [new SeasonGoalTarget { Key = "targetT22Strength", Number = 1250 }, new SeasonGoalTarget { Key = "targetMatchCount", Number = 6 }],
        });
}
