/*
 * Tests the league that the offline tutorial builds from a player's creation time, the fixed mock
 * league, and the wrapper that routes calls between a tutorial and a server service. Run assembles
 * a tutorial service over fresh models, and Build asks it for a league and returns the result.
 * Using two Runs tests repeatability from a clean state, while building twice on one Run tests
 * what clubs already loaded change. The routing test swaps in recording services that write to one
 * static call log.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.league.service.impl;
using com.quorvane.larkspire.mvcs.league.service.impl.mock;
using com.quorvane.larkspire.mvcs.league.service.impl.tutorial;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using Larkspire.Injection;
using Larkspire.Game.Tests.mvcs.tutorial;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The offline tutorial's league drawn from the account's creation time, the mock league and the service wrapper's routes.</summary>
public sealed class TutorialLeagueTests
{
    // 1,700,000,000 s is a multiple of 128, so it is a 32-bit float exactly.
    private const long CreatedAt = 1_700_000_000_000L;
    private static readonly ObjectId MyClubId = ObjectId.FromString("6b0000000000000000000001")!;

    [Fact]
    public void TwoFreshRunsForOneAccountDrawTheSameLeagueOfFourteenClubsOneStepAboveTheEntryStep()
    {
        var first = Build(new Run(CreatedAt));
        var second = Build(new Run(CreatedAt));

        // Two equal runs would also agree if the drawing rules changed for both. These fixed ids
        // and the names below pin the drawn values themselves, so a different number or order of
        // draws is noticed.
        Assert.Equal("6553f100db98cec3a4c4a3bb", first.id?.ToString());
        Assert.Equal("6553f1001f76ca9e9552b4f0", first.clubs![1].id?.ToString());
        Assert.Equal(first.id, second.id);
        Assert.Equal(first.clubs!.Select(club => club.id), second.clubs!.Select(club => club.id));
        Assert.Equal(first.clubs!.Select(club => club.name), second.clubs!.Select(club => club.name));
        // Two neighbouring clubs share a name here, so names are not unique within a league and
        // ids have to tell clubs apart.
        Assert.Equal(["Borussia Kaltenbrunn", "FC Rheinfeld", "FC Rheinfeld"], first.clubs!.Skip(1).Take(3).Select(club => club.name));
        Assert.Equal(14, first.clubs!.Count);
        // The player's club takes the first place and the 13 drawn clubs follow, which is why the
        // checks on drawn clubs skip one.
        Assert.Equal(MyClubId, first.clubs![0].id);
        Assert.All(first.clubs!.Skip(1), club => Assert.Equal((true, 6, true), (club.isNpc, club.leagueStep, club.updateTimeStamp is not null)));
        // The league is at step 6, one beyond the entry step 5, and has that step's 3 promotions
        // and 0 relegations, not the 2 and 2 of step 4.
        Assert.Equal((182, 6, 3, 0, true, null, null), (first.matchCount, first.step, first.promotions, first.relegations, first.isMockLeague, first.previousStep, first.updateTimeStamp));
    }

    /// <summary>
    /// Near 1,700,000,000 a 32-bit float moves in steps of 128 s, so times round to the same value
    /// up to 64 s away. At -64,000 ms the time lies exactly between two floats and the tie goes to
    /// the even one, which is CreatedAt. At 128,000 ms either way the next float is reached.
    /// </summary>
    [Theory]
    [InlineData(63_999, true)]
    [InlineData(-64_000, true)]
    [InlineData(128_000, false)]
    [InlineData(-128_000, false)]
    public void CreationTimesWithinOneFloatStepShareTheSeedAndItsNames(long offset, bool shared)
    {
        Assert.Equal(shared, TutorialLeagueService.SeedOf(CreatedAt) == TutorialLeagueService.SeedOf(CreatedAt + offset));

        // Both leagues come from new runs, so no loaded club can hide a difference in the drawn
        // names.
        var names = Build(new Run(CreatedAt)).clubs!.Skip(1).Select(club => club.name);
        var neighbour = Build(new Run(CreatedAt + offset)).clubs!.Skip(1).Select(club => club.name);

        Assert.Equal(shared, names.SequenceEqual(neighbour));
    }

    [Fact]
    public void ASecondBuildInOneRunTakesLoadedClubsAsTheyAreAndDrawsTheLaterIdsFromAnotherPoint()
    {
        var run = new Run(CreatedAt);
        var first = Build(run);
        // Copied before the second build, because both leagues can share club objects and a
        // renaming would otherwise change both sides of the comparison.
        var firstNames = first.clubs!.Select(club => club.name).ToList();
        var second = Build(run);

        // The first drawn id repeats and finds the club already in the model, so that object is
        // reused. From the next club on the draws no longer line up, and the ids differ.
        Assert.Same(first.clubs![1], second.clubs![1]);
        Assert.NotEqual(first.clubs![2].id, second.clubs![2].id);
        Assert.Equal(firstNames, first.clubs!.Select(club => club.name));
        Assert.Equal(first.id, second.id);
        Assert.Equal(14, second.clubs!.Count);
    }

    [Fact]
    public void WithoutACurrentSeasonTheLeagueIsBuiltOnTheRunningSeasonWhichIsNotStored()
    {
        // The initializer runs after the constructor, so it removes the season that the
        // constructor had set.
        var run = new Run(CreatedAt) { CurrentSeason = false };
        LeagueVO? league = null;

        run.Service.LoadCurrentLeague(built => league = built, _ => { });

        Assert.Same(run.Seasons.Running, league!.season);
        // The season fetched from the service is used for this league but must not become the
        // model's current one.
        Assert.Null(run.SeasonModel.Current);
        Assert.Equal((league.season!.startTime, true, false), (league.startTime, league.isStarted, league.isFinished));
    }

    [Fact]
    public void TheMockLeagueKeepsItsIdsThroughObjectIdAndAnswersOneLeaguePerAskedId()
    {
        var clubs = new ClubModel();
        var service = new MockLeagueService { clubModel = clubs };
        LeagueVO? league = null;
        List<LeagueVO>? byIds = null;

        service.LoadCurrentLeague(built => league = built, null);
        service.LoadLeaguesByIds([ObjectId.FromString("6a0000000000000000000001")!, ObjectId.FromString("6a0000000000000000000002")!], built => byIds = built, null);

        // The mock ids are not 24-digit hex strings, so this checks that ObjectId gives such text
        // back unchanged.
        Assert.Equal("mockLeague1", league!.id?.ToString());
        Assert.Equal(["1234", "12345", "123456", "2345", "123", "3456", "6543", "666"], league.clubs!.Select(club => club.id?.ToString()));
        // Looking the club up by id shows that the mock also registers its clubs in the club
        // model.
        Assert.Same(clubs.GetById(ObjectId.FromString("666")), league.clubs![7]);
        Assert.Equal(("12345", 2000L, false, false), (league.season?.id?.ToString(), league.startTime, league.isStarted, league.isFinished));
        Assert.Equal(2, byIds!.Count);
        // Two asked ids must give two separate objects, so a change to one league cannot leak into
        // the other.
        Assert.NotSame(byIds[0], byIds[1]);
    }

    /// <summary>
    /// With built-in data the current league goes to the tutorial side and the other three calls
    /// still go to the server side. Without it the tutorial side is not even constructed, as its
    /// "made" entry is missing.
    /// </summary>
    [Theory]
    [InlineData(true, "server made,tutorial made,tutorial current,server byId,server byIds,server configuration")]
    [InlineData(false, "server made,server current,server byId,server byIds,server configuration")]
    public void TheWrapperSendsOnlyTheCurrentLeagueToTheTutorialWhileItPlaysOnBuiltInData(bool mockDataMode, string calls)
    {
        var binder = new InjectionBinder();
        // The binder is bound to itself so that a class it injects can ask for it.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<ITutorialModel>().ToValue(new TutorialModel { tutorialInstance = TutorialInstances.Running(mockDataMode: mockDataMode) });
        // The log is static and outlives a case. It is cleared before the wrapper exists, so the
        // "made" entries of this case are kept.
        RecordingLeagues.Calls.Clear();
        var wrapper = new LeagueServiceWrapper<TutorialSide, ServerSide>();
        binder.Inject(wrapper);

        wrapper.LoadCurrentLeague(_ => { }, null);
        wrapper.LoadLeagueById(null, null, null);
        wrapper.LoadLeaguesByIds(null, _ => { }, null);
        wrapper.LoadLeagueConfiguration(_ => { }, _ => { });

        Assert.Equal(calls, string.Join(",", RecordingLeagues.Calls));
    }

    private static LeagueVO Build(Run run)
    {
        LeagueVO? league = null;
        run.Service.LoadCurrentLeague(built => league = built, _ => { });
        // Fails if the service reported an error or has not called back by the time the load
        // returns.
        Assert.NotNull(league);
        return league;
    }

    /// <summary>
    /// The wrapper takes its two sides as type parameters, so each needs a type of its own that
    /// passes its name to the log.
    /// </summary>
    public sealed class TutorialSide() : RecordingLeagues("tutorial");

    public sealed class ServerSide() : RecordingLeagues("server");

    /// <summary>
    /// Logs its construction and each call under its side's name and never runs a callback, so the
    /// null arguments in the routing test do no harm.
    /// </summary>
    public abstract class RecordingLeagues : ILeagueService
    {
        private readonly string side;

        protected RecordingLeagues(string side)
        {
            this.side = side;
            Calls.Add(side + " made");
        }

        public static List<string> Calls { get; } = [];

        public void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => Calls.Add(side + " current");

        public void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Calls.Add(side + " byId");

        public void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            Calls.Add(side + " byIds");

        public void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            Calls.Add(side + " configuration");
    }

    /// <summary>A fresh run of one account: its models, a ladder with the entry step 5, and the service over them.</summary>
    private sealed class Run
    {
        public readonly SeasonModel SeasonModel = new();
        public readonly RunningSeason Seasons = new();
        public readonly TutorialLeagueService Service;

        public Run(long createdAt)
        {
            var clubs = new ClubModel { MyClub = new ClubVO { id = MyClubId, name = "Larks", updateTimeStamp = 1 } };
            var players = new PlayerModel { MyPlayer = new PlayerVO { id = "6c0000000000000000000001", creationTimeInMilliseconds = createdAt } };
            players.MyPlayer!.location.country = "DE";
            var configuration = new ConfigurationModel
            {
                leagueStepConfiguration =
                [
                    new LeagueStepPropertyVO { step = 4, previousStep = 5, promotions = 2, relegations = 2 },
                    new LeagueStepPropertyVO { step = 5, nextStep = 4, promotions = 3, relegations = 0 },
                ],
            };
            Service = new TutorialLeagueService
            {
                ClubModel = clubs,
                ConfigurationModel = configuration,
                SeasonModel = SeasonModel,
                SeasonService = Seasons,
                PlayerModel = players,
            };
            SeasonModel.Current = new SeasonVO { id = "6e0000000000000000000001", isStarted = true, updateTimeStamp = 1 };
        }

        public bool CurrentSeason
        {
            // True keeps the season set by the constructor; false clears it, so that the service
            // has to ask for the running one.
            init => SeasonModel.Current = value ? SeasonModel.Current : null;
        }
    }

    /// <summary>
    /// Answers just the request for the current season, at once. The other loads throw, so a test
    /// fails if the league service takes another route.
    /// </summary>
    private sealed class RunningSeason : ISeasonService
    {
        public readonly SeasonVO Running = new() { id = "6e0000000000000000000002", startTime = 5_000, isStarted = true, updateTimeStamp = 1 };

        public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
            throw new InvalidOperationException("not asked");

        public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new InvalidOperationException("not asked");

        public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) => successCallback(Running);
    }
}
