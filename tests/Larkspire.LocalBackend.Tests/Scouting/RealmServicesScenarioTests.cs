/*
 * Runs scouting, a trainings camp and a voucher through client events on the full module list,
 * then checks how running scouts change the level at which scouting ends. The constructor starts
 * the host on a manual clock and logs in one client whose account both tests use. Where a test
 * needs a state that would take long to reach by play, such as an upcoming match or a hired scout,
 * it writes the record straight to the store and commits before the next event. Balances are read
 * back from the account details and compared as differences.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Scouting;
using Larkspire.LocalBackend.Modules.Staff;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Scouting;

/// <summary>
/// Scouting, a trainings camp and a voucher on the production module list and the shipped assets, as one manager's
/// afternoon: every price is the backend's and every answer a reply or a push.
/// </summary>
public sealed class RealmServicesScenarioTests : IDisposable
{
    /// <summary>
    /// Milliseconds, the unit of the clock and of the stored start and end times.
    /// </summary>
    private const long Hour = 3_600_000L;

    private readonly TempFolder data = new();
    /// <summary>
    /// Held in a field as well as given to the host, so that records written by the tests are dated
    /// on the host's own time.
    /// </summary>
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private int requests;

    public RealmServicesScenarioTests()
    {
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = ShippedAssets.Backend,
            },
            [.. FeatureModules.Create([], new WorldOptions { Zone = TimeZoneInfo.Utc })]);
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }

    public void Dispose()
    {
        // The host goes first because it was started on this folder.
        host.Dispose();
        data.Dispose();
    }

    [Fact]
    public void AManagerScoutsAndSignsBuysACampInsideItsWindowOnlyAndRedeemsTheSeedVoucherOnce()
    {
        var (clubId, realmId) = Club();
        var list = Script(client.Event("l", "getScoutingListByRealmId", Id("realmId", realmId))).GetData("scoutingList")!;
        var player = list.GetDataList("scoutings")![0].GetData("fieldPlayer")!.GetData("_id")!.GetString("$oid")!;
        var run = Script(client.Event("s", "scoutFieldPlayer", $"{Id("realmId", realmId)},{Id("fieldPlayerId", player)}")).GetData("scoutingInstance")!;
        Assert.Null(client.Event("f", "finishScoutingInstant", Id("scoutingInstanceId", run.GetData("_id")!.GetString("$oid")!)).ErrorsJson);
        // Leaves just the pushes of the signing for the two checks below.
        client.Sink.Clear();

        Assert.Null(client.Event("b", "signScoutingFieldPlayerContract", $"{Id("realmId", realmId)},{Id("fieldPlayerId", player)}").ErrorsJson);
        Assert.Contains(client.Sink.Pushes, push => push.Code == ScoutingModule.Removed && push.Data.GetData("fieldPlayerId")!.GetString("$oid") == player);
        Assert.Equal(clubId, Assert.Single(client.Sink.Pushes, push => push.Code == ScoutingModule.Bought).Data.GetData("clubId")!.GetString("$oid"));

        var camp = $"{Id("clubId", clubId)},\"trainingsCampId\":\"camp_city\"";
        // No match has been placed for the club yet, so the camp is refused. The same request is
        // accepted once a league match on match day 4 lies six hours ahead.
        Assert.Equal("""{"trainingsCampId":"NOT_AVAILABLE"}""", client.Event("c1", "applyTrainingsCamp", camp).ErrorsJson);
        NextMatch(clubId, matchDay: 4, startsIn: 6 * Hour);
        // Read after the signing, which has its own charges, so the difference below is the camp's
        // price of 250,000 alone.
        var budget = Balances().Budget;
        Assert.Null(client.Event("c2", "applyTrainingsCamp", camp).ErrorsJson);
        Assert.Equal(budget - 250_000, Balances().Budget);

        var coins = Balances().Coins;
        Assert.Null(client.Event("v1", "applyVoucher", "\"code\":\"LARKSPIRE-KICKOFF\"").ErrorsJson);
        // The second use is refused by the code itself, and the balance check after it shows that
        // it also credited nothing.
        Assert.Equal("""{"code":"ALREADY_USED"}""", client.Event("v2", "applyVoucher", "\"code\":\"LARKSPIRE-KICKOFF\"").ErrorsJson);
        // The budget still counts from before the camp: minus 250,000 for the camp, plus 500,000
        // from the voucher, which is a net gain of 250,000. The 25 coins come from the voucher.
        Assert.Equal((budget - 250_000 + 500_000, coins + 25), Balances());
    }

    // A running scout of level 5 leaves one level to scout; a released one adds nothing.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 6)]
    public void TheClubsRunningScoutsRaiseTheKnownLevelTowardsTheTop(bool fired, int runs)
    {
        var (clubId, realmId) = Club();
        // The block commits and closes the transaction before the next event is sent to the host.
        using (var transaction = host.Store.Begin())
        {
            var id = host.Ids.NewId();
            // EndTime lies a day ahead in both cases, so IsFired alone decides whether this scout
            // counts.
            var scout = new EmployeeInstanceRecord { Id = new StoredOid(id), ClubId = clubId, EndTime = clock.NowMs + 24 * Hour, IsFired = fired };
            scout.Properties.Values["scoutingLevel"] = 5;
            // Stored under the same id that the record carries in its Id.
            transaction.Put(StaffModule.Instances, id, null, scout);
            transaction.Commit();
        }
        var list = Script(client.Event("l", "getScoutingListByRealmId", Id("realmId", realmId))).GetData("scoutingList")!;
        var player = list.GetDataList("scoutings")![0].GetData("fieldPlayer")!.GetData("_id")!.GetString("$oid")!;

        // The known level is the scouts' level plus the finished runs, with 6 as the top. With the
        // scout running, 5 + 1 = 6 after one run; with him released, 0 + 6 = 6 takes six runs.
        for (var round = 0; round < runs; round++)
        {
            var run = Script(client.Event("s" + round, "scoutFieldPlayer", $"{Id("realmId", realmId)},{Id("fieldPlayerId", player)}")).GetData("scoutingInstance")!;
            // Each run is finished before the next round begins, so the same player can be scouted
            // again.
            Assert.Null(client.Event("f" + round, "finishScoutingInstant", Id("scoutingInstanceId", run.GetData("_id")!.GetString("$oid")!)).ErrorsJson);
        }

        Assert.Equal("""{"fieldPlayerId":"MAX_LEVEL"}""", client.Event("last", "scoutFieldPlayer", $"{Id("realmId", realmId)},{Id("fieldPlayerId", player)}").ErrorsJson);
    }

    /// <summary>
    /// Writes a league match with the club at home, starting the given number of milliseconds from
    /// the host's present time. The guest id is newly made and belongs to no stored club.
    /// </summary>
    private void NextMatch(string clubId, int matchDay, long startsIn)
    {
        using var transaction = host.Store.Begin();
        var id = host.Ids.NewId();
        transaction.Put(MatchesModule.Matches, id, null, new MatchRecord
        {
            Id = id,
            ClubHome = clubId,
            ClubGuest = host.Ids.NewId(),
            Type = MatchKind.League,
            StartTime = clock.NowMs + startsIn,
            MatchDay = matchDay,
        });
        transaction.Commit();
    }

    /// <summary>
    /// Asks the backend anew on each call, so a value kept in a variable stays as it was before the
    /// next step. The budget is currency1 and the coins are currency2.
    /// </summary>
    private (long Budget, long Coins) Balances()
    {
        var details = client.Send("d" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data;
        return (details.GetLong("currency1")!.Value, details.GetLong("currency2")!.Value);
    }

    /// <summary>
    /// Takes two requests: the account details give the user id, and the club found by that id
    /// gives its own id and its realm's.
    /// </summary>
    private (string ClubId, string RealmId) Club()
    {
        var accountId = client.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        var club = Script(client.Event("c" + requests++, "getClubByUser", $"\"userId\":\"{accountId}\"")).GetData("club")!;
        return (club.GetData("_id")!.GetString("$oid")!, club.GetData("realmId")!.GetString("$oid")!);
    }

    private static BackendData Script(Outbound reply) => reply.Data.GetData("scriptData")!;

    /// <summary>
    /// Yields a bare member like "clubId":{"$oid":"abc"}, which callers join with commas to form
    /// the event's data.
    /// </summary>
    private static string Id(string name, string id) => $"\"{name}\":{{\"$oid\":\"{id}\"}}";
}
