/*
 * Follows rumours from the backend message to the model and its signals, using a scripted
 * transport. The constructor binds the models and both signals before creating the service, then
 * ties a private LoadSignal to the load command. Rumours enter in two ways: Push injects a script
 * message, and dispatching LoadSignal may request the realm's list, depending on the account and
 * club set by Own. The signal listeners write into one shared list, heard, so the tests can check
 * the order across signals. Reader and offline service are tested on their own.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.rumors.config;
using com.quorvane.larkspire.mvcs.rumors.controller;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.service.api;
using com.quorvane.larkspire.mvcs.rumors.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.rumors.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.rumors.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.rumors;

/// <summary>The rumour reader, the store and its signals on a push, the realm's list, and when the list is asked for.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class RumorsTests : IDisposable
{
    private const string Realm = "6b00000000000000000000e1";
    private const string Manager = "6d00000000000000000000a1";
    private const string First = "6e0000000000000000000001";
    /// <summary>
    /// 24 x 60 x 60 x 1000 milliseconds, the account age at which rumours start to be requested.
    /// </summary>
    private const long DayMs = 86_400_000L;

    private readonly ServiceRig rig = new();
    private readonly BaseModel<RumorVO> store = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// The model is constructed directly, not by the binder, so its signal has to be supplied by
    /// hand.
    /// </summary>
    private readonly PlayerModel players = new() { updateSignal = new com.quorvane.larkspire.mvcs.common.config.PlayerUpdatedSignal() };
    private readonly List<string> heard = [];
    private readonly GameSparksRumorService service;
    private readonly SignalCommandBinder commands;

    public RumorsTests()
    {
        // GameTimer keeps static state. It is reset here and again in Dispose, and the shared
        // collection keeps these tests from running in parallel with the timer's own.
        GameTimer.ResetForTests();
        // The instance is not kept: the constructor is run for its effect on the client's
        // messages, which must be in place before a rumour is pushed.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        rig.Binder.Bind<IModel<RumorVO>>().ToValue(store);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<IPlayerModel>().ToValue(players);
        var updated = new RumorsUpdatedSignal();
        updated.AddListener(rumor => heard.Add("updated " + rumor.rumorType));
        var toast = new NewRumorToastMessageSignal();
        toast.AddListener(rumor => heard.Add("toast " + rumor.rumorType));
        rig.Binder.Bind<RumorsUpdatedSignal>().ToValue(updated);
        rig.Binder.Bind<NewRumorToastMessageSignal>().ToValue(toast);
        // Created after the store and the signals are bound, since the service has to use these
        // instances for the tests to see its work.
        service = rig.Create<GameSparksRumorService>();
        rig.Binder.Bind<IRumorService>().ToValue(service);
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        commands.Bind<LoadSignal>().To<LoadRumorsCommand>();
    }

    public void Dispose()
    {
        // The service is finished while the rig it works on still exists, and the static timer is
        // reset last.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheReaderTakesTheAccountAsPlainHexAndAnEmptyOneAsNone()
    {
        var reader = new RumorDeserializer();

        // The record id and the realm arrive as objects with an $oid field, while playerId is a
        // plain hex string. The reader has to handle both forms.
        var rumor = reader.Deserialize(Rumor(First, "roumor_fieldplayer_scouted", Manager, 1_700_000_000_123L, "Ada", "Larks"))!;
        // An empty playerId becomes null instead of an invalid id, and fields that are missing
        // altogether stay null too.
        var anonymous = reader.Deserialize(new RequestData().AddObject("_id", Oid(First)).AddString("playerId", ""))!;

        Assert.Equal(ObjectId.FromString(First), rumor.id);
        Assert.Equal(ObjectId.FromString(Realm), rumor.realmId);
        Assert.Equal(ObjectId.FromString(Manager), rumor.playerId);
        Assert.Equal(1_700_000_000_123L, rumor.ts);
        Assert.Equal(["Ada", "Larks"], rumor.parameters!);
        Assert.NotNull(rumor.updateTimeStamp);
        Assert.Null(anonymous.playerId);
        Assert.Null(anonymous.parameters);
        Assert.Null(anonymous.rumorType);
        // The same reader must return a new record per call; a reused one would overwrite a rumour
        // already stored.
        Assert.NotSame(rumor, reader.Deserialize(Rumor(First, "x", Manager, 1, "y")));
    }

    [Fact]
    public void APushIsStoredThenOfferedAsAToastThenAnnouncedAndAKnownIdKeepsTheFirstRecordButStillRaisesBoth()
    {
        Push(Rumor(First, "roumor_building_upgraded", Manager, 1_000, "Larks", "STADIUM", "3"));
        var kept = store.GetById(First);
        // The same id arrives again with another type. The store keeps the first object unchanged,
        // but both signals carry the newly read rumour, as the type names in heard show.
        Push(Rumor(First, "roumor_fieldplayer_scouted", Manager, 2_000, "Ada", "Larks"));

        Assert.Equal(["toast roumor_building_upgraded", "updated roumor_building_upgraded", "toast roumor_fieldplayer_scouted", "updated roumor_fieldplayer_scouted"], heard);
        Assert.Same(kept, store.GetById(First));
        Assert.Equal("roumor_building_upgraded", kept!.rumorType);
        Assert.Single(store.GetAll());
    }

    [Fact]
    public void AnAccountOlderThanADayWithARealmLoadsTheRealmsRumoursAndAnnouncesEach()
    {
        // One millisecond more than a day puts the account just past the age limit.
        Own(created: GameTimer.Now - DayMs - 1, realm: Realm);
        rig.Transport.WhenEvent("getRoumorsByRealmId").Reply(new RequestData().AddObject("scriptData", new RequestData().AddObjectList("roumors",
            [Rumor(First, "roumor_fieldplayer_scouted", Manager, 1, "Ada", "Larks"), Rumor("6e0000000000000000000002", "roumor_building_upgraded", "", 2, "Larks")])));

        rig.Binder.GetInstance<LoadSignal>().Dispatch();
        rig.Steps();

        var sent = Assert.Single(rig.Transport.SentRequests, r => r.EventKey == "getRoumorsByRealmId");
        Assert.Contains(Realm, sent.Text, StringComparison.Ordinal);
        Assert.Equal(2, store.GetAll().Count);
        // This counts signals, not records: two loaded rumours are expected to raise the updated
        // signal four times, so a change in how often it is raised shows up here. A loaded list
        // must not raise toasts, unlike a push.
        Assert.Equal(4, heard.Count(h => h.StartsWith("updated", StringComparison.Ordinal)));
        Assert.DoesNotContain(heard, h => h.StartsWith("toast", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one condition only: the first account is a minute too young but has a realm,
    /// the second is a minute past the limit but its club has none.
    /// </summary>
    [Theory]
    [InlineData(DayMs - 60_000, Realm)]
    [InlineData(DayMs + 60_000, null)]
    public void ANewAccountOrAClubWithoutRealmAsksForNothing(long age, string? realm)
    {
        Own(created: GameTimer.Now - age, realm: realm);

        rig.Binder.GetInstance<LoadSignal>().Dispatch();
        rig.Steps();

        Assert.DoesNotContain(rig.Transport.SentRequests, r => r.EventKey == "getRoumorsByRealmId");
        Assert.Empty(store.GetAll());
    }

    [Fact]
    public void TheOfflineServiceAnswersAnEmptyList()
    {
        List<RumorVO>? answer = null;
        // The error callback is null, so the offline service has to answer without using it, and
        // at once, as nothing is stepped here.
        new MockRumorService().LoadRumors(ObjectId.FromString(Realm)!, list => answer = list, null);

        Assert.NotNull(answer);
        Assert.Empty(answer);
    }

    /// <summary>
    /// Sets the two things the load command decides on, the account's creation time and the club's
    /// realm. A null realm stands for a club without one.
    /// </summary>
    private void Own(long created, string? realm)
    {
        players.MyPlayer = new PlayerVO { id = ObjectId.FromString(Manager), creationTimeInMilliseconds = created };
        clubs.MyClub = new ClubVO { id = ObjectId.FromString("6c0000000000000000000c01"), realmId = ObjectId.FromString(realm) };
    }

    private void Push(RequestData rumor)
    {
        // Injecting only places the message on the transport; the steps after it let the client
        // deliver it to the service before the test looks at the store.
        rig.Transport.InjectScriptMessage(ScriptMessage_roumorRecieved.CODE, rumor);
        rig.Steps();
    }

    /// <summary>
    /// Builds a rumour as the backend sends it. An empty player stands for a rumour about nobody.
    /// </summary>
    private static RequestData Rumor(string id, string type, string player, long ts, params string[] parameters) => new RequestData()
        .AddObject("_id", Oid(id))
        .AddString("type", type)
        .AddObject("realmId", Oid(Realm))
        .AddString("playerId", player)
        .AddStringList("parameters", [.. parameters])
        .AddNumber("timeStamp", ts);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// A signal of the tests' own, so that the load command can be triggered without any game event
    /// being bound.
    /// </summary>
    private sealed class LoadSignal : Signal
    {
    }
}
