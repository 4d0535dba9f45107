/*
 * Checks club statistic rows at three levels that share one set of models. Model tests call
 * ClubStatisticModel directly. Reader tests go through Load, which scripts one backend reply, runs
 * the GameSparks service and returns the parsed rows. Step tests go through Step, which puts the
 * login command in front of a journal step, with ScriptedStatistics standing in for the service.
 * The fixture sets the static GameTimer before each test and resets it afterwards, because update
 * stamps depend on it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.config;
using com.quorvane.larkspire.mvcs.clubStatistic.controller;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.service.api;
using com.quorvane.larkspire.mvcs.clubStatistic.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.clubStatistic;

/// <summary>The statistics rows: the model's derived ids, the reader over a scripted backend, and the login step.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ClubStatisticTests : IDisposable
{
    private const string ClubA = "6a00000000000000000c1a01";
    private const string ClubB = "6a00000000000000000c1a02";
    private const string LeagueId = "6a00000000000000000e1a01";
    private const string OtherLeague = "6a00000000000000000e1a02";

    /// <summary>
    /// The rig's binder receives the same model instances as these fields, so what the reader
    /// resolves or creates can be checked directly through clubs, leagues and model.
    /// </summary>
    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly MatchModel matches = new();
    private readonly ClubStatisticModel model;

    public ClubStatisticTests()
    {
        // GameTimer is static, so a time left by another test is dropped before the fixed start
        // time is set. The shared collection keeps its test classes from running in parallel on
        // that clock.
        GameTimer.ResetForTests();
        GameTimer.ServerTime = 1_767_225_600_000;
        model = new ClubStatisticModel { clubModel = clubs, leagueModel = leagues };
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ILeagueModel>().ToValue(leagues);
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<IClubStatisticModel>().ToValue(model);
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Wraps an id as an object with a single $oid field, the form in which the reader expects
    /// clubId and leagueId.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// A null club or league leaves its key out entirely, which is how a test builds an incomplete
    /// element. Only the squad size varies otherwise; the remaining numbers are fixed so that one
    /// test can compare them all.
    /// </summary>
    private static RequestData Element(string? club, string? league, int squad)
    {
        var data = new RequestData();
        if (club is not null)
        {
            data.AddObject("clubId", Oid(club));
        }

        if (league is not null)
        {
            data.AddObject("leagueId", Oid(league));
        }

        return data.AddNumber("squadsize", squad).AddNumber("averageT22", 61.5).AddNumber("clubvalue", 12_000_000L)
            .AddNumber("transferBalance", -300_000L).AddNumber("globalRank", 7).AddNumber("leagueRank", 2).AddNumber("seasonDuration", 604_800_000L);
    }

    /// <summary>
    /// Each call scripts its own single reply, so a test may load twice with different elements.
    /// The rows variable stays null until the success callback runs during the rig's steps, and the
    /// type assertion then fails if no answer came. A refusal fails the test at once.
    /// </summary>
    private List<ClubStatisticVO> Load(params RequestData[] elements)
    {
        rig.Transport.WhenEvent("getClubStatisticsByLeagueId").Reply(new RequestData().AddObject("scriptData",
            new RequestData().AddObjectList("statistics", elements))).Once();
        List<ClubStatisticVO>? rows = null;
        rig.Create<GameSparksClubStatisticService>().GetClubStatisticsByLeague(leagues.GetById(LeagueId)!, list => rows = list, _ => Assert.Fail("refused"));
        rig.Steps();
        return Assert.IsType<List<ClubStatisticVO>>(rows);
    }

    /// <summary>
    /// Every match gets a random id, so several matches between the same two clubs stay separate
    /// entries. The clubs come from the shared model, so they are the same instances that the
    /// statistic rows refer to.
    /// </summary>
    private void Match(string home, string guest, int goalsHome, int goalsGuest, bool finished = true, string league = LeagueId) =>
        matches.Add(new MatchVO
        {
            id = ObjectId.Random(), leagueId = league, clubHome = clubs.GetById(home), clubGuest = clubs.GetById(guest),
            goalsHome = goalsHome, goalsGuest = goalsGuest, isFinished = finished, type = MatchType.league,
        });

    [Fact]
    public void TheIdIsTheClubsFollowedByTheLeaguesAndCannotBeSet()
    {
        // The model starts empty, so this call has to create the row; the later lookups by
        // combined id and by the pair must return that same instance.
        var row = model.GetByClubIdAndLeagueId(ObjectId.FromString(ClubA)!, ObjectId.FromString(LeagueId)!);

        Assert.Equal(ClubA + LeagueId, row.id!.ToString());
        // Two ids of 24 characters each give 48, with the club's first.
        Assert.Equal(48, row.id!.ToString().Length);
        Assert.Throws<NotSupportedException>(() => row.id = ClubA);
        Assert.Same(row, model.GetById(ClubA + LeagueId));
        Assert.Same(row, model.GetByClubIdAndLeagueId(ObjectId.FromString(ClubA)!, ObjectId.FromString(LeagueId)!));
        Assert.Same(clubs.GetById(ClubA), row.club);
    }

    [Fact]
    public void TheModelTakesOnlyRowsWithBothIdsAndMakesNoStubByIdAlone()
    {
        // Each of these rows lacks one half of the combined id, so neither can be keyed and both
        // are dropped without an exception.
        model.Add(new ClubStatisticVO { club = clubs.GetById(ClubA) });
        model.Add(new ClubStatisticVO { league = leagues.GetById(LeagueId) });

        Assert.Null(model.GetById(ClubA + LeagueId));
        Assert.Empty(model.GetByLeagueId(LeagueId));
        // A lookup by combined id alone returns null for an unknown row and leaves nothing behind,
        // whereas a lookup by club and league creates the row.
        Assert.Null(model.GetById(ClubB + LeagueId));
        Assert.False(model.ContainsId(ClubB + LeagueId));
    }

    [Fact]
    public void InvalidatingAClubClearsOnlyItsRowsAndAClubWithoutRowsChangesNothing()
    {
        Load(Element(ClubA, LeagueId, 20), Element(ClubB, LeagueId, 22));

        model.InvalidateCacheByClubId(ClubA);
        // No row belongs to this club id. The call must neither throw nor touch the other rows,
        // and the count of two below shows that invalidating clears the stamp but keeps the row.
        model.InvalidateCacheByClubId("6a00000000000000000c1aff");

        Assert.Null(model.GetById(ClubA + LeagueId)!.updateTimeStamp);
        Assert.NotNull(model.GetById(ClubB + LeagueId)!.updateTimeStamp);
        Assert.Equal(2, model.GetByLeagueId(LeagueId).Count);
    }

    [Fact]
    public void AClubNeverLoadedGetsAStubThatFillsLaterAndASecondLoadUpdatesTheSameRows()
    {
        var first = Load(Element(ClubA, LeagueId, 20));
        var row = Assert.Single(first);
        // The club was never loaded, so the row points at a stub without an update stamp.
        Assert.Null(row.club!.updateTimeStamp);
        // 61.5 has an exact float representation, so the average can be compared by plain equality
        // along with the whole numbers.
        Assert.Equal((20, 61.5f, 12_000_000L, -300_000L, 7, 2, 604_800_000L),
            (row.squadsize, row.averageT22, row.clubvalue, row.transferBalance, row.globalRank, row.leagueRank, row.seasonDuration));
        var stamp = row.updateTimeStamp;

        // Stamps the stub in place, as a later club load would. The second statistics load must
        // keep referring to this instance instead of replacing it.
        clubs.GetById(ClubA)!.updateTimeStamp = 5f;
        // The clock moves 10,000,000 ms ahead, so the second load has to give the row a greater
        // stamp than the first.
        GameTimer.ServerTime = 1_767_225_600_000 + 10_000_000;
        var second = Load(Element(ClubA, LeagueId, 24));

        Assert.Same(row, Assert.Single(second));
        Assert.Same(clubs.GetById(ClubA), row.club);
        Assert.Equal(24, row.squadsize);
        Assert.True(row.updateTimeStamp > stamp);
    }

    [Fact]
    public void PlayedMatchesAndPointsCountOnlyTheLeaguesFinishedMatches()
    {
        // The draw gives each club one point, and the away win gives club A three more: A has 4
        // points and B has 1, from two matches each. The unfinished 5:0 and the 3:0 in the other
        // league must add nothing.
        Match(ClubA, ClubB, 2, 2);
        Match(ClubB, ClubA, 0, 1);
        Match(ClubA, ClubB, 5, 0, finished: false);
        Match(ClubA, ClubB, 3, 0, league: OtherLeague);
        const string idle = "6a00000000000000000c1a03";

        // The third club has no matches at all and must come out as zero played and zero points.
        // Rows are compared in the order of the reply's elements.
        var rows = Load(Element(ClubA, LeagueId, 20), Element(ClubB, LeagueId, 20), Element(idle, LeagueId, 20));

        Assert.Equal([(2, 4), (2, 1), (0, 0)], rows.Select(row => (row.playedMatches, row.leaguePoints)));
    }

    [Fact]
    public void AnElementWithoutAnIdIsLoggedAndSkippedAndTheRestKept()
    {
        using var log = new LogCapture();

        // The first element has no club and the second no league, which accounts for the two
        // warnings; only the row with squad size 18 remains.
        var rows = Load(Element(null, LeagueId, 20), Element(ClubA, null, 20), Element(ClubB, LeagueId, 18));

        Assert.Equal(18, Assert.Single(rows).squadsize);
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(line => line.Contains("Skipped a club statistic", StringComparison.Ordinal)));
    }

    // The tutorial's offline league lives on the device only.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutACurrentLeagueOrOnTheOfflineLeagueTheStepSendsNothingAndTheSequenceGoesOn(bool offlineLeague)
    {
        // In the false case the current league is simply left unset. In the true case it is set
        // but flagged as a mock league, and both must lead to the same result.
        if (offlineLeague)
        {
            leagues.Current = leagues.GetById(LeagueId);
            leagues.Current!.isMockLeague = true;
        }

        var service = new ScriptedStatistics();
        var step = Step(service);

        step.Dispatch<StepSignal>();

        Assert.Equal(0, service.Calls);
        // The journal entry comes from the command bound after the step, so it proves that
        // skipping the request does not halt the sequence.
        Assert.Equal(["next step"], step.Journal);
    }

    [Fact]
    public void TheStepAddsTheRowsAndAnnouncesThemWithTheLeague()
    {
        leagues.Current = leagues.GetById(LeagueId);
        var row = new ClubStatisticVO { club = clubs.GetById(ClubA), league = leagues.Current };
        var service = new ScriptedStatistics { Rows = [row] };
        var step = Step(service);
        (LeagueVO, List<ClubStatisticVO>)? announced = null;
        // The listener has to be attached before the dispatch, because the scripted service
        // answers synchronously within it.
        step.Injection.GetInstance<ClubStatisticsUpdatedSignal>().AddListener((league, list) => announced = (league, list));

        step.Dispatch<StepSignal>();

        Assert.Same(row, model.GetById(ClubA + LeagueId));
        Assert.Same(leagues.Current, announced!.Value.Item1);
        Assert.Same(row, Assert.Single(announced.Value.Item2));
        Assert.Equal(["next step"], step.Journal);
    }

    [Fact]
    public void AFailureLogsItsPrefixAndStopsTheSequence()
    {
        leagues.Current = leagues.GetById(LeagueId);
        // The scripted refusal reaches the command's failure callback. The empty journal then
        // shows that the following step never ran, unlike the case without a current league.
        var step = Step(new ScriptedStatistics { Refuse = true });
        using var log = new LogCapture();

        step.Dispatch<StepSignal>();

        Assert.Empty(step.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load club league statistics", StringComparison.Ordinal));
    }

    /// <summary>
    /// Binds the test's own league and statistic models, so rows added by the command are visible
    /// through the model field. The signal is a singleton so that the command and a test's listener
    /// share one instance.
    /// </summary>
    private StepRig Step(IClubStatisticService service)
    {
        var step = new StepRig();
        step.Injection.Bind<IClubStatisticService>().ToValue(service);
        step.Injection.Bind<ILeagueModel>().ToValue(leagues);
        step.Injection.Bind<IClubStatisticModel>().ToValue(model);
        step.Injection.Bind<ClubStatisticsUpdatedSignal>().ToSingleton();
        step.Commands.Bind<StepSignal>().To<LoadClubStatisticsByCurrentLeagueCommand>().To<JournalStep>().InSequence();
        return step;
    }

    private sealed class ScriptedStatistics : IClubStatisticService
    {
        public List<ClubStatisticVO> Rows { get; init; } = [];

        public bool Refuse { get; init; }

        public int Calls { get; private set; }

        /// <summary>
        /// Answers before returning and counts every call, refused ones included. With Refuse set
        /// the failure callback must not be null; without it the Rows list itself is handed over,
        /// not a copy.
        /// </summary>
        public void GetClubStatisticsByLeague(LeagueVO league, Action<List<ClubStatisticVO>> success, Action<IReadOnlyDictionary<string, object?>>? failure)
        {
            Calls++;
            if (Refuse)
            {
                failure!(new Dictionary<string, object?> { ["error"] = "timeout" });
                return;
            }

            success(Rows);
        }
    }
}
