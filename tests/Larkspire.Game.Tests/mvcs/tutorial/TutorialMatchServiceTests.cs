using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.impl.tutorial;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The offline tutorial league's double round robin, its results and its table, on a held clock.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class TutorialMatchServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private const long StartMs = 1_772_366_400_000;
    private const long Day = 86_400_000;
    private const int MatchDays = 26;

    private readonly HeadlessEngine engine;
    private readonly ClubModel clubs = new() { MyClub = new ClubVO { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 } };
    private readonly MatchModel matches = new();
    private readonly ConfigurationModel configuration = new();

    public TutorialMatchServiceTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
        configuration.leagueStepConfiguration = [new LeagueStepPropertyVO { step = 5, promotions = 3, matchSlots = [.. Enumerable.Range(2, MatchDays)] }];
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void BeforeTheFirstMatchDayTheWholeRoundRobinIsMadeUnfinishedAndTheOwnClubStandsAtRankEleven()
    {
        var league = League(firstStart: StartMs + 1);

        var first = Load(league);
        var firstTable = league.statistics!;
        var second = Load(league);

        Assert.Equal(182, first.Count);
        Assert.Equal(Enumerable.Range(0, MatchDays).SelectMany(day => Enumerable.Repeat(day, 7)), first.Select(m => m.matchDay));
        Assert.All(first, m => Assert.Equal((true, MatchType.league, false, league.id, 0, 0, (MatchResultVO?)null), (m.isMockMatch, m.type, m.isFinished, m.leagueId, m.goalsHome, m.goalsGuest, m.result)));
        Assert.All(first, m => Assert.Equal((m.matchDay + 2, league.season!.matchSlots![m.matchDay + 2]), (m.matchSlot, m.startTime)));
        Assert.Equal(first.Select(m => m.id), second.Select(m => m.id));
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.Same(first[0], matches.GetById(first[0].id));
        Assert.Equal(14, firstTable.Count);
        Assert.All(firstTable, row => Assert.Equal((0, league), (row.games, row.league)));
        Assert.Same(clubs.MyClub, league.statistics!.Single(row => row.rank == TutorialMatchService.OWN_CLUB_RANK).club);

        // Each pairing of the first leg comes again on the second with home and guest swapped.
        foreach (var match in first.Where(m => m.leg == 0))
        {
            var back = first.Single(m => m.matchDay == match.matchDay + 13 && ReferenceEquals(m.clubHome, match.clubGuest) && ReferenceEquals(m.clubGuest, match.clubHome));
            Assert.Equal(1, back.leg);
        }
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 3)]
    public void AMatchDayStartingNowIsPlayedAndOneAMillisecondLaterIsNot(long offset, int playedDays)
    {
        // Match day 3 starts at now + offset.
        var league = League(firstStart: StartMs + offset - (3 * Day));

        var made = Load(league);
        var again = Load(league);

        var played = made.Where(m => m.isFinished).ToList();
        Assert.Equal(Enumerable.Range(0, playedDays), played.Select(m => m.matchDay).Distinct());
        Assert.All(played, m =>
        {
            Assert.InRange(m.goalsHome, 0, 3);
            Assert.InRange(m.goalsGuest, 0, 3);
            Assert.Equal((m.goalsHome, m.goalsGuest, m.startTime + 300_000), (m.result!.homeGoals, m.result.guestGoals, m.endTime));
        });
        Assert.Equal(made.Select(m => (m.id, m.goalsHome, m.goalsGuest)), again.Select(m => (m.id, m.goalsHome, m.goalsGuest)));
        Assert.Equal(playedDays * 7 * 2, league.statistics!.Sum(row => row.games));
        Assert.Same(clubs.MyClub, league.statistics!.Single(row => row.rank == TutorialMatchService.OWN_CLUB_RANK).club);
    }

    [Fact]
    public void CancellingRemovesTheMatchBeforeItsCallbackAndTheServiceOffersNoOtherLoads()
    {
        var service = Service();
        var league = League(firstStart: StartMs + 1);
        var match = Load(league)[0];
        var heldAtCallback = true;

        service.CancelMatch(match, () => heldAtCallback = matches.ContainsId(match.id), _ => throw new InvalidOperationException());

        Assert.False(heldAtCallback);
        var called = false;
        var offered = new Action[]
        {
            () => service.LoadMyUnfinishedMatches(_ => called = true, _ => called = true),
            () => service.LoadMatchRewards(match, _ => called = true, _ => called = true),
            () => service.CreateFriendlyMatch(null, null, false, _ => called = true, _ => called = true),
            () => service.LoadMatchesByTournament(new(), _ => called = true, _ => called = true),
            () => service.LoadMyFriendlyMatches(_ => called = true, _ => called = true),
            () => service.LoadTutorialMatchCalculationProperties(_ => called = true, _ => called = true),
            () => service.LoadTutorialPredefinedMatchResultTiers(_ => called = true, _ => called = true),
        };
        Assert.All(offered, call => Assert.Throws<NotImplementedException>(call));
        Assert.False(called);
    }

    [Theory]
    [InlineData(25, 28)]
    [InlineData(26, 27)]
    public void WithoutASlotForEveryMatchDayTheErrorCallbackIsToldAndNoMatchIsMade(int entrySlots, int seasonSlots)
    {
        configuration.leagueStepConfiguration![0].matchSlots = [.. Enumerable.Range(2, entrySlots)];
        var league = League(firstStart: StartMs + 1);
        league.season!.matchSlots = league.season.matchSlots![..seasonSlots];
        IReadOnlyDictionary<string, object?>? error = null;

        Service().LoadMatchesByLeague(league, _ => throw new InvalidOperationException(), errors => error = errors);

        Assert.Equal("MISSING", error!["matchSlots"]);
        Assert.Empty(matches.GetMatchesByLeagueId(league.id));
    }

    private TutorialMatchService Service() => new() { ConfigurationModel = configuration, MatchModel = matches, ClubModel = clubs };

    private List<MatchVO> Load(LeagueVO league)
    {
        List<MatchVO>? made = null;
        Service().LoadMatchesByLeague(league, loaded => made = loaded, _ => throw new InvalidOperationException());
        return made!;
    }

    // The tutorial league of the account, on a season whose match days 0 to 25 are slots 2 to 27, a day apart.
    private LeagueVO League(long firstStart)
    {
        var season = new SeasonVO
        {
            id = "6e0000000000000000000001",
            isStarted = true,
            updateTimeStamp = 1,
            matchSlots = [.. Enumerable.Range(-2, MatchDays + 2).Select(slot => firstStart + (slot * Day))],
        };
        var players = new PlayerModel { MyPlayer = new PlayerVO { id = "6c0000000000000000000001", creationTimeInMilliseconds = 1_700_000_000_000L } };
        players.MyPlayer!.location.country = "DE";
        LeagueVO? league = null;
        new TutorialLeagueService
        {
            ClubModel = clubs,
            ConfigurationModel = configuration,
            SeasonModel = new SeasonModel { Current = season },
            PlayerModel = players,
        }.LoadCurrentLeague(built => league = built, _ => { });
        return league!;
    }
}
