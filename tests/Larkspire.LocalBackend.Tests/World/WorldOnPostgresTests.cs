/*
 * Runs the inherited world tests on PostgreSQL and adds one where two hosts share a database.
 */
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.World;

public sealed class WorldOnPostgresTests() : WorldTests(StoreKind.Postgres)
{
    [SkippableFact]
    public void TwoHostsOnOneDatabaseShareOneWorld()
    {
        using var first = new WorldBackend(StoreKind.Postgres);
        // Borrows the first backend's database; using disposes in reverse order, so the borrower
        // closes before the owner.
        using var second = new WorldBackend(StoreKind.Postgres, connection: first.Connection);
        first.Device("device-1");
        second.Device("device-22");

        using var transaction = second.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        // Two logins plus five leagues of 18 make 92, counted once across both hosts.
        Assert.Equal(2 + 5 * 18, world.ClubsMade);
        Assert.Equal(5, world.LeaguesMade);
        OpenLeague(transaction, world);
    }
}
