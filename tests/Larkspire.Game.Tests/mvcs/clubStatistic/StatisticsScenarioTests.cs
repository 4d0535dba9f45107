/*
 * Runs the statistics login step and the player name lookup against an embedded backend instead of
 * scripted replies. The constructor binds the models and signals that the services and commands
 * resolve. The single scenario signs up, names the club, loads the current league and only then
 * dispatches the login step, since that step needs a league. It goes on to ask twice for the names
 * of another club's players, changing the store and clearing the name model in between to tell a
 * cached answer from a fresh one. Requests complete only while the rig is pumped, so each one is
 * followed by a wait on its callback.
 */
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.config;
using com.quorvane.larkspire.mvcs.clubStatistic.controller;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.service.api;
using com.quorvane.larkspire.mvcs.clubStatistic.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.impl;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;

namespace Larkspire.Game.Tests.mvcs.clubStatistic;

/// <summary>A guest's club statistics and other players' names against the embedded backend with its seeded world.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StatisticsScenarioTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private readonly EmbeddedBackendRig rig = new(Now);
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly SeasonModel seasons = new();
    private readonly FieldPlayerNameModel names = new();
    private readonly InjectionBinder binder;

    public StatisticsScenarioTests()
    {
        // The same club model serves the service binder, the player model and the statistic model
        // below, so that they all refer to one instance per club.
        binder = rig.ServiceBinder(clubs, new FieldPlayerModel
        {
            loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = new ConfigurationModel(),
        });
        binder.Bind<ILeagueModel>().ToValue(leagues);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<IFieldPlayerNameModel>().ToValue(names);
        binder.Bind<IClubStatisticModel>().ToValue(new ClubStatisticModel { clubModel = clubs, leagueModel = leagues });
        binder.Bind<ClubStatisticsUpdatedSignal>().ToSingleton();
        // JournalStep writes into this list, and the scenario reads it back from the binder to see
        // whether the sequence went past the login step.
        binder.Bind<List<string>>().ToValue(new List<string>());
        binder.Bind<StartLeagueSignal>().ToSingleton();
        binder.Bind<LeagueUpdatedSignal>().ToSingleton();
        binder.Bind<LeagueFinishedSignal>().ToSingleton();
        binder.Bind<SeasonUpdatedSignal>().ToSingleton();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheLoginStepFillsARowPerClubOfTheLeagueAndOtherPlayersNamesComeFromTheBackendOnceThenFromTheCache()
    {
        rig.SignUp();
        var named = false;
        rig.Client.Send(new LogEventRequest_setupUser().Set_clubName("Larks"), _ => named = true);
        // Waits for the backend's answer to the naming request before the league is loaded.
        rig.Pump(() => named);
        var leagueService = new GameSparksLeagueService();
        binder.Inject(leagueService);
        // The service only hands the league to the callback; storing it as current is done here.
        // Without a current league the login step would send nothing, and the wait for the
        // announcement would not be met.
        leagueService.LoadCurrentLeague(league => leagues.Current = league, EmbeddedBackendRig.Fail);
        rig.Pump(() => leagues.Current is not null);
        var service = new GameSparksClubStatisticService();
        binder.Inject(service);
        // The command gets its service from the binder, so this binding must exist before the step
        // is dispatched.
        binder.Bind<IClubStatisticService>().ToValue(service);
        var commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<StepSignal>().To<LoadClubStatisticsByCurrentLeagueCommand>().To<JournalStep>().InSequence();
        var announced = 0;
        binder.GetInstance<ClubStatisticsUpdatedSignal>().AddListener((_, list) => announced = list.Count);

        binder.GetInstance<StepSignal>().Dispatch();
        // Waits for a list with at least one row. An announcement with an empty list leaves the
        // count at zero and does not end the wait.
        rig.Pump(() => announced > 0);

        var league = leagues.Current!;
        var rows = binder.GetInstance<IClubStatisticModel>().GetByLeagueId(league.id);
        // Compares ids in sequence, so there must be exactly one row per club and in the league's
        // own club order.
        Assert.Equal(league.clubs!.Select(club => club.id), rows.Select(row => row.club!.id));
        Assert.All(rows, row => Assert.True(row.squadsize > 0 && row.clubvalue > 0 && row.leagueRank > 0 && row.seasonDuration > 0));
        Assert.Equal(["next step"], binder.GetInstance<List<string>>());

        List<string> playerIds;
        using (var transaction = rig.Host.Store.Begin())
        {
            // Takes the first computer-run club of the league, so the three players asked for do
            // not belong to the guest.
            var other = league.clubs!.Select(club => transaction.Get(ClubModule.Clubs, club.id!.ToString())!).First(club => club.IsNpc);
            playerIds = FieldPlayerCollections.OfClub(transaction, other.Id).Take(3).Select(player => player.Id.Oid).ToList();
        }

        var chain = FieldPlayerNameChain.Create(binder);
        // The first lookup starts with an empty name model and must return the names in the order
        // of the requested ids.
        var first = Ask(chain, playerIds);
        Assert.Equal(playerIds, first.Select(name => name.id!.ToString()));
        Assert.All(first, name => Assert.False(string.IsNullOrEmpty(name.lastName)));

        // Renamed on the backend: an answer from the cache still carries the first name.
        using (var transaction = rig.Host.Store.Begin())
        {
            // Changes only the last name of the first player and commits, so from here on the
            // store and any remembered answer differ.
            var player = transaction.Get(FieldPlayerCollections.FieldPlayers, playerIds[0])!;
            player.LastName = "Renamed";
            transaction.Put(FieldPlayerCollections.FieldPlayers, playerIds[0], player.PlayerId, player);
            transaction.Commit();
        }

        // Empties the name model in memory, so the second answer has to come from somewhere behind
        // it in the chain.
        names.RemoveAll();
        var again = Ask(chain, playerIds);
        // The cached answer arrives in the opposite order: if the first lookup gave names 1, 2, 3,
        // this one gives 3, 2, 1. Callers should match names by id and not by position.
        Assert.Equal(first.Select(name => name.lastName).Reverse(), again.Select(name => name.lastName));
        // A new request to the backend would have returned the changed name, so its absence shows
        // that the store was not read again.
        Assert.DoesNotContain("Renamed", again.Select(name => name.lastName));
    }

    /// <summary>
    /// Turns the callback into a return value by pumping until the list has arrived. The list is
    /// copied on arrival, so later changes to the chain's own list cannot alter the result.
    /// </summary>
    private List<FieldPlayerNameVO> Ask(com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api.IFieldPlayerNameService chain, List<string> ids)
    {
        List<FieldPlayerNameVO>? found = null;
        chain.LoadFieldPlayerNames(ids.Select(id => ObjectId.FromString(id)!).ToList(), list => found = [.. list], EmbeddedBackendRig.Fail);
        rig.Pump(() => found is not null);
        return found!;
    }
}
