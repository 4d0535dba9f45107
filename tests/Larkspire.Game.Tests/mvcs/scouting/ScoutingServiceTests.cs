/*
 * Exercises the backend scouting service over a scripted transport, and the mock service used
 * offline. Replies are set per event key before a call; the service sends its request, and
 * stepping the rig brings the reply to the success or error callback. Successes and pushed
 * removals land in the heard list, errors in a list local to each test. The service listens for
 * pushed messages from its creation until Finish, so each test ends by finishing it before the rig
 * is disposed.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.scouting.service.impl.mock;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.scouting;

/// <summary>The scouting service over a scripted backend (its retries, replies and push) and its offline twin.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ScoutingServiceTests : IDisposable
{
    private const string RealmId = "65a1b2c3d4e5f60718293a4b";
    private const string PlayerA = "6a00000000000000000000f1";
    private const string RunId = "6a00000000000000000000c1";

    private readonly ServiceRig rig = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly RemoveFieldPlayerFromScoutingListSignal removed = new();
    private readonly List<string> heard = [];
    private readonly GameSparksScoutingService service;

    public ScoutingServiceTests()
    {
        GameTimer.ResetForTests();
        // Created for its effect on the client's message registry, which has to know the script
        // messages before one is pushed; the object itself is not kept.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        var clubs = new ClubModel();
        fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO { potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95] },
        };
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        // The service gets this very signal, so the listener added below hears what the service
        // dispatches.
        rig.Binder.Bind<RemoveFieldPlayerFromScoutingListSignal>().ToValue(removed);
        removed.AddListener(id => heard.Add("removed " + (string?)id));
        // Created last, because its dependencies come from the bindings made above.
        service = rig.Create<GameSparksScoutingService>();
    }

    public void Dispose()
    {
        // Must bear being called twice, as the push test has already finished the service by the
        // time this runs.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// A time-out on the scout and finish events goes straight to the error callback. For the list
    /// and signing events the caller hears nothing yet, neither error nor success, because the
    /// service keeps the call open to retry it.
    /// </summary>
    [Theory]
    [InlineData("getScoutingListByRealmId", 0)]
    [InlineData("signScoutingFieldPlayerContract", 0)]
    [InlineData("scoutFieldPlayer", 1)]
    [InlineData("finishScoutingInstant", 1)]
    public void ATimeOutReachesTheCallerAtOnceOnlyForTheEventsSentOnce(string eventKey, int errorsAtOnce)
    {
        rig.Transport.WhenEvent(eventKey).Reply(new RequestData().AddObject("error", new RequestData().AddString("error", "timeout")));
        var errors = new List<IReadOnlyDictionary<string, object?>>();
        var player = fieldPlayers.GetById(PlayerA)!;

        switch (eventKey)
        {
            case "getScoutingListByRealmId":
                service.LoadScouting(RealmId, (_, _) => heard.Add("loaded"), errors.Add);
                break;
            case "signScoutingFieldPlayerContract":
                service.BuyScoutingFieldPlayer(RealmId, player, _ => heard.Add("signed"), errors.Add);
                break;
            case "scoutFieldPlayer":
                service.ScoutFieldPlayer(RealmId, player, _ => heard.Add("scouted"), errors.Add);
                break;
            default:
                service.FinishScoutingInstance(new FieldPlayerScoutingInstanceVO { id = RunId }, _ => heard.Add("finished"), errors.Add);
                break;
        }

        rig.Steps();

        // Just one request has gone out after these steps, so a retry does not follow immediately.
        Assert.Single(rig.Transport.SentRequests, request => request.Data.GetString("eventKey") == eventKey);
        Assert.Equal(errorsAtOnce, errors.Count);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheRepliesReadIntoTheRecordsAndTheRequestsCarryTheirIds()
    {
        // The same run serves the list reply and the scout reply; its player id matches the listed
        // player.
        var run = new RequestData().AddObject("_id", Oid(RunId)).AddObject("fieldPlayerId", Oid(PlayerA)).AddNumber("level", 2).AddNumber("finishTimeStamp", 5000);
        rig.Transport.WhenEvent("getScoutingListByRealmId").Reply(ScriptData(new RequestData()
            .AddObject("scoutingList", new RequestData().AddObject("realmId", Oid(RealmId)).AddNumber("slotCount", 2)
                .AddObjectList("pricing", [new RequestData().AddNumber("amount", 250_000).AddString("currency", "currency1")])
                .AddObjectList("scoutings", [new RequestData().AddObject("fieldPlayer", new RequestData().AddObject("_id", Oid(PlayerA))).AddNumber("remainingTicks", 3)]))
            .AddObjectList("scoutingInstances", [run])));
        rig.Transport.WhenEvent("scoutFieldPlayer").Reply(ScriptData(new RequestData().AddObject("scoutingInstance", run)));
        // Script data without a run, so the finish call has nothing to read and must end in its
        // error callback.
        rig.Transport.WhenEvent("finishScoutingInstant").Reply(ScriptData(new RequestData()));
        var errors = new List<IReadOnlyDictionary<string, object?>>();
        var player = fieldPlayers.GetById(PlayerA)!;

        // The last part of the text tells whether the run and the list entry share one player
        // object, which linking a run to its entry relies on.
        service.LoadScouting(RealmId, (list, runs) => heard.Add($"list {list.slotCount} {list.scoutings.Count} runs {runs.Count} {ReferenceEquals(runs[0].fieldPlayer, list.scoutings[0].fieldPlayer)}"), errors.Add);
        service.ScoutFieldPlayer(RealmId, player, scouted => heard.Add("run " + scouted.level), errors.Add);
        service.FinishScoutingInstance(new FieldPlayerScoutingInstanceVO { id = RunId }, _ => heard.Add("finished"), errors.Add);
        rig.Steps();

        // No "finished" here: the finish call ended in the single error checked next.
        Assert.Equal(["list 2 1 runs 1 True", "run 2"], heard);
        Assert.Equal(GameSparksScoutingService.DESERIALIZE_ERROR, Assert.Single(errors)["error"]);
        // Requests go out in the order of the calls, so the indexes 0, 1 and 2 are load, scout and
        // finish.
        var sent = rig.Transport.SentRequests.Select(request => request.Data).ToList();
        Assert.Equal(RealmId, sent[0].GetData("realmId")!.GetString("$oid"));
        Assert.Equal((RealmId, PlayerA), (sent[1].GetData("realmId")!.GetString("$oid"), sent[1].GetData("fieldPlayerId")!.GetString("$oid")));
        Assert.Equal(RunId, sent[2].GetData("scoutingInstanceId")!.GetString("$oid"));
    }

    [Fact]
    public void APushedRemovalReachesTheSignalForAnyIdUntilTheServiceIsFinished()
    {
        rig.Transport.InjectScriptMessage(ScriptMessage_scoutingFieldPlayerRemoved.CODE, new RequestData().AddObject("fieldPlayerId", Oid(PlayerA)));
        // No list is loaded and this id was never used before; the removal is passed on all the
        // same, so sorting out unknown ids is left to the listener.
        rig.Transport.InjectScriptMessage(ScriptMessage_scoutingFieldPlayerRemoved.CODE, new RequestData().AddObject("fieldPlayerId", Oid("6a00000000000000000000ff")));
        rig.Steps();
        // Finishing stops the listening, so the third push, a repeat of the first, must not be
        // heard.
        service.Finish();
        rig.Transport.InjectScriptMessage(ScriptMessage_scoutingFieldPlayerRemoved.CODE, new RequestData().AddObject("fieldPlayerId", Oid(PlayerA)));
        rig.Steps();

        Assert.Equal(["removed " + PlayerA, "removed 6a00000000000000000000ff"], heard);
    }

    [Fact]
    public void TheOfflineListHoldsThreePlayersAndEightCoinPricesAndASigningAnswers()
    {
        var players = new ScriptedPlayers();
        var mock = new MockScoutingService { fieldPlayerService = players, removeSignal = removed };
        ScoutingVO? loaded = null;

        // The mock answers before it returns, so the loaded list can be checked at once without
        // any steps. It also takes a null realm and a null error callback.
        mock.LoadScouting(null, (list, runs) =>
        {
            loaded = list;
            Assert.Empty(runs);
        }, null);

        Assert.NotNull(loaded);
        Assert.Equal(["0", "1", "2"], players.Asked.Select(id => (string)id!));
        Assert.Equal([2, 1, 0], loaded.scoutings.Select(entry => entry.remainingTicks));
        Assert.Equal(8, loaded.pricing.Count);
        // The first entry has 2 ticks left, which picks the third of the eight prices, 2000 in
        // currency2.
        Assert.Equal((2000L, Currency.currency2), (loaded.scoutings[0].Price!.amount, loaded.scoutings[0].Price!.currency));
        Assert.Equal((10_000L, GameTimer.Now + 10_000), (loaded.scoutingIntervalLength, loaded.nextUpdateTimestamp));

        var signed = loaded.scoutings[1].fieldPlayer!;
        mock.BuyScoutingFieldPlayer(null, signed, player => heard.Add("signed " + (string?)player.id), null);
        // The removal signal comes before the success callback, so the player is already off the
        // list when the caller learns of the signing.
        Assert.Equal(["removed 1", "signed 1"], heard);

        var run = new FieldPlayerScoutingInstanceVO { finishTimeStamp = GameTimer.Now + 60_000 };
        FieldPlayerScoutingInstanceVO? finished = null;
        mock.FinishScoutingInstance(run, updated => finished = updated, null);
        // Finishing early changes the run it was given, moving its end from a minute ahead to the
        // present, and hands the same object back.
        Assert.Same(run, finished);
        Assert.Equal(GameTimer.Now, run.finishTimeStamp);
    }

    private static RequestData ScriptData(RequestData data) => new RequestData().AddObject("scriptData", data);

    /// <summary>
    /// Object ids travel wrapped in an object under "$oid", both in replies and in the requests
    /// checked above.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>Answers a look-up by ids with one new player per id; nothing else is asked of it here.</summary>
    private sealed class ScriptedPlayers : UnusedFieldPlayerService
    {
        public List<ObjectId> Asked { get; } = [];

        /// <summary>
        /// Answers within the call and in the order of the ids, so the second listed entry is
        /// player "1". A null list asks for nobody.
        /// </summary>
        public override void LoadFieldPlayersByIds(List<ObjectId>? fieldPlayerIds, Action<List<FieldPlayerVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            Asked.AddRange(fieldPlayerIds ?? []);
            successCallback([.. Asked.Select(id => new FieldPlayerVO { id = id })]);
        }
    }
}
