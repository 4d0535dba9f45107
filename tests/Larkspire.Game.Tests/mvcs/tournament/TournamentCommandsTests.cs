/*
 * Runs the cup's load commands through a real SignalCommandBinder, with real models and scripted
 * services behind them. A test sets up the service's answer, binds the command under test to a
 * signal and dispatches it; the services answer at once, so everything can be checked right after
 * the dispatch. The three sequence tests put ReachedCommand behind the command under test, and its
 * "reached" entry in the trail tells whether the sequence went on. The last test binds its command
 * straight to TournamentUpdatedSignal and looks at the requests made to the match service.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.tournament.config;
using com.quorvane.larkspire.mvcs.tournament.controller;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.league;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>The cup commands on a scripted cup service: what they ask, what they keep and what they announce.</summary>
public sealed class TournamentCommandsTests : IDisposable
{
    private static readonly ObjectId TournamentId = ObjectId.FromString("7a00000000000000000000a1")!;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly MatchModel matches = new();
    private readonly TournamentModel tournaments;
    private readonly ClubTournamentStatisticModel results = new();
    private readonly ClubModel clubs = new();
    private readonly ScriptedTournamentService service = new();
    private readonly TournamentMatchService matchService = new();
    private readonly LeagueCommandsTests.Trail trail = new();

    public TournamentCommandsTests()
    {
        // The tournament model counts matches in the same MatchModel that is bound for the
        // commands, so matches added by a test are seen by both.
        tournaments = new TournamentModel { matchModel = matches };
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ITournamentModel>().ToValue(tournaments);
        binder.Bind<IClubTournamentStatisticModel>().ToValue(results);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        binder.Bind<ITournamentService>().ToValue(service);
        binder.Bind<IMatchService>().ToValue(matchService);
        binder.Bind<IClubService>().ToValue(new ScriptedClubService());
        binder.Bind<LeagueCommandsTests.Trail>().ToValue(trail);
        // A singleton, because the listener added below must sit on the same signal instance that
        // the commands dispatch.
        binder.Bind<TournamentUpdatedSignal>().ToSingleton();
        binder.Bind<MatchResultAvailableSignal>().ToSingleton();
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<StartMatchSignal>().ToSingleton();
        binder.Bind<NotifyMatchStartSignal>().ToSingleton();
        binder.Bind<AllMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<ClubUpdatedSignal>().ToSingleton();
        binder.Bind<IConfigurationModel>().ToValue(new ConfigurationModel());
        binder.Bind<INotificationService>().ToValue(new RecordingNotificationService());
        binder.Bind<LeagueCommandsTests.RunSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        // Writes into the same trail as ReachedCommand, so the order of the announcement and the
        // next step can be checked: "updated" has to come before "reached".
        binder.GetInstance<TournamentUpdatedSignal>().AddListener(tournament => trail.Steps.Add($"updated {tournament.id}"));
        clubs.MyClub = new ClubVO { id = "7b00000000000000000000b1", name = "Larks", updateTimeStamp = 1 };
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A club without a name sends no request, yet the sequence goes on. A successful answer
    /// without a tournament also goes on but announces nothing. An error stops the sequence, so the
    /// trail stays empty.
    /// </summary>
    [Theory]
    [InlineData("", "none", "", "reached")]
    [InlineData("Larks", "none", "current 7b00000000000000000000b1", "reached")]
    [InlineData("Larks", "tournament", "current 7b00000000000000000000b1", "updated 7a00000000000000000000a1,reached")]
    [InlineData("Larks", "error", "current 7b00000000000000000000b1", "")]
    public void TheCurrentTournamentStepEndsForAClubWithoutANameAndKeepsTheCurrentOneWithoutATournament(string name, string reply, string requested,
        string steps)
    {
        clubs.MyClub!.name = name;
        // Its id ends in a0 and the answer's in a1, so the test can tell whether the current
        // tournament was kept or replaced.
        var held = new TournamentVO { id = "7a00000000000000000000a0", updateTimeStamp = 1 };
        tournaments.Current = held;
        var answer = new TournamentVO { id = TournamentId, type = TournamentType.ChampionsCup, isStarted = false, updateTimeStamp = 1 };
        service.Tournament = reply == "tournament" ? answer : null;
        service.Fails = reply == "error";
        commands.Bind<LeagueCommandsTests.RunSignal>().To<LoadCurrentTournamentCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();

        // Opened before the dispatch, because the commands run and log inside it.
        using var log = new LogCapture();
        binder.GetInstance<LeagueCommandsTests.RunSignal>().Dispatch();

        Assert.Equal(requested, string.Join(",", service.Requests));
        Assert.Equal(steps, string.Join(",", trail.Steps));
        // The held tournament is replaced when a new one arrives; neither an empty answer nor an
        // error may clear it.
        Assert.Same(reply == "tournament" ? answer : held, tournaments.Current);
        Assert.Equal(reply == "error", log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load current tournament", StringComparison.Ordinal)));
        // The first matching arm wins, so the nameless club, whose reply is also "none", expects
        // no entries instead of "tournamentId=none". An answer without a tournament still writes
        // that one entry, while an error writes nothing.
        var expected = (name, reply) switch
        {
            ("", _) or (_, "error") => [],
            (_, "none") => ["tournamentId=none"],
            _ => new[] { "tournamentId=7a00000000000000000000a1", "tournamentType=ChampionsCup", "tournamentStarted=False", "tournamentFinished=False" },
        };
        Assert.Equal(expected, HelpShiftWrapper.MetaData.Select(entry => entry.Key + "=" + entry.Value));
    }

    /// <summary>
    /// Both cases expect "reached": the club results are optional for the sequence, and a failure
    /// shows up in the log and in the missing record.
    /// </summary>
    [Theory]
    [InlineData(false, "reached")]
    [InlineData(true, "reached")]
    public void TheClubResultsStepAddsTheResultsAndOnlyLogsAFailure(bool fails, string steps)
    {
        var season = new SeasonVO { id = "7c00000000000000000000c1" };
        service.Results.Add(new ClubTournamentStatisticVO { id = "7d00000000000000000000d1", club = clubs.MyClub, season = season });
        // A null entry in the answer must not keep the valid result before it from being stored or
        // the step from ending.
        service.Results.Add(null!);
        service.Fails = fails;
        commands.Bind<LeagueCommandsTests.RunSignal>().To<LoadMyClubTournamentStatisticsCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();

        using var log = new LogCapture();
        binder.GetInstance<LeagueCommandsTests.RunSignal>().Dispatch();

        Assert.Equal(steps, string.Join(",", trail.Steps));
        // Looked up by club and season, which works because the result above carries both.
        Assert.Equal(!fails, results.GetByClubIdAndSeasonId(clubs.MyClub!.id, season.id) is not null);
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load club tournament statistics", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Unlike the club results, the configuration is required: on a failure the following command
    /// is not reached and no configuration is set.
    /// </summary>
    [Theory]
    [InlineData(false, "reached")]
    [InlineData(true, "")]
    public void TheConfigurationStepSetsTheConfigurationAndAFailureStopsTheSequence(bool fails, string steps)
    {
        service.Configuration.Add(new TournamentConfigurationVO { type = TournamentType.EuroCup });
        service.Fails = fails;
        commands.Bind<LeagueCommandsTests.RunSignal>().To<LoadTournamentConfigurationCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();

        binder.GetInstance<LeagueCommandsTests.RunSignal>().Dispatch();

        Assert.Equal(steps, string.Join(",", trail.Steps));
        Assert.Equal(!fails, tournaments.GetTournamentConfigurationByType(TournamentType.EuroCup) is not null);
    }

    // Matches held of the twelve expected.
    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(true, 12, "")]
    [InlineData(true, 11, "tournament 7a00000000000000000000a1")]
    public void TheMatchesAreLoadedOnlyOnceTheTournamentHasStartedAndUntilAllAreHeld(bool started, int held, string requested)
    {
        // With twelve matches expected, eleven held still lead to a request and twelve do not. A
        // tournament that has not started is not asked for even though none are held.
        var tournament = new TournamentVO { id = TournamentId, isStarted = started, expectedMatches = 12, updateTimeStamp = 1 };
        for (var i = 0; i < held; i++)
        {
            // Each match needs its own id and the link to the tournament to count as one of those
            // held.
            matches.Add(new MatchVO
            {
                id = $"7e0000000000000000000{i:000}", type = MatchType.tournament, tournament = tournament, updateTimeStamp = 1,
            });
        }

        // The command takes the tournament from the signal it is bound to, so the dispatch below
        // passes it in directly.
        commands.Bind<TournamentUpdatedSignal>().To<LoadMatchesByTournamentCommand>();

        binder.GetInstance<TournamentUpdatedSignal>().Dispatch(tournament);

        Assert.Equal(requested, string.Join(",", matchService.Requests));
        // Loading matches for a tournament does not make it the current one.
        Assert.Null(tournaments.Current);
    }
}
