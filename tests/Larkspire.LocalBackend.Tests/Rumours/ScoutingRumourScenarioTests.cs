/*
 * Plays one manager's scouting signing from login to the resulting rumour, on the full feature
 * module list and the shipped assets. The constructor starts the host at a fixed time and logs one
 * client in. The test then works through ids taken from replies: account, club, realm, listed
 * player, scouting run. The run has to be finished before the signing, and the pushed rumour is
 * compared with the one the list answers.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Rumours;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Rumours;

/// <summary>A signing from the realm's scouting list on the production module list: its rumour is pushed and then listed first.</summary>
public sealed class ScoutingRumourScenarioTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly BackendHost host;
    private readonly TestClient client;

    public ScoutingRumourScenarioTests()
    {
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                Log = new ListLog(),
                Clock = new ManualBackendClock(TestBackend.StartMs),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = ShippedAssets.Backend,
            },
            [.. FeatureModules.Create([], new WorldOptions { Zone = TimeZoneInfo.Utc })]);
        // The test sends its events as this account, so the login has to come before them.
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
    }

    public void Dispose()
    {
        // The host works in the data folder, so it is disposed first.
        host.Dispose();
        data.Dispose();
    }

    [Fact]
    public void AScoutingSigningPushesARumourThatIsThenListedFirst()
    {
        var accountId = client.Send("details", "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;
        var club = Script(client.Event("c", "getClubByUser", $"\"userId\":\"{accountId}\"")).GetData("club")!;
        var realmId = club.GetData("realmId")!.GetString("$oid")!;
        var list = Script(client.Event("l", "getScoutingListByRealmId", Id("realmId", realmId))).GetData("scoutingList")!;
        // Kept from the list as it was before the signing, because the rumour's first parameter is
        // compared with this first and last name.
        var player = list.GetDataList("scoutings")![0].GetData("fieldPlayer")!;
        var playerId = player.GetData("_id")!.GetString("$oid")!;
        var run = Script(client.Event("s", "scoutFieldPlayer", $"{Id("realmId", realmId)},{Id("fieldPlayerId", playerId)}")).GetData("scoutingInstance")!;
        // Finishing at once spares moving the clock to the end of the run.
        Assert.Null(client.Event("f", "finishScoutingInstant", Id("scoutingInstanceId", run.GetData("_id")!.GetString("$oid")!)).ErrorsJson);
        // Clears earlier pushes, so Assert.Single counts rumours from the signing alone.
        client.Sink.Clear();

        Assert.Null(client.Event("b", "signScoutingFieldPlayerContract", $"{Id("realmId", realmId)},{Id("fieldPlayerId", playerId)}").ErrorsJson);

        var pushed = Assert.Single(client.Sink.Pushes, push => push.Code == RumoursModule.RumourReceived).Data;
        var first = Script(client.Event("r", "getRoumorsByRealmId", Id("realmId", realmId))).GetDataList("roumors")![0];
        // Comparing the whole JSON ties push and list to the same rumour, with equal fields
        // throughout; the checks after it then need to look at one of the two.
        Assert.Equal(pushed.ToJson(), first.ToJson());
        Assert.Equal((RumoursModule.Scouted, accountId), (first.GetString("type"), first.GetString("playerId")));
        Assert.Equal([player.GetString("firstName") + " " + player.GetString("lastName"), club.GetString("name")!], first.GetStringList("parameters")!);
    }

    private static BackendData Script(Outbound reply) => reply.Data.GetData("scriptData")!;

    /// <summary>
    /// Gives a fragment without outer braces, such as "realmId":{"$oid":"abc"}, so that several can
    /// be joined with commas.
    /// </summary>
    private static string Id(string name, string id) => $"\"{name}\":{{\"$oid\":\"{id}\"}}";
}
