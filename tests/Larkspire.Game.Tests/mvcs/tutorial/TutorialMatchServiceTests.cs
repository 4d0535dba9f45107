/*
 * Checks the offline league by building it with TutorialLeagueService and letting
 * TutorialMatchService fill it with matches and a table. League places a season relative to the
 * held clock, and Load runs a fresh service on that league and returns what its success callback
 * received. The club, match and configuration models outlive each service within a test, so a
 * second Load shows which records are kept and which results change once the clock has moved. The
 * timer's state is static, so the constructor resets it before it makes the engine and Dispose
 * resets it again.
 */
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
using System.Globalization;
using Larkspire.Engine;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The offline tutorial league's double round robin, its results and its table, on a held clock.</summary>
[Collection(nameof(Larkspire.Game.Tests.util.GameTimerTests))]
public sealed class TutorialMatchServiceTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The same instant as Start in Unix milliseconds. The two must change together, since match
    /// starts are counted from this one and the clock runs from the other.
    /// </summary>
    private const long StartMs = 1_772_366_400_000;
    private const long Day = 86_400_000;
    /// <summary>
    /// Fourteen clubs each meet the other thirteen twice, which gives 2 * 13 = 26 match days of
    /// seven matches, 182 in all.
    /// </summary>
    private const int MatchDays = 26;

    private readonly HeadlessEngine engine;
    private readonly ManualDeviceClock clock = new(Start);
    private readonly ClubModel clubs = new() { MyClub = new ClubVO { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 } };
    private readonly MatchModel matches = new();
    private readonly ConfigurationModel configuration = new();

    public TutorialMatchServiceTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        // Entry i is the season slot of match day i, so day 0 takes slot 2 and day 25 takes slot
        // 27. Because day and slot differ, a mix-up of the two shows in the start times.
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
        // One millisecond ahead of the clock, so that not even match day 0 has started.
        var league = League(firstStart: StartMs + 1);

        var first = Load(league);
        var firstTable = league.statistics!;
        var second = Load(league);

        Assert.Equal(182, first.Count);
        // The list must come in match day order: seven zeros, then seven ones, up to seven 25s.
        Assert.Equal(Enumerable.Range(0, MatchDays).SelectMany(day => Enumerable.Repeat(day, 7)), first.Select(m => m.matchDay));
        Assert.All(first, m => Assert.Equal((true, MatchType.league, false, league.id, 0, 0, (MatchResultVO?)null), (m.isMockMatch, m.type, m.isFinished, m.leagueId, m.goalsHome, m.goalsGuest, m.result)));
        Assert.All(first, m => Assert.Equal((m.matchDay + 2, league.season!.matchSlots![m.matchDay + 2]), (m.matchSlot, m.startTime)));
        Assert.Equal(first.Select(m => m.id), second.Select(m => m.id));
        // A second load hands back the stored records, not equal new ones, so a match held by a
        // caller stays the current one.
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.Same(first[0], matches.GetById(first[0].id));
        Assert.Equal(14, firstTable.Count);
        Assert.All(firstTable, row => Assert.Equal((0, league), (row.games, row.league)));
        Assert.Same(clubs.MyClub, league.statistics!.Single(row => row.rank == TutorialMatchService.OWN_CLUB_RANK).club);

        // Each pairing of the first leg comes again on the second with home and guest swapped.
        foreach (var match in first.Where(m => m.leg == 0))
        {
            // Day 0 returns on day 13 and day 12 on day 25. Single fails on a doubled return match
            // as well as on a missing one.
            var back = first.Single(m => m.matchDay == match.matchDay + 13 && ReferenceEquals(m.clubHome, match.clubGuest) && ReferenceEquals(m.clubGuest, match.clubHome));
            Assert.Equal(1, back.leg);
        }
    }

    /// <summary>
    /// With offset 0, match day 3 starts exactly at the clock's time and counts as played, which
    /// gives days 0 to 3. With offset 1 it lies a millisecond ahead, so days 0 to 2 are left.
    /// </summary>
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
            // The result record repeats the goals of the match, and the end lies 300,000 ms, or
            // five minutes, after the start.
            Assert.Equal((m.goalsHome, m.goalsGuest, m.startTime + 300_000), (m.result!.homeGoals, m.result.guestGoals, m.endTime));
        });
        // Loading again at the same time must not draw new goals for a match.
        Assert.Equal(made.Select(m => (m.id, m.goalsHome, m.goalsGuest)), again.Select(m => (m.id, m.goalsHome, m.goalsGuest)));
        // A played match adds one game to the rows of both clubs: four days give 4 * 7 * 2 = 56.
        Assert.Equal(playedDays * 7 * 2, league.statistics!.Sum(row => row.games));
        Assert.Same(clubs.MyClub, league.statistics!.Single(row => row.rank == TutorialMatchService.OWN_CLUB_RANK).club);
    }

    [Fact]
    public void CancellingRemovesTheMatchBeforeItsCallbackAndTheServiceOffersNoOtherLoads()
    {
        var service = Service();
        var league = League(firstStart: StartMs + 1);
        var match = Load(league)[0];
        // Begins as true, so the assertion below also fails when the success callback does not run
        // at all.
        var heldAtCallback = true;

        service.CancelMatch(match, () => heldAtCallback = matches.ContainsId(match.id), _ => throw new InvalidOperationException());

        Assert.False(heldAtCallback);
        // One flag serves both callbacks of each call below, since a load that is not offered must
        // throw without reporting success or error.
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

    /// <summary>
    /// With 25 entries, match day 25 has no slot at all. With 26 entries the last one names slot
    /// 27, but a season cut to 27 slots ends at index 26.
    /// </summary>
    [Theory]
    [InlineData(25, 28)]
    [InlineData(26, 27)]
    public void WithoutASlotForEveryMatchDayTheErrorCallbackIsToldAndNoMatchIsMade(int entrySlots, int seasonSlots)
    {
        configuration.leagueStepConfiguration![0].matchSlots = [.. Enumerable.Range(2, entrySlots)];
        var league = League(firstStart: StartMs + 1);
        // Cut after League has built the league, so that only the loading of the matches meets the
        // short season.
        league.season!.matchSlots = league.season.matchSlots![..seasonSlots];
        IReadOnlyDictionary<string, object?>? error = null;

        Service().LoadMatchesByLeague(league, _ => throw new InvalidOperationException(), errors => error = errors);

        Assert.Equal("MISSING", error!["matchSlots"]);
        Assert.Empty(matches.GetMatchesByLeagueId(league.id));
    }

    [Fact]
    public void BuildingAgainAfterThreeMoreKickOffsKeepsEveryIdEveryRecordAndTheEarlierResults()
    {
        // Match days 0 and 1 have started; days 2 to 4 kick off before the second build.
        var league = League(firstStart: StartMs - Day - 1);
        var first = Load(league);
        // Copied out as values, because the second load updates the same records in place and a
        // held MatchVO would show the later state.
        var earlier = first.Select(m => (m.id, m.isFinished, m.goalsHome, m.goalsGuest)).ToList();

        // Day 4 starts three days less a millisecond after the old time, so it is now 2 ms past.
        // Day 5 is still almost a full day ahead.
        clock.Advance(TimeSpan.FromMilliseconds((3 * Day) + 1));
        var second = Load(league);

        Assert.Equal(first.Select(m => m.id), second.Select(m => m.id));
        Assert.All(first.Zip(second), pair => Assert.Same(pair.First, pair.Second));
        Assert.Equal(182, matches.GetMatchesByLeagueId(league.id).Count);
        Assert.Equal(earlier.Where(m => m.isFinished), second.Where(m => m.matchDay < 2).Select(m => (m.id, m.isFinished, m.goalsHome, m.goalsGuest)));
        Assert.Equal(Enumerable.Range(0, 5), second.Where(m => m.isFinished).Select(m => m.matchDay).Distinct());
        // Two played days of seven matches make 14, five make 35.
        Assert.Equal((14, 35), (earlier.Count(m => m.isFinished), second.Count(m => m.isFinished)));
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(70, false)]
    public void TheSeedIsTheLeagueIdsSecondsAsASinglePrecisionFloat(int secondsLater, bool sameIds)
    {
        // 1,700,000,000 s is a multiple of 128, the float's step there: 60 s later rounds back to it, 70 s on to the next.
        var league = League(firstStart: StartMs - 1);
        // The two ids differ in the digits after the seconds as well, so equal match ids in the 60
        // s case show that those digits do not enter the seed.
        league.id = IdAt(1_700_000_000, "aaaaaaaaaaaaaaaa");
        var reference = Load(league).Select(m => (m.id, m.goalsHome, m.goalsGuest)).ToList();
        league.id = IdAt(1_700_000_000 + secondsLater, "bbbbbbbbbbbbbbbb");
        // Without this, records kept from the first load could supply their old goals, and the
        // comparison would not show what the new seed gives.
        matches.RemoveAll();

        var other = Load(league).Select(m => (m.id, m.goalsHome, m.goalsGuest)).ToList();

        Assert.Equal(sameIds, reference.SequenceEqual(other));
        Assert.Equal(TutorialLeagueService.SeedOf(1_700_000_000_000), TutorialLeagueService.SeedOf((1_700_000_000L + 60) * 1000));
    }

    /// <summary>
    /// Match day n starts exactly now for the argument n and counts as played, so 0 gives one
    /// played day and 25 gives all 26.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(25)]
    public void TheOwnClubTakesTheNumbersOfRankElevenAndItsHolderTheOwnClubsByASwapOfClubsOnly(int playedDays)
    {
        var league = League(firstStart: StartMs - (playedDays * Day));
        var made = Load(league);
        // The table as the matches alone give it, before any club is moved, to hold against the
        // one the service stored.
        var plain = MatchUtil.CalculateStatisticsByMatches<LeagueStatisticsVO>(made, _ => { });
        var atEleven = plain.Single(row => row.rank == TutorialMatchService.OWN_CLUB_RANK);
        var ownPlain = plain.Single(row => ReferenceEquals(row.club, clubs.MyClub));

        var table = league.statistics!;

        // Compared without the clubs: the numbers at each rank must stay as calculated, and only
        // the clubs may trade places.
        Assert.Equal(plain.Select(Numbers), table.Select(Numbers));
        Assert.Same(clubs.MyClub, table.Single(row => row.rank == TutorialMatchService.OWN_CLUB_RANK).club);
        Assert.Same(atEleven.club, table.Single(row => row.rank == ownPlain.rank).club);
        // The other rows keep their clubs. If the own club is at rank eleven by its results, both
        // excluded rows are the same one and the swap changes nothing.
        Assert.Equal(plain.Where(row => row != atEleven && row != ownPlain).Select(row => row.club), table.Where(row => row.rank != 11 && row.rank != ownPlain.rank).Select(row => row.club));
    }

    [Fact]
    public void CollectingRewardsAnswersTheMatchsOwnRewardsAtOnce()
    {
        var own = new MatchRewardVO();
        var match = new MatchVO { isMockMatch = true, myRewards = own };
        MatchRewardVO? answered = null;

        // The reward passed in is a different object from the match's own, so the answer shows
        // which of the two is used. The assertion directly after the call needs the callback to
        // run before CollectRewards returns.
        Service().CollectRewards(match, clubs.MyClub!, new MatchRewardVO(), reward => answered = reward, _ => throw new InvalidOperationException());

        Assert.Same(own, answered);
    }

    [Fact]
    public void OneLeagueOnOneClockGivesTheRecordedIdsPairingsAndResults()
    {
        // Match day 3 starts now: days 0 to 3 are played.
        var league = League(firstStart: StartMs - (3 * Day));
        var lines = Load(league).Select(m => string.Create(CultureInfo.InvariantCulture,
            $"{m.id} {m.matchDay} {m.leg} {m.clubHome!.id}-{m.clubGuest!.id} {(m.isFinished ? $"{m.goalsHome}:{m.goalsGuest}" : "-")}"));
        // The recorded text has the league id on its first line and then one line per match in
        // load order. Line endings are normalised so that the checkout's style does not matter.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "tutorial-league-matches.txt")).ReplaceLineEndings("\n").Trim();

        Assert.Equal(league.id?.ToString(), golden.Split('\n')[0]);
        Assert.Equal(golden, string.Join("\n", lines.Prepend(league.id!.ToString()!)));
    }

    private static (int, int, int, int, int, int, int, int) Numbers(LeagueStatisticsVO row) =>
        (row.rank, row.points, row.goalsShot, row.goalsReceived, row.goalDiff, row.wins, row.draws, row.loses);

    /// <summary>
    /// An ObjectId begins with its creation time in seconds as eight hex digits. The sixteen digits
    /// of rest complete it without touching that time.
    /// </summary>
    private static ObjectId IdAt(long seconds, string rest) => ObjectId.FromString(seconds.ToString("x8", CultureInfo.InvariantCulture) + rest)!;

    private TutorialMatchService Service() => new() { ConfigurationModel = configuration, MatchModel = matches, ClubModel = clubs };

    private List<MatchVO> Load(LeagueVO league)
    {
        // Filled by the callback, which has to run before LoadMatchesByLeague returns because
        // nothing here waits for it. An error throws and so fails the test.
        List<MatchVO>? made = null;
        Service().LoadMatchesByLeague(league, loaded => made = loaded, _ => throw new InvalidOperationException());
        return made!;
    }

    // The tutorial league of the account, on a season whose match days 0 to 25 are slots 2 to 27, a day apart.
    private LeagueVO League(long firstStart)
    {
        // The range begins at -2 so that index 2 falls on firstStart. Slots 0 and 1 lie two days
        // and one day before it.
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
        // Null if the error callback ran instead, as that one is ignored above.
        return league!;
    }
}
