/*
 * Tests the request for a league's player statistics, how long its answer is cached and how the
 * answer is read into rows. A rig supplies a scripted transport: Reply sets the answer, Load sends
 * the request and steps the rig so that the callback can run, and Sent lists the matching requests
 * that went out. The cache takes its time from GameTimer plus cacheAhead, so a test can age an
 * entry without waiting. GameTimer is static, so it is reset before and after each test.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatisitc.service.impl.GameSparks;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.impl;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerStatistic;

/// <summary>The league statistics request, its four-hour cache and the row reader, over a scripted backend.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerStatisticServiceTests : IDisposable
{
    private const string LeagueId = "6a00000000000000000e0b01";
    private const string PlayerId = "6a00000000000000000f0b01";
    private const string Event = "getFieldPlayerStatisticsByLeagueId";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly FieldPlayerNameModel names = new();
    private readonly FieldPlayerStatisticService service;
    private readonly LeagueVO league;
    private long cacheAhead;

    public FieldPlayerStatisticServiceTests()
    {
        GameTimer.ResetForTests();
        GameTimer.ServerTime = 1_767_225_600_000;
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ILeagueModel>().ToValue(leagues);
        rig.Binder.Bind<IFieldPlayerNameModel>().ToValue(names);
        service = rig.Create<FieldPlayerStatisticService>();
        // The lambda reads the field on each call, so a later change of cacheAhead takes effect on
        // entries already stored.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        league = leagues.GetById(LeagueId)!;
        // Clubs 3, 6, 9, 12, 15 and 18 become NPC clubs, which leaves 12 of the 18 run by
        // managers.
        league.clubs = Enumerable.Range(1, 18).Select(index =>
        {
            var club = clubs.GetById("6a00000000000000000c0b" + index.ToString("x2", System.Globalization.CultureInfo.InvariantCulture))!;
            club.isNpc = index % 3 == 0;
            return club;
        }).ToList();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    private IEnumerable<BackendData> Sent => rig.Transport.SentRequests.Where(request => request.Data.GetString("eventKey") == Event).Select(request => request.Data);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    private void Reply(params BackendData[] rows) =>
        rig.Transport.WhenEvent(Event).Reply(new RequestData().AddObject("scriptData", new RequestData().AddObjectList("statistics", rows)));

    /// <summary>
    /// Returns null when the success callback has not run, which sets a failure apart from an empty
    /// answer. Errors are dropped, and the rig must be stepped before the result is read.
    /// </summary>
    private List<FieldPlayerStatisticListEntryVO>? Load(string field = "strengthLast", SortOrder order = SortOrder.DESC, int limit = 50)
    {
        List<FieldPlayerStatisticListEntryVO>? rows = null;
        service.LoadFieldPlayerStatisticsByLeague(league, new SortingVO(field, order), limit, list => rows = list, _ => { });
        rig.Steps();
        return rows;
    }

    [Fact]
    public void OnlyTheClubsRunByManagersAreSentInLeagueOrderWithTheSortAndTheLimit()
    {
        Reply();

        Load();

        var sent = Assert.Single(Sent);
        var ids = sent.GetData("listWrapper")!.GetDataList("clubIds")!.Select(id => id.GetString("$oid")).ToList();
        Assert.Equal(league.clubs!.Where(club => !club.isNpc).Select(club => club.id!.ToString()), ids);
        Assert.Equal(12, ids.Count);
        Assert.Equal("{\"strengthLast\":-1}", sent.GetData("sort")!.ToJson());
        Assert.Equal(50, sent.GetInt("limit"));
        Assert.Equal(LeagueId, sent.GetData("leagueId")!.GetString("$oid"));
    }

    [Fact]
    public void AnEqualRequestWithinFourHoursSendsNothingWhileAnotherSortOrALaterOneSends()
    {
        Reply();

        Assert.NotNull(Load());
        // One millisecond short of 14,400,000, which is four hours, so the stored answer still
        // serves.
        cacheAhead = 4 * 3_600_000 - 1;
        Assert.NotNull(Load());
        Assert.Single(Sent);

        // The order is part of what makes requests equal, so ASC sends although the DESC answer is
        // still stored.
        Load(order: SortOrder.ASC);
        Assert.Equal(2, Sent.Count());

        // One millisecond past the limit, so the first DESC answer has expired and the third
        // request goes out.
        cacheAhead = 4 * 3_600_000 + 1;
        Load();
        Assert.Equal(3, Sent.Count());
    }

    [Fact]
    public void AnErrorIsNeverCached()
    {
        // Only the first request fails; the second gets the normal reply, and must be sent at all,
        // which it would not be had the error been stored.
        rig.Transport.WhenEvent(Event).Error(new RequestData().AddString("error", "down")).Once();
        Reply();

        Assert.Null(Load());
        Assert.NotNull(Load());
        Assert.Equal(2, Sent.Count());
    }

    [Fact]
    public void TheReaderLeavesUnknownClubsAndNamesAsStubsAndSkipsRowsWithoutAnId()
    {
        const string unknownClub = "6a00000000000000000c0bff";
        // The second row lacks fieldPlayerId and is the one skipped. In the first, 9,000,000,000
        // does not fit an int and 71.5 is exact as a float, so both can be compared for equality.
        Reply(
            new RequestData().AddObject("clubId", Oid(unknownClub)).AddObject("leagueId", Oid(LeagueId)).AddObject("fieldPlayerId", Oid(PlayerId))
                .AddNumber("goalsSum", 4).AddNumber("strengthLast", 71.5).AddNumber("marketValueSum", 9_000_000_000L),
            new RequestData().AddObject("clubId", Oid(unknownClub)).AddObject("leagueId", Oid(LeagueId)));
        using var log = new LogCapture();

        var row = Assert.Single(Load()!);

        // The row must hold the very object the model keeps for that id; without a time stamp it
        // counts as not loaded yet.
        Assert.Same(clubs.GetById(unknownClub), row.club);
        Assert.Null(row.club!.updateTimeStamp);
        Assert.Same(names.GetById(PlayerId), row.name);
        Assert.Null(row.name!.updateTimeStamp);
        Assert.Same(league, row.league);
        // assistsSum is absent from the reply and reads as 0.
        Assert.Equal((4, 71.5f, 9_000_000_000L, 0), (row.goalsSum, row.strengthLast, row.marketValueSum, row.assistsSum));
        Assert.Contains(log.At(GameLogLevel.Warning), line => line.Contains("Skipped a field player statistic", StringComparison.Ordinal));
    }
}
