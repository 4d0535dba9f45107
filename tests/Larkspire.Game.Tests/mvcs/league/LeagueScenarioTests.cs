/*
 * Drives the league service end to end against an embedded backend, from a fresh guest without a
 * league to a guest with a seat in one. The rig signs the guest up, and each load is asynchronous:
 * the test starts it with a callback, then pumps the rig until the callback has set a local.
 * NewService wires the service to the model fields of the class, so the test can check that loaded
 * records are the very instances those models hold. The steps build on each other and must keep
 * their order.
 */
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>A guest's league through the league service against the embedded backend with its shipped ladder.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeagueScenarioTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private readonly EmbeddedBackendRig rig = new(Now);
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly SeasonModel seasons = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AClubHasNoLeagueUntilItsSetupThenItsEntryStepLeagueWithItsSeatAndTheSameRecordByIds()
    {
        rig.SignUp();
        var service = NewService();
        var ladder = default(List<LeagueStepPropertyVO>);
        service.LoadLeagueConfiguration(steps => ladder = steps, EmbeddedBackendRig.Fail);
        rig.Pump(() => ladder is not null);
        // The ladder's entry is the step with no previousStep; the league given after setup is
        // compared with it below.
        var entry = ladder!.First(step => step.previousStep is null);

        var loaded = false;
        LeagueVO? league = null;
        // A separate flag marks the reply, because null is the expected answer here and waiting
        // for a non-null league would not end.
        service.LoadCurrentLeague(current => (loaded, league) = (true, current), EmbeddedBackendRig.Fail);
        rig.Pump(() => loaded);
        Assert.Null(league);

        var named = false;
        rig.Client.Send(new LogEventRequest_setupUser().Set_clubName("Larks"), _ => named = true);
        rig.Pump(() => named);
        service.LoadCurrentLeague(current => league = current, EmbeddedBackendRig.Fail);
        rig.Pump(() => league is not null);

        Assert.Same(leagues.GetById(league!.id), league);
        // The club count equals the step's competitorsCount, so the new league has its full number
        // of seats.
        Assert.Equal((entry.step, entry.competitorsCount, entry.promotions), (league.step, league.clubs!.Count, league.promotions));
        Assert.Same(seasons.GetById(league.season!.id), league.season);
        Assert.All(league.clubs, club => Assert.Same(clubs.GetById(club.id), club));
        Assert.Null(league.previousStep);

        List<LeagueVO>? byIds = null;
        // Two ids go out but one league is expected back: the second id matches no league and is
        // left out of the list without an error.
        service.LoadLeaguesByIds([league.id!, ObjectId.FromString("aaaaaaaaaaaaaaaaaaaaaaaa")!], list => byIds = list, EmbeddedBackendRig.Fail);
        rig.Pump(() => byIds is not null);
        Assert.Same(league, Assert.Single(byIds!));
    }

    private GameSparksLeagueService NewService()
    {
        // The same ClubModel goes to the rig's binder and to the player model, and the league and
        // season models are bound by value. The identity checks in the test depend on this
        // sharing.
        var binder = rig.ServiceBinder(clubs, new FieldPlayerModel
        {
            loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = new ConfigurationModel(),
        });
        binder.Bind<ILeagueModel>().ToValue(leagues);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<StartLeagueSignal>().ToSingleton();
        binder.Bind<LeagueUpdatedSignal>().ToSingleton();
        binder.Bind<LeagueFinishedSignal>().ToSingleton();
        binder.Bind<SeasonUpdatedSignal>().ToSingleton();
        var service = new GameSparksLeagueService();
        // Injection comes last, once the models and signals the service needs are bound.
        binder.Inject(service);
        return service;
    }
}
