/*
 * Runs league commands through the real signal and command binders, with scripted services and
 * real models behind them. A test binds the commands under test to a signal, dispatches it, and
 * then compares the services' requests, the trail of announcements and the models' state. The
 * scripted services call back during the dispatch, so the results can be checked right after it.
 * The season service is the exception: it only notes what it was asked, so a season load ends at
 * its request.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.league.controller;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.mvcs.season.controller;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.club;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league commands on a scripted league service: what they request, what becomes current and what they announce.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeagueCommandsTests : IDisposable
{
    /// <summary>
    /// Names the league a test starts from; answers mostly carry the id ending in a02, so the trail
    /// shows which of the two was announced.
    /// </summary>
    private static readonly ObjectId LeagueId = ObjectId.FromString("6a0000000000000000000a01")!;
    private static readonly ObjectId SeasonId = ObjectId.FromString("6e0000000000000000000e01")!;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly LeagueModel leagues = new();
    private readonly SeasonModel seasons = new();
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly ConfigurationModel configuration = new();
    private readonly ScriptedLeagueService service = new();
    private readonly NeverAnsweringSeasons seasonService = new();
    private readonly LeagueMatchService matchService = new();
    private readonly ScriptedClubService clubService = new();
    private readonly Trail trail = new();

    public LeagueCommandsTests()
    {
        // The binder is bound to itself so that objects it builds can have it injected.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ILeagueModel>().ToValue(leagues);
        binder.Bind<ISeasonModel>().ToValue(seasons);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IMatchModel>().ToValue(matches);
        binder.Bind<ILineupModel>().ToValue(new LineupModel());
        binder.Bind<IConfigurationModel>().ToValue(configuration);
        binder.Bind<ILeagueService>().ToValue(service);
        binder.Bind<ISeasonService>().ToValue(seasonService);
        binder.Bind<IMatchService>().ToValue(matchService);
        binder.Bind<IClubService>().ToValue(clubService);
        binder.Bind<Trail>().ToValue(trail);
        // The signals are singletons because the listener added by a test and the command that
        // dispatches must share one instance; otherwise announcements would go unheard.
        binder.Bind<LeagueUpdatedSignal>().ToSingleton();
        binder.Bind<StartLeagueSignal>().ToSingleton();
        binder.Bind<LoadSeasonSignal>().ToSingleton();
        binder.Bind<LoadLeagueByIdSignal>().ToSingleton();
        binder.Bind<SeasonUpdatedSignal>().ToSingleton();
        binder.Bind<LoadLoansByClubAndSeasonSignal>().ToSingleton();
        binder.Bind<MatchResultAvailableSignal>().ToSingleton();
        binder.Bind<UnfinishedMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<StartMatchSignal>().ToSingleton();
        binder.Bind<NotifyMatchStartSignal>().ToSingleton();
        binder.Bind<AllMatchesUpdatedSignal>().ToSingleton();
        binder.Bind<ClubUpdatedSignal>().ToSingleton();
        binder.Bind<INotificationService>().ToValue(new RecordingNotificationService());
        binder.Bind<RunSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        // Bound for every test: wherever LoadSeasonSignal is dispatched, this command runs and
        // asks the season service.
        commands.Bind<LoadSeasonSignal>().To<LoadSeasonCommand>();
        // These two listeners write to the trail in the order of dispatch, which is why the
        // expected steps list "season of" before "updated".
        binder.GetInstance<LeagueUpdatedSignal>().AddListener(league => trail.Steps.Add($"updated {league.id}"));
        binder.GetInstance<LoadSeasonSignal>().AddListener(league => trail.Steps.Add($"season of {league.id}"));
        // The time stamp is what marks a record as loaded, here and in the other value objects;
        // the matches test uses this club as the home side.
        clubs.MyClub = new ClubVO { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    }

    public void Dispose()
    {
        engine.Dispose();
        // The timer is static, so its state is cleared for the next test class of the collection.
        GameTimer.ResetForTests();
    }

    // Held: "none", "loaded", "tutorial" (loaded, the tutorial's) or "placeholder"; reply: "league", "nothing" or "error".
    [Theory]
    [InlineData("loaded", "league", "", "reached", "held")]
    [InlineData("tutorial", "league", "current", "season of 6a0000000000000000000a02,updated 6a0000000000000000000a02,reached", "answer")]
    [InlineData("placeholder", "league", "current", "season of 6a0000000000000000000a02,updated 6a0000000000000000000a02,reached", "answer")]
    [InlineData("none", "league", "current", "season of 6a0000000000000000000a02,updated 6a0000000000000000000a02,reached", "answer")]
    [InlineData("none", "nothing", "current", "reached", "none")]
    [InlineData("loaded", "nothing", "", "reached", "held")]
    [InlineData("none", "error", "current", "", "none")]
    public void TheLoginsLeagueStepKeepsALoadedLeagueButAlwaysRebuildsTheTutorialsOne(string held, string reply, string requested, string steps, string current)
    {
        // Asking the model for an unknown id creates a record holding only that id. Such a
        // placeholder isn't null but has no time stamp, so it counts as not loaded and the league
        // is fetched.
        var heldLeague = held switch
        {
            "none" => null,
            "placeholder" => leagues.GetById(LeagueId),
            _ => new LeagueVO { id = LeagueId, updateTimeStamp = 1, isMockLeague = held == "tutorial" },
        };
        leagues.Current = heldLeague;
        // Step, started flag and season differ from the defaults, so the help desk values checked
        // below can be traced to this object.
        var answer = new LeagueVO
        {
            id = "6a0000000000000000000a02", season = seasons.GetById(SeasonId), step = 4, isStarted = true, updateTimeStamp = 2,
        };
        service.League = reply == "league" ? answer : null;
        service.Fails = reply == "error";
        // In a sequence the second command runs only if the first one completes, so "reached" is
        // missing from the trail when the load fails.
        commands.Bind<RunSignal>().To<LoadLeagueCommand>().To<ReachedCommand>().InSequence();

        using var log = new LogCapture();
        binder.GetInstance<RunSignal>().Dispatch();

        Assert.Equal(requested, string.Join(",", service.Requests));
        Assert.Equal(steps, string.Join(",", trail.Steps));
        // The last arm covers "none", where heldLeague is null, so nothing may have become
        // current.
        Assert.Same(current switch { "held" => heldLeague, "answer" => answer, _ => heldLeague }, leagues.Current);
        // With a loaded league held, nothing is requested, so an empty reply is never seen and no
        // warning appears; the warning needs both an empty reply and no held league.
        Assert.Equal(reply == "nothing" && held == "none", log.At(GameLogLevel.Warning).Contains("Current league is null"));
        Assert.Equal(reply == "error", log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load current league:", StringComparison.Ordinal)));
        if (current == "answer")
        {
            // The help desk values are written when a fetched league becomes current; in the cases
            // where the held league stays or the load brings nothing, the table stays empty.
            Assert.Equal(
                ["leagueId=6a0000000000000000000a02", "seasonId=6e0000000000000000000e01", "isInMockLeague=False", "leagueStep=4", "isLeagueFinished=False", "isLeagueStarted=True"],
                HelpShiftWrapper.MetaData.Select(entry => entry.Key + "=" + entry.Value));
        }
        else
        {
            Assert.Empty(HelpShiftWrapper.MetaData);
        }
    }

    [Fact]
    public void ALeagueWithoutSeasonSetsFiveHelpDeskValues()
    {
        // The season is left unset, so the seasonId key is missing altogether instead of being
        // written with an empty value.
        service.League = new LeagueVO { id = LeagueId, updateTimeStamp = 1 };
        commands.Bind<RunSignal>().To<LoadLeagueCommand>();

        binder.GetInstance<RunSignal>().Dispatch();

        Assert.Equal(["leagueId", "isInMockLeague", "leagueStep", "isLeagueFinished", "isLeagueStarted"], HelpShiftWrapper.MetaData.Keys);
    }

    [Theory]
    [InlineData(true, "", "season of 6a0000000000000000000a01,updated 6a0000000000000000000a01", "started")]
    [InlineData(false, "current", "season of 6a0000000000000000000a01,updated 6a0000000000000000000a01,updated 6a0000000000000000000a02", "answer")]
    public void AStartedLeagueIsCurrentAtOnceAndAnUnloadedOneIsFetchedWhileItsSeasonIsAskedForTwice(bool loaded, string requested, string steps, string current)
    {
        // Not a sequence, so both commands run on the one dispatch. StartLeagueCommand also
        // dispatches LoadSeasonSignal, to which the constructor bound LoadSeasonCommand, so the
        // season is asked for twice.
        commands.Bind<StartLeagueSignal>().To<StartLeagueCommand>().To<LoadSeasonCommand>();
        // A null time stamp makes the started league count as unloaded, which leads to the extra
        // "current" request.
        var started = new LeagueVO { id = LeagueId, season = seasons.GetById(SeasonId), updateTimeStamp = loaded ? 1 : null };
        var answer = new LeagueVO { id = "6a0000000000000000000a02", season = started.season, updateTimeStamp = 2 };
        service.League = answer;

        binder.GetInstance<StartLeagueSignal>().Dispatch(started);

        Assert.Equal(requested, string.Join(",", service.Requests));
        // In the unloaded case the fetched league adds only an "updated" step: it brings no
        // further "season of", and the season requests below stay at two.
        Assert.Equal(steps, string.Join(",", trail.Steps));
        Assert.Equal(["byId 6e0000000000000000000e01", "byId 6e0000000000000000000e01"], seasonService.Requests);
        Assert.Same(current == "started" ? started : answer, leagues.Current);
        // The started league stays stored under its own id even when the fetched one has taken its
        // place as current.
        Assert.Same(started, leagues.GetById(LeagueId));
    }

    [Fact]
    public void TheReconnectionsUnsetKeepsTheStoredLeaguesSoTheNextLoadAsksAgain()
    {
        var held = new LeagueVO { id = LeagueId, updateTimeStamp = 1 };
        leagues.Current = held;
        service.League = new LeagueVO { id = "6a0000000000000000000a02", updateTimeStamp = 1 };
        // Unsetting must come first: a loaded current league would be kept and no request sent, as
        // the "loaded" rows of the login test show.
        commands.Bind<RunSignal>().To<UnsetCurrentLeagueCommand>().To<LoadLeagueCommand>().InSequence();

        binder.GetInstance<RunSignal>().Dispatch();

        Assert.Equal(["current"], service.Requests);
        Assert.Same(service.League, leagues.Current);
        // Only the current league was dropped; the store still returns the very same object.
        Assert.Same(held, leagues.GetById(LeagueId));
    }

    [Theory]
    [InlineData(false, "byId 6a0000000000000000000a01", "updated 6a0000000000000000000a01", true)]
    [InlineData(true, "byId 6a0000000000000000000a01", "", false)]
    public void ALeagueByIdIsStoredAndAnnouncedWithoutBecomingCurrent(bool fails, string requested, string steps, bool stored)
    {
        commands.Bind<LoadLeagueByIdSignal>().To<LoadLeagueByIdCommand>();
        // The scripted answer carries the id that is asked for, so the stored record can be found
        // under LeagueId.
        var other = new LeagueVO { id = LeagueId, updateTimeStamp = 1 };
        service.League = other;
        service.Fails = fails;

        using var log = new LogCapture();
        binder.GetInstance<LoadLeagueByIdSignal>().Dispatch(LeagueId);

        Assert.Equal(requested, string.Join(",", service.Requests));
        Assert.Equal(steps, string.Join(",", trail.Steps));
        Assert.Null(leagues.Current);
        // ContainsId is used because GetById would create a placeholder for a missing id and so
        // hide that nothing was stored.
        Assert.Equal(stored, leagues.ContainsId(LeagueId));
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load league by id", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "configuration", "reached")]
    [InlineData(true, "configuration", "")]
    public void TheLadderIsStoredOrTheLoginStops(bool fails, string requested, string steps)
    {
        service.Fails = fails;
        commands.Bind<RunSignal>().To<LoadLeagueConfigurationCommand>().To<ReachedCommand>().InSequence();

        using var log = new LogCapture();
        binder.GetInstance<RunSignal>().Dispatch();

        Assert.Equal(requested, string.Join(",", service.Requests));
        Assert.Equal(steps, string.Join(",", trail.Steps));
        // After a failure the configuration is still null, and the empty trail shows that the
        // sequence went no further.
        Assert.Equal(fails ? null : service.Ladder, configuration.leagueStepConfiguration);
        Assert.Equal(fails, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load league configuration", StringComparison.Ordinal)));
    }

    // Held: the configuration model already holds one; reply: "configuration" or "error".
    [Theory]
    [InlineData(true, "configuration", 0, "reached")]
    [InlineData(false, "configuration", 1, "reached")]
    [InlineData(false, "error", 1, "")]
    public void TheComputerClubsConfigurationIsLoadedOncePerRun(bool held, string reply, int requests, string steps)
    {
        // Two separate objects, so the reference check below shows whether the held one survived
        // or the loaded one replaced it.
        var earlier = new NpcConfigurationVO { possibleNpcLogos = ["logo_a"] };
        var loaded = new NpcConfigurationVO { possibleNpcLogos = ["logo_b"] };
        configuration.NpcConfiguration = held ? earlier : null;
        var backend = new ScriptedBackendService
        {
            NpcConfigurationReply = (success, error) =>
            {
                if (reply == "error")
                {
                    error(ScriptedLeagueService.Failure);
                    return;
                }

                success(loaded);
            },
        };
        // Bound here and not in the constructor because the reply depends on the test case; it
        // must be in place before the dispatch creates the command.
        binder.Bind<IBackendService>().ToValue(backend);
        commands.Bind<RunSignal>().To<LoadNpcConfigurationCommand>().To<ReachedCommand>().InSequence();

        using var log = new LogCapture();
        binder.GetInstance<RunSignal>().Dispatch();

        Assert.Equal((requests, steps), (backend.NpcConfigurationRequests, string.Join(",", trail.Steps)));
        // Read from the left: a held configuration stays, a failed load leaves null, and otherwise
        // the loaded one is stored.
        Assert.Same(held ? earlier : reply == "error" ? null : loaded, configuration.NpcConfiguration);
        Assert.Equal(reply == "error", log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load npc configuration: ", StringComparison.Ordinal)));
    }

    // Held matches of the league, the clubs' state: "loaded" or "placeholder".
    [Theory]
    [InlineData(2, "loaded", "")]
    [InlineData(3, "loaded", "")]
    [InlineData(1, "loaded", "league 6a0000000000000000000a01")]
    [InlineData(2, "placeholder", "league 6a0000000000000000000a01")]
    public void ALeaguesMatchesAreLoadedUnlessAllAreHeldAndEveryClubIsLoaded(int held, string clubState, string requested)
    {
        var home = clubs.MyClub!;
        // The placeholder guest comes from the club model with its id alone, which makes the
        // command ask even though both matches are held.
        var guest = clubState == "loaded" ? new ClubVO { id = "6b0000000000000000000002", updateTimeStamp = 1 } : clubs.GetById("6b0000000000000000000002")!;
        // The league expects 2 matches: holding 2 or 3 is enough, holding 1 is not.
        var league = new LeagueVO { id = LeagueId, matchCount = 2, clubs = [home, guest] };
        for (var i = 0; i < held; i++)
        {
            matches.Add(Match(i, home, guest, finished: false));
        }

        // Numbers 10 and 11 can't clash with the held matches, which count up from 0, so the reply
        // adds two records. One is finished and one is not, to show how they are split.
        matchService.Matches.Add(Match(10, home, guest, finished: true));
        matchService.Matches.Add(Match(11, guest, home, finished: false));
        var results = new List<MatchVO>();
        var unfinished = new List<List<MatchVO>>();
        binder.GetInstance<MatchResultAvailableSignal>().AddListener(results.Add);
        binder.GetInstance<UnfinishedMatchesUpdatedSignal>().AddListener(unfinished.Add);
        // Bound only after the matches and listeners are ready; the constructor's own listener on
        // this signal also writes to the trail, which this test doesn't check.
        commands.Bind<LeagueUpdatedSignal>().To<LoadMatchesByLeagueCommand>();

        binder.GetInstance<LeagueUpdatedSignal>().Dispatch(league);

        Assert.Equal(requested, string.Join(",", matchService.Requests));
        if (requested.Length == 0)
        {
            Assert.Empty(results);
            return;
        }

        // The held matches stay beside the two from the reply: 1 + 2 = 3 in the third case and 2 +
        // 2 = 4 in the fourth.
        Assert.Equal(held + 2, matches.GetMatchesByLeagueId(LeagueId).Count);
        // Only the finished match of the reply is announced as a result.
        Assert.Equal([matchService.Matches[0]], results);
        // Single() also proves that the list is announced once. It joins the held matches, all
        // unfinished, with number 11: 1 + 1 = 2 in the third case, 2 + 1 = 3 in the fourth.
        Assert.Equal(held + 1, unfinished.Single().Count);
        Assert.Contains(matchService.Matches[1], unfinished.Single());
        // The home club is loaded already, so only the placeholder guest is asked for.
        Assert.Equal(clubState == "placeholder" ? ["clubs 6b0000000000000000000002"] : [], clubService.Asked);
    }

    [Fact]
    public void AFailedMatchListIsLoggedUnderTheLeaguesMessage()
    {
        matchService.Fails = true;
        commands.Bind<LeagueUpdatedSignal>().To<LoadMatchesByLeagueCommand>();

        using var log = new LogCapture();
        // Two matches are expected and none is held, so the command does reach the failing
        // service.
        binder.GetInstance<LeagueUpdatedSignal>().Dispatch(new LeagueVO { id = LeagueId, matchCount = 2 });

        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load matches by league", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number becomes 22 hexadecimal digits after "6d", 24 in total: 10 gives an id ending in
    /// 0a. Equal numbers would give equal ids, so each match in a test needs its own.
    /// </summary>
    private static MatchVO Match(int number, ClubVO home, ClubVO guest, bool finished) => new()
    {
        id = ObjectId.FromString($"6d{number:x22}"),
        type = MatchType.league,
        leagueId = LeagueId,
        clubHome = home,
        clubGuest = guest,
        isFinished = finished,
        updateTimeStamp = 1,
    };

    /// <summary>
    /// Carries no argument and has no command bound in the constructor, so each test decides what
    /// it starts.
    /// </summary>
    public sealed class RunSignal : Signal
    {
    }

    /// <summary>
    /// One instance is bound by value, so listeners and commands append to the same list and their
    /// relative order can be checked. It is public because a public command exposes it as a
    /// property.
    /// </summary>
    public sealed class Trail
    {
        public List<string> Steps { get; } = [];
    }

    /// <summary>
    /// Placed last in a sequence to show that the commands before it let the sequence go on.
    /// </summary>
    public sealed class ReachedCommand : Command
    {
        [Inject]
        public Trail trail { get; set; } = null!;

        public override void Execute() => trail.Steps.Add("reached");
    }

    /// <summary>
    /// Leaves both callbacks uncalled, so no season data arrives to change the models or add
    /// announcements while a league command is checked.
    /// </summary>
    private sealed class NeverAnsweringSeasons : ISeasonService
    {
        public List<string> Requests { get; } = [];

        public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Requests.Add($"byId {id}");

        /// <summary>
        /// Throws so that an unexpected request for the season properties shows up at once.
        /// </summary>
        public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Requests.Add("current");
    }
}
