/*
 * Checks the season events a client can send: reading the current season or one by its id,
 * subscribing to tasks and leaving again, and returning a task result. A device on a new backend
 * sends the event, and the reply is compared with the stored records or an exact error text. The
 * last test places the world in Berlin and works out the first season's times and slots for
 * itself.
 */
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;
using Larkspire.LocalBackend.Tests.World;

namespace Larkspire.LocalBackend.Tests.Seasons;

/// <summary>Run on each store by <see cref="SeasonsModuleOnSqliteTests"/> and <see cref="SeasonsModuleOnPostgresTests"/>.</summary>
public abstract class SeasonsModuleTests(StoreKind kind)
{
    /// <summary>
    /// The reply's keys are joined with commas and compared with this text, so a key that is added,
    /// missing or moved fails the test.
    /// </summary>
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
        // Comparing the whole text ties the reply to the season the world names as running, in the
        // same form that is pushed to clients.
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
        // The id has the 24 hex digits of a real one, so it is refused for not being found and not
        // for its form.
        var unknown = backend.Event(client, "getSeasonById", "\"seasonId\":{\"$oid\":\"aaaaaaaaaaaaaaaaaaaaaaaa\"}");

        Assert.Equal(current.ToJson(), byId.Data.GetData("scriptData")!.GetData("season")!.ToJson());
        Assert.Equal("""{"seasonId":"UNKNOWN"}""", unknown.ErrorsJson);
    }

    [SkippableFact]
    public void ASubscriptionKeepsTheVersionAndZoneOfTheAccountUntilItUnsubscribes()
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");
        var account = backend.AccountId(client);

        // CET is not the world's zone, yet the subscription is stored with the name as sent.
        Assert.Null(backend.Event(client, "subscribeToTaskExecution", "\"version\":\"1.2.0\",\"timeZoneId\":\"CET\"").ErrorsJson);
        using (var transaction = backend.Host.Store.Begin())
        {
            var subscription = transaction.Get(SeasonsModule.TaskSubscriptions, account)!;
            // The time comes from the backend's clock, which still stands at its start because the
            // test has not moved it.
            Assert.Equal(("1.2.0", "CET", TestBackend.StartMs), (subscription.Version, subscription.TimeZoneId, subscription.SinceMs));
        }

        // The event name has to be sent exactly as spelled here.
        Assert.Null(backend.Event(client, "unsubscibeFromTaskExecution", "").ErrorsJson);
        using var after = backend.Host.Store.Begin();
        // Unsubscribing removes the account's record instead of marking it as ended.
        Assert.Null(after.Get(SeasonsModule.TaskSubscriptions, account));
    }

    /// <summary>
    /// Each row leaves out one attribute, and the error names the one that is missing.
    /// </summary>
    [SkippableTheory]
    [InlineData("\"timeZoneId\":\"CET\"", """{"version":"REQUIRED"}""")]
    [InlineData("\"version\":\"1\"", """{"timeZoneId":"REQUIRED"}""")]
    public void ASubscriptionWithoutVersionOrZoneIsRefused(string attributes, string errors)
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");

        Assert.Equal(errors, backend.Event(client, "subscribeToTaskExecution", attributes).ErrorsJson);
    }

    [SkippableFact]
    public void AResultForNoTaskHandedToTheSenderIsRefusedAndTheSeasonKeepsItsSlots()
    {
        using var backend = new WorldBackend(kind, seasons: true);
        var client = backend.Device("device-1");
        var season = backend.Event(client, "getCurrentSeason", "").Data.GetData("scriptData")!.GetData("season")!;
        var id = season.GetData("_id")!.GetString("$oid")!;

        // The task id sent is really the season's id, and this client never subscribed, so no task
        // was handed to it. Taking the result would set both times to 0 and leave a single slot,
        // which the comparison below would show.
        var reply = backend.Event(client, "setTaskResult",
            "\"taskId\":{\"$oid\":\"" + id + "\"},\"calculatedData\":{\"_id\":{\"$oid\":\"" + id + "\"},\"startTime\":0,\"endTime\":0,\"isStarted\":true,\"isFinished\":false,\"matchSlots\":[1],\"timeZoneId\":\"UTC\"}");

        Assert.Equal("""{"calculatedData":"INVALID"}""", reply.ErrorsJson);
        Assert.Equal(season.ToJson(), backend.Event(client, "getCurrentSeason", "").Data.GetData("scriptData")!.GetData("season")!.ToJson());
    }

    [SkippableFact]
    public void TheFirstSeasonStartsAtLocalMidnightOfTheWorldsZoneAndIsLaidOutThereAtOnce()
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        using var backend = new WorldBackend(kind, seasons: true, zone: zone);
        var client = backend.Device("device-1");

        var season = backend.Event(client, "getCurrentSeason", "").Data.GetData("scriptData")!.GetData("season")!;

        // The start instant is read on Berlin's clock, and taking off the remainder of the day
        // leaves local midnight. At 15:30, for example, 55,800,000 ms would come off.
        var wallNow = SeasonLayout.WallClock(TestBackend.StartMs, zone);
        var wallStart = wallNow - wallNow % 86_400_000;
        var expected = SeasonLayout.LayOut(WorldBackend.ShippedMatchHours, wallStart, wallStart + 28 * 86_400_000L, 1, zone);
        // The keys with UTC in their names hold wall-clock times, while startTime and endTime hold
        // real instants. Midnight in Berlin in winter, for example, is 23:00 UTC on the evening
        // before.
        Assert.Equal((wallStart, wallStart + 28 * 86_400_000L), (season.GetLong("UTCStartTime"), season.GetLong("UTCEndTime")));
        Assert.Equal((expected.StartTime, expected.EndTime), (season.GetLong("startTime"), season.GetLong("endTime")));
        Assert.Equal(expected.Slots, season.GetLongList("matchSlots"));
        // Clients know the zone by a name of their own, which can differ from the id used to look
        // it up here.
        Assert.Equal(WorldOptions.ClientZoneName(zone), season.GetString("timeZoneId"));
        // Turned back into Berlin time, the first slot must fall in the hour from 12; slots laid
        // out in UTC would be off by the zone's offset.
        Assert.Equal(12, TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(expected.Slots[0]), zone).Hour);
    }
}
