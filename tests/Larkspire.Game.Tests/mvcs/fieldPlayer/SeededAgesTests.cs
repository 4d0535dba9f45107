/*
 * Runs the game's field player loading against an embedded backend that seeds a club and its squad
 * when a guest signs up. The first test reads the store directly and compares the stored ages with
 * the model's own calculation, the second loads the squad through the service, and the third
 * drives the login commands through signals. Service answers arrive only while the rig is pumped,
 * so each load is followed by a pump that waits for its result. The models are filled in order:
 * the own club first, then the balancing, then the players.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.fieldPlayer.controller;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.controller;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;
using com.quorvane.larkspire.mvcs.squadDynamic.service.impl.GameSparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>
/// The backend draws a new squad's ages and birth times by the same game year the game counts ages with, and a guest's
/// seeded squad, loaded through the field player service from the embedded backend, reads back whole.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeededAgesTests : IDisposable
{
    /// <summary>
    /// The moment the rig's clock starts at; ages depend on it, since they are counted from birth
    /// times.
    /// </summary>
    private const long Now = 1_772_366_400_000;

    /// <summary>
    /// The shipped property documents, as copied beside the test assembly.
    /// </summary>
    private static readonly string Properties = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties");

    /// <summary>
    /// Built anew for each test, so every sign-up starts with its own backend and store.
    /// </summary>
    private readonly EmbeddedBackendRig rig = new(Now);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheGameReadsEverySeededPlayersAgeFromItsBirthTime()
    {
        var userId = rig.SignUp();
        using var transaction = rig.Host.Store.Begin();
        // Single also checks that the sign-up made exactly one club for this user.
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record;
        var squad = FieldPlayerCollections.OfClub(transaction, club.Id);
        var model = ShippedFieldPlayerModel(new ClubModel());
        // The factory leaves the balancing unset, and this test loads none, so it supplies a blank
        // one.
        model.balancing = new FieldPlayerBalancingVO();

        Assert.Equal(22, squad.Count);
        // Backend and game each work out the age on their own, so a differing length of the game
        // year on either side would show up here.
        Assert.All(squad, player => Assert.Equal(player.Age, model.CalculateAge(player.BirthTime)));
        // Guards the check above against a squad seeded with one and the same age throughout.
        Assert.Contains(squad, player => player.Age != squad[0].Age);
    }

    [Fact]
    public void AGuestsTwentyTwoSeededPlayersLoadWithAgesMarketValuesAndPotentialStars()
    {
        var userId = rig.SignUp();
        string clubId;
        // The transaction serves only to look up the club id and is closed before the service
        // starts its requests.
        using (var transaction = rig.Host.Store.Begin())
        {
            clubId = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record.Id;
        }

        var clubs = new ClubModel();
        var fieldPlayers = ShippedFieldPlayerModel(clubs);
        // Must be set before the squad loads: the players are expected to point at this very club
        // object, not at an equal copy.
        clubs.MyClub = clubs.GetById(clubId);
        var service = NewService(clubs, fieldPlayers);

        // The balancing comes first because the model rates potential stars against it, and the
        // loaded players are expected to carry their stars already.
        service.LoadSkillPointsBalancing(balancing => fieldPlayers.balancing = balancing, Fail);
        rig.Pump(() => fieldPlayers.balancing is not null);
        List<FieldPlayerVO>? squad = null;
        service.LoadFieldPlayers(clubs.MyClub, players => squad = players, Fail);
        // The squad stays null until the success callback runs, so this waits for the answer
        // itself and not for a fixed time.
        rig.Pump(() => squad is not null);
        service.Finish();

        Assert.Equal(22, squad!.Count);
        Assert.All(squad, player =>
        {
            // The returned players are the model's own instances, so a later change to one is seen
            // by whoever looks it up by id.
            Assert.Same(fieldPlayers.GetById(player.id), player);
            Assert.Same(clubs.MyClub, player.club);
            Assert.Equal(userId, player.player!.id!.ToString());
            Assert.InRange(player.age, 16, 40);
            Assert.True(player.marketValue > 0, player + " has no market value");
            Assert.InRange(player.potentialStars!.stars, 1, 10);
            Assert.NotEmpty(player.firstName);
            // The cast drops the fraction, so a strength of 70.9 would have to appear as 70 at the
            // player's best position.
            Assert.Equal((byte)(int)player.strength, player.positionValues![player.bestPosition]);
        });
        Assert.Equal(22, fieldPlayers.GetByClubId(clubId).Count);
    }

    [Fact]
    public void AFreshAccountsLoginStepsLoadTheSquadDynamicFormulasTheBalancingAndTheSeededSquad()
    {
        var userId = rig.SignUp();
        string clubId;
        using (var transaction = rig.Host.Store.Begin())
        {
            clubId = transaction.FindBy(ClubModule.Clubs, "playerId", userId).Single().Record.Id;
        }

        var clubs = new ClubModel();
        var fieldPlayers = ShippedFieldPlayerModel(clubs);
        clubs.MyClub = clubs.GetById(clubId);
        var service = NewService(clubs, fieldPlayers, out var binder);
        var configuration = new ConfigurationModel();
        // One signal instance goes to both the squad model and the binder, so the listener below
        // hears whichever of them raises it.
        var squadUpdated = new SquadUpdatedSignal();
        var squads = new SquadModel { squadUpdatedSignal = squadUpdated };
        var journal = new List<string>();
        binder.Bind<IFieldPlayerService>().ToValue(service);
        binder.Bind<IFieldPlayerModel>().ToValue(fieldPlayers);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IConfigurationModel>().ToValue(configuration);
        binder.Bind<ISquadModel>().ToValue(squads);
        binder.Bind<SquadUpdatedSignal>().ToValue(squadUpdated);
        binder.Bind<LoadFormerFieldPlayersSignal>().ToValue(new LoadFormerFieldPlayersSignal());
        // The journal is bound by its type, which is how the journalling commands receive this
        // same list.
        binder.Bind<List<string>>().ToValue(journal);
        var squadDynamics = new GameSparksSquadDynamicService();
        // The service is created by hand, so its dependencies are filled in here, before it is
        // bound for the commands to use.
        binder.Inject(squadDynamics);
        binder.Bind<ISquadDynamicService>().ToValue(squadDynamics);
        var commands = new SignalCommandBinder { injectionBinder = binder };
        // The test never dispatches this signal; its journal entry can appear only if the login
        // steps raise it.
        commands.Bind<LoadFormerFieldPlayersSignal>().To<LoadFormerFieldPlayersCommand>().To<JournalFormerStep>();
        // In sequence, each command starts only once the one before it has finished, so the
        // balancing is there before the squad load and the last entry marks the end of the chain.
        commands.Bind<StepSignal>().To<LoadSquadDynamicPropertiesCommand>().To<LoadFieldPlayerSkillBalancingCommand>()
            .To<LoadFieldPlayerCommand>().To<JournalStep>().InSequence();
        var announced = new List<string>();
        binder.GetInstance<FieldPlayerUpdatedSignal>().AddListener(player => announced.Add("player"));
        squadUpdated.AddListener(squad => announced.Add("squad " + squad.Count));

        binder.GetInstance<StepSignal>().Dispatch();
        // Waits for both endings, that of the step chain and that of the former players' load.
        rig.Pump(() => journal.Count == 2);
        service.Finish();

        // Sorted before comparing, because the two loads may finish in either order.
        Assert.Equal(["former players", "next step"], journal.Order());
        Assert.Equal(9, configuration.SquadDynamicConfiguration!.fields.Count);
        Assert.NotNull(fieldPlayers.balancing);
        // Order matters here: each of the 22 players is announced before the single squad update.
        Assert.Equal([.. Enumerable.Repeat("player", 22), "squad 22"], announced);
        Assert.Same(squads.GetById(clubId), squads.MySquad);
        Assert.All(squads.MySquad!.fieldPlayers!, player => Assert.Same(fieldPlayers.GetById(player.id), player));
    }

    /// <summary>Notes that the former players' load ended well.</summary>
    public sealed class JournalFormerStep : Command
    {
        [Inject]
        public List<string> journal { get; set; } = null!;

        public override void Execute() => journal.Add("former players");
    }

    private FieldPlayerService NewService(ClubModel clubs, FieldPlayerModel fieldPlayers) => NewService(clubs, fieldPlayers, out _);

    /// <summary>
    /// The rig's binder already knows both models, and injecting from it wires the service to them.
    /// It is handed out so that a test can add the bindings its commands need.
    /// </summary>
    private FieldPlayerService NewService(ClubModel clubs, FieldPlayerModel fieldPlayers, out InjectionBinder binder)
    {
        var service = new FieldPlayerService();
        binder = rig.ServiceBinder(clubs, fieldPlayers);
        binder.Inject(service);
        return service;
    }

    // Ages counted with the shipped season and game documents; no balancing until a test sets or loads one.
    private static FieldPlayerModel ShippedFieldPlayerModel(ClubModel clubs) => new()
    {
        configurationModel = new ConfigurationModel
        {
            SeasonConfiguration = new SeasonPropertyDeserializer().Deserialize(Document("season.json")),
            GameConfiguration = new GameConfigurationDeserializer().Deserialize(Document("game.json")),
        },
        loanModel = new LoanModel(),
        relationshipModel = new RelationshipModel(),
        clubModel = clubs,
    };

    private static void Fail(IReadOnlyDictionary<string, object?> errors) => EmbeddedBackendRig.Fail(errors);

    private static BackendData Document(string file) => BackendJson.Parse(File.ReadAllText(Path.Combine(Properties, file)));
}
