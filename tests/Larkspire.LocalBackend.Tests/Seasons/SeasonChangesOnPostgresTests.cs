/*
 * Runs the season change tests on Postgres and adds one with two hosts on one database. Both reach
 * the season's end and run their due jobs in parallel. The stored world, seasons, bookings and
 * tasks must then show a single turn.
 */
using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Seasons;

public sealed class SeasonChangesOnPostgresTests() : SeasonChangesTests(StoreKind.Postgres)
{
    [SkippableFact]
    public void TwoHostsOnOneDatabaseTurnTheSeasonOnceAndBookOnce()
    {
        using var first = new WorldBackend(StoreKind.Postgres, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three());
        using var second = new WorldBackend(StoreKind.Postgres, seasons: true, template: ShortSeason, ladder: Larkspire.LocalBackend.Tests.Leagues.TestLadders.Three(), connection: first.Connection);
        var me = first.AccountId(first.Device("device-1"));
        var (running, next) = Running(first);
        To(first, running.EndTime);
        To(second, running.EndTime);

        Parallel.Invoke(
            () => first.Host.JobRunner.RunDue(JobScope.Everyone, 100),
            () => second.Host.JobRunner.RunDue(JobScope.Everyone, 100));
        // Another run on each host lets a turn that is still due, or one wrongly done twice, show
        // up before the checks.
        first.Host.JobRunner.RunDue(JobScope.Everyone, 100);
        second.Host.JobRunner.RunDue(JobScope.Everyone, 100);

        using var transaction = second.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        Assert.Equal(next.Id.Oid, world.SeasonId);
        Assert.True(transaction.Get(LeagueCollections.Seasons, running.Id.Oid)!.IsFinished);
        // Salaries are the one booking expected: the new account has no budget to tax, and no
        // module here adds prizes or costs.
        Assert.Single(transaction.FindByOwner(AccountLedger.Bookings, me));
        Assert.Single(transaction.FindBy(SeasonTasks.Tasks, "seasonId", world.NextSeasonId));
    }
}
