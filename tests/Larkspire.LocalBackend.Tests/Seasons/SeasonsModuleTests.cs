using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Seasons;

/// <summary>Run on each store by <see cref="SeasonsModuleOnSqliteTests"/> and <see cref="SeasonsModuleOnPostgresTests"/>.</summary>
public abstract class SeasonsModuleTests(StoreKind kind)
{
    private const string SeasonKeys = "_id,UTCStartTime,UTCEndTime,startTime,endTime,isStarted,isFinished,taxes,transferWindows,adSlots,matchSlots,timeZoneId";

    [SkippableFact]
    public void TheCurrentSeasonIsTheWorldsRunningSeasonWithEveryKeyTheClientReads()
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");

        var reply = backend.Event(client, "getCurrentSeason", "");

        Assert.Null(reply.ErrorsJson);
        var season = reply.Data.GetData("scriptData")!.GetData("season")!;
        using var transaction = backend.Host.Store.Begin();
        var world = transaction.Get(WorldModule.Worlds, WorldModule.WorldId)!;
        var stored = transaction.Get(LeagueCollections.Seasons, world.SeasonId)!;
        Assert.Equal(SeasonKeys, string.Join(",", season.Keys));
        Assert.Equal(SeasonWire.Record(stored).ToJson(), season.ToJson());
        Assert.Equal(world.SeasonId, season.GetData("_id")!.GetString("$oid"));
        Assert.Equal(stored.MatchSlots, season.GetLongList("matchSlots"));
        Assert.Equal(2, season.GetDataList("transferWindows")!.Count);
    }

    [SkippableFact]
    public void ASeasonIsServedByItsIdAndAnUnknownIdIsRefused()
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");
        var current = backend.Event(client, "getCurrentSeason", "").Data.GetData("scriptData")!.GetData("season")!;
        var id = current.GetData("_id")!.GetString("$oid")!;

        var byId = backend.Event(client, "getSeasonById", "\"seasonId\":{\"$oid\":\"" + id + "\"}");
        var unknown = backend.Event(client, "getSeasonById", "\"seasonId\":{\"$oid\":\"aaaaaaaaaaaaaaaaaaaaaaaa\"}");

        Assert.Equal(current.ToJson(), byId.Data.GetData("scriptData")!.GetData("season")!.ToJson());
        Assert.Equal("""{"seasonId":"UNKNOWN"}""", unknown.ErrorsJson);
    }
}
