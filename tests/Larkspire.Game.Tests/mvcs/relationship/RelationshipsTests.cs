/*
 * Drives the relationship service, commands and model against a scripted transport instead of a
 * real backend. The constructor wires one binder: pushed script messages reach the service, which
 * raises signals, and the bound commands write to the model that the tests query. The login load
 * goes through StepSignal, whose sequence ends in JournalStep, so the journal tells whether
 * start-up got past the load. Replies are scripted before the dispatch that asks for them, and
 * injected messages take effect once rig.Steps has run.
 */
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.config;
using com.quorvane.larkspire.mvcs.relationship.controller;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.vo;
using com.quorvane.larkspire.mvcs.relationship.service.api;
using com.quorvane.larkspire.mvcs.relationship.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.relationship;

/// <summary>
/// Relationships over a scripted backend with the root's commands: the login load, the two pushes and the model's
/// queries over what they stored.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class RelationshipsTests : IDisposable
{
    private const string MyClub = "6c0000000000000000000c01";
    private const string OtherClub = "6c0000000000000000000c02";
    private const string Ada = "6a00000000000000000000a1";
    private const string Ben = "6a00000000000000000000a2";
    private const string Cal = "6a00000000000000000000a3";
    private const string Enmity = "6f0000000000000000000001";
    private const string Amity = "6f0000000000000000000002";
    private const string Foreign = "6f0000000000000000000003";

    private readonly ServiceRig rig = new();
    /// <summary>
    /// The same instance is bound in the injector and handed to the player model, so commands,
    /// queries and assertions look at one store.
    /// </summary>
    private readonly RelationshipModel relationships = new();
    private readonly FieldPlayerModel players;
    private readonly ClubModel clubs = new();
    private readonly GameSparksRelationshipService service;
    private readonly SignalCommandBinder commands;
    /// <summary>
    /// JournalStep adds "next step" here. An empty journal means the command before it stopped the
    /// sequence.
    /// </summary>
    private readonly List<string> journal = [];
    /// <summary>
    /// Type and inactive flag of each created signal, stored as text at that moment. Records are
    /// updated in place, so keeping the objects would show only their latest state.
    /// </summary>
    private readonly List<string> created = [];

    public RelationshipsTests()
    {
        // The timer is static, so it is reset on both ends of a test, and the collection attribute
        // keeps these tests from running beside others that use it.
        GameTimer.ResetForTests();
        // The instance is not kept: it is constructed for what it does to the client's message
        // registry.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        players = new FieldPlayerModel { configurationModel = new ConfigurationModel(), loanModel = new LoanModel(), relationshipModel = relationships, clubModel = clubs };
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, players);
        // These bindings come before rig.Create and the command bindings, because the service and
        // the commands get their dependencies from this binder.
        rig.Binder.Bind<IRelationshipModel>().ToValue(relationships);
        rig.Binder.Bind<List<string>>().ToValue(journal);
        var createdSignal = new RelationshipCreatedSignal();
        createdSignal.AddListener(relationship => created.Add(relationship.relationshipType + " " + relationship.isInactive));
        rig.Binder.Bind<RelationshipCreatedSignal>().ToValue(createdSignal);
        rig.Binder.Bind<RelationshipToggleActivityStateSignal>().ToValue(new RelationshipToggleActivityStateSignal());
        service = rig.Create<GameSparksRelationshipService>();
        // Commands must reach the very service that listens to the transport, the one Dispose
        // finishes, so the created instance is bound rather than the type.
        rig.Binder.Bind<IRelationshipService>().ToValue(service);
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        commands.Bind<RelationshipCreatedSignal>().To<RelationshipCreatedCommand>();
        commands.Bind<RelationshipToggleActivityStateSignal>().To<RelationshipToggleActivityStateCommand>();
        // InSequence makes JournalStep wait for the load command and skips it if that command
        // fails.
        commands.Bind<StepSignal>().To<LoadRelationshipCommand>().To<JournalStep>().InSequence();
    }

    public void Dispose()
    {
        // The service is finished while the rig it was created from still exists.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheQueriesCountLoadedRelationshipsOfTheClubOnlyAndAnInactiveEnmityStillMakesEnemies()
    {
        // Ada and Ben are inactive enemies in the own club, Ben and Cal are active friends there,
        // and Cal and Ada are enemies in the other club only.
        LoadAtLogin(
            Relationship(Enmity, MyClub, Ada, Ben, "enmity", inactive: true),
            Relationship(Amity, MyClub, Ben, Cal, "amity", inactive: false),
            Relationship(Foreign, OtherClub, Cal, Ada, "enmity", inactive: false));
        // A switch of an id not held makes a placeholder, which joins no query.
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipToggleActivityState.CODE,
            new RequestData().AddObjectList("relationshipIds", [Oid("6f0000000000000000000009")]).AddBoolean("newState", true));
        rig.Steps();
        // The relationship records carry a club for the relationship, not for its players, so the
        // helper sets each player's club by hand.
        var ada = Player(Ada, MyClub);
        var cal = Player(Cal, MyClub);

        Assert.Equal(["next step"], journal);
        // Ada has an enemy through the inactive enmity. Cal's only enmity belongs to the other
        // club and does not count for him.
        Assert.True(relationships.FieldPlayerHasEnemies(ada));
        Assert.False(relationships.FieldPlayerHasEnemies(cal));
        // The active query drops the inactive enmity, while the next one, by club alone, keeps it;
        // neither returns the other club's record.
        Assert.Equal([Amity], Ids(relationships.GetActiveByClubId(ObjectId.FromString(MyClub))));
        Assert.Equal([Enmity, Amity], Ids(relationships.GetByClubId(ObjectId.FromString(MyClub))));
        Assert.Equal([Amity], Ids(relationships.GetByFieldPlayerIdAndClubId(cal.id, ObjectId.FromString(MyClub))));
        var amity = relationships.GetById(Amity)!;
        // GetPartner returns the opposite side: given Cal it yields Ben, given Ben it yields Cal.
        // Ada is on neither side, so she gets null.
        Assert.Same(players.GetById(Ben), relationships.GetPartner(amity, cal.id));
        Assert.Same(players.GetById(Cal), relationships.GetPartner(amity, ObjectId.FromString(Ben)));
        Assert.Null(relationships.GetPartner(amity, ada.id));
        // The placeholder can be found by its id and has taken the switch, but GetAll below still
        // lists just the three loaded records.
        Assert.True(relationships.GetById("6f0000000000000000000009")!.isInactive);
        Assert.Equal([Enmity, Amity, Foreign], Ids(relationships.GetAll()));
    }

    [Fact]
    public void ARepeatedCreationUpdatesTheRecordInPlaceAndOnlyCompleteSwitchesChangeIt()
    {
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipCreated.CODE, Relationship(Enmity, MyClub, Ada, Ben, "amity", inactive: false));
        rig.Steps();
        var first = relationships.GetById(Enmity)!;
        // Same id with a different second partner, type and flag, so each of these can be seen to
        // change on the object already held.
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipCreated.CODE, Relationship(Enmity, MyClub, Ada, Cal, "enmity", inactive: true));
        // Three incomplete switches: no id list, an empty list, and no new state. Were a missing
        // state read as false, the last would activate the record, which must stay inactive.
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipToggleActivityState.CODE, new RequestData().AddBoolean("newState", false));
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipToggleActivityState.CODE,
            new RequestData().AddObjectList("relationshipIds", []).AddBoolean("newState", false));
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipToggleActivityState.CODE,
            new RequestData().AddObjectList("relationshipIds", [Oid(Enmity)]));
        rig.Steps();

        // A repeated creation raises the signal again, although it updates a record instead of
        // adding one.
        Assert.Equal(["amity False", "enmity True"], created);
        // Identity matters: code that holds the first object sees the new partner without asking
        // the model again.
        Assert.Same(first, relationships.GetById(Enmity));
        Assert.Same(players.GetById(Cal), first.secondPartner);
        Assert.True(first.isInactive);

        // With both fields present the switch applies. newState is the new value of isInactive, so
        // false makes the relationship active.
        rig.Transport.InjectScriptMessage(ScriptMessage_relationshipToggleActivityState.CODE,
            new RequestData().AddObjectList("relationshipIds", [Oid(Enmity)]).AddBoolean("newState", false));
        rig.Steps();

        Assert.False(first.isInactive);
        Assert.Equal([Enmity], Ids(relationships.GetActiveByClubId(ObjectId.FromString(MyClub))));
    }

    // The error the backend answers the login load with, and whether the start-up goes on.
    [Theory]
    [InlineData("NOT_FOUND", "next step")]
    [InlineData("UNKNOWN", "next step")]
    [InlineData("refused", "")]
    public void OnlyAMissingListLetsTheStartUpGoOn(string error, string expected)
    {
        // The two codes that mean no list are treated as an empty result; "refused" counts as a
        // real failure and ends the sequence.
        rig.Transport.WhenEvent("getRelationships").Error(new RequestData().AddString("error", error));

        rig.Binder.GetInstance<StepSignal>().Dispatch();
        rig.Steps();

        // Joining an empty journal gives an empty string, which is how the refused case says that
        // no further step ran.
        Assert.Equal(expected, string.Join(",", journal));
    }

    [Fact]
    public void TheMoraleRulesAreLoadedOncePerRun()
    {
        var configuration = new ConfigurationModel();
        rig.Binder.Bind<IConfigurationModel>().ToValue(configuration);
        // The rules come from this mock service, not from the scripted transport, so no rig.Steps
        // is needed before the assertions.
        rig.Binder.Bind<IBackendService>().ToValue(new MockBackendService());
        commands.Bind<ConfigurationStepSignal>().To<LoadRelationshipConfigurationCommand>().To<JournalStep>().InSequence();

        rig.Binder.GetInstance<ConfigurationStepSignal>().Dispatch();
        var first = configuration.RelationshipConfiguration;
        // The second dispatch must find the rules already present, keep that object and still let
        // the sequence go on, hence two journal entries.
        rig.Binder.GetInstance<ConfigurationStepSignal>().Dispatch();

        Assert.NotNull(first);
        Assert.Same(first, configuration.RelationshipConfiguration);
        Assert.Equal(["next step", "next step"], journal);
    }

    private void LoadAtLogin(params RequestData[] records)
    {
        // The script result is nested under "scriptData", with the records as a list inside it.
        // The cast gives the list the element type AddObjectList takes.
        rig.Transport.WhenEvent("getRelationships").Reply(new RequestData().AddObject("scriptData",
            new RequestData().AddObjectList("relationships", records.Select(record => (BackendData?)record).ToList())));
        rig.Binder.GetInstance<StepSignal>().Dispatch();
        rig.Steps();
    }

    private com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO Player(string id, string clubId)
    {
        // Fails on a player the model does not hold, so it is called only after the relationships
        // naming that player were loaded.
        var player = players.GetById(id)!;
        player.club = clubs.GetById(clubId);
        return player;
    }

    /// <summary>
    /// Keeps the order of the list, so the assertions also check that queries return records in the
    /// order they were stored.
    /// </summary>
    private static List<string> Ids(List<RelationshipVO> list) => list.Select(relationship => relationship.id!.ToString()!).ToList();

    /// <summary>
    /// Builds a record in the form the backend sends: ids as wrapped objects, the two partners
    /// under "fp1" and "fp2", the type as text.
    /// </summary>
    private static RequestData Relationship(string id, string clubId, string first, string second, string type, bool inactive) =>
        new RequestData().AddObject("_id", Oid(id)).AddObject("clubId", Oid(clubId)).AddObject("fp1", Oid(first)).AddObject("fp2", Oid(second))
            .AddString("type", type).AddBoolean("isInactive", inactive);

    /// <summary>
    /// An object id travels as an object whose "$oid" field holds the hexadecimal text.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// Commands are bound by signal type, so a type of its own keeps this sequence apart from the
    /// login load on StepSignal.
    /// </summary>
    private sealed class ConfigurationStepSignal : Signal
    {
    }
}
