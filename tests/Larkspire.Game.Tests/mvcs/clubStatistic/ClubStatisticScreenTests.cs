/*
 * Tests the club statistics list through its mediator, and its column renderers on their own, in a
 * headless engine with a hand-moved clock. Row puts statistics into the model that the mediator
 * reads; Open then builds a new view and mediator and reports how many loads were asked for while
 * registering. GameTimer and the current culture outlive a test, so the constructor pins them and
 * Dispose puts them back.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.config;
using com.quorvane.larkspire.mvcs.clubStatistic.model.impl;
using com.quorvane.larkspire.mvcs.clubStatistic.model.vo;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.clubStatistic;

/// <summary>The club statistics screen: when it reloads, what it shows of other leagues, and its columns' texts and orders.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ClubStatisticScreenTests : IDisposable
{
    private const long LoginMs = 1_772_366_400_000;
    private const long Minute = 60_000;

    /// <summary>
    /// Captured in a field initialiser, which runs before the constructor changes the culture, so
    /// Dispose can restore the former one.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(LoginMs).UtcDateTime, TimeZoneInfo.Utc);
    private readonly HeadlessEngine engine;
    private readonly ClubModel clubs = new();
    private readonly LeagueModel leagues = new();
    private readonly ClubStatisticModel model;

    public ClubStatisticScreenTests()
    {
        GameTimer.ResetForTests();
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        // Set once the engine and its manual clock exist, so game time starts at LoginMs and moves
        // on with clock.Advance.
        GameTimer.ServerTime = LoginMs;
        model = new ClubStatisticModel { clubModel = clubs, leagueModel = leagues };
        // Row falls back to this league and the mediator compares updates with it, so a test that
        // wants none has to clear it.
        leagues.Current = leagues.GetById(ObjectId.FromString("6a00000000000000000e1a01"));
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>
    /// The row comes out of the model and is held there, so a later Open shows it without further
    /// wiring. A null stamp marks it as needing a reload.
    /// </summary>
    private ClubStatisticVO Row(string club, float? stamp, LeagueVO? league = null)
    {
        var row = model.GetByClubIdAndLeagueId(ObjectId.FromString(club)!, (league ?? leagues.Current!).id!);
        row.updateTimeStamp = stamp;
        return row;
    }

    [Theory]
    [InlineData(new[] { 0L }, false)]
    [InlineData(new[] { 0L, -1L }, true)]
    [InlineData(new[] { 10L }, false)]
    [InlineData(new[] { 29L }, false)]
    [InlineData(new[] { 31L }, true)]
    [InlineData(new long[0], true)]
    public void RowsReloadWhenNoneAreHeldOneHasNoStampOrAStampIsHalfAnHourOld(long[] minutesSinceLogin, bool reload)
    {
        // Stamps are 32-bit floats, a couple of minutes coarse at today's clock, so the cases keep clear of the border.
        // -1 stands for a row whose stamp was cleared, as after a player joined its club.
        var rows = minutesSinceLogin.Select((m, i) => Row($"6a00000000000000000c1a0{i}", m < 0 ? null : (float)LoginMs)).ToList();
        // Rows are not stamped individually: those with a value all carry LoginMs, and the largest
        // value moves "now" instead. For {31} that is 31 minutes after login; for {0, -1} it is
        // login itself, so the missing stamp alone decides. DefaultIfEmpty keeps Max from throwing
        // on the empty case.
        var now = LoginMs + minutesSinceLogin.DefaultIfEmpty(0).Max() * Minute;

        Assert.Equal(reload, ClubStatisticListMediator.NeedsUpdate(rows, now));
    }

    [Fact]
    public void OpeningTheScreenShowsTheHeldRowsAtOnceAndReloadsOnlyWhenTheyAreOld()
    {
        var row = Row("6a00000000000000000c1a01", LoginMs);
        row.leagueRank = 4;
        // Ten minutes after the stamp the row still counts as fresh, so this opening asks for no
        // load.
        clock.Advance(TimeSpan.FromMinutes(10));
        var (early, earlyView) = Open();
        // The two advances add up to 31 minutes since the stamp, just past the half-hour limit.
        clock.Advance(TimeSpan.FromMinutes(21));
        var (late, lateView) = Open();
        // Stamping the row with the present time plays the part of a finished reload.
        row.updateTimeStamp = GameTimer.Now;
        var (reloaded, _) = Open();
        // The row was stamped a moment ago, so the load counted by the next opening can only come
        // from this invalidation.
        model.InvalidateCacheByClubId(row.club!.id);
        var (joined, _) = Open();

        Assert.Equal(0, early);
        Assert.Same(row, Assert.Single(earlyView.Data!));
        Assert.Equal(1, late);
        // The old row is still shown while the load is under way, so the list does not go blank.
        Assert.Same(row, Assert.Single(lateView.Data!));
        Assert.Equal(0, reloaded);
        Assert.Equal(1, joined);
    }

    [Fact]
    public void UpdatesOfAnotherLeagueAreIgnoredAndTheCurrentLeaguesReplaceTheRows()
    {
        var (_, view) = Open();
        var other = leagues.GetById(ObjectId.FromString("6a00000000000000000e1a02"))!;
        var updated = updatedSignal;

        updated.Dispatch(other, [Row("6a00000000000000000c1a02", LoginMs, other)]);
        // Kept before the second dispatch replaces the view's data, so that the effect of the
        // foreign league's update can be checked separately.
        var afterOther = view.Data;
        var current = new List<ClubStatisticVO> { Row("6a00000000000000000c1a03", LoginMs) };
        updated.Dispatch(leagues.Current!, current);

        Assert.Empty(afterOther!);
        // The view takes over the dispatched list itself and not a copy.
        Assert.Same(current, view.Data);
    }

    [Fact]
    public void WithoutACurrentLeagueTheListIsEmptyAndTheLoadIsAskedFor()
    {
        leagues.Current = null;

        var (loads, view) = Open();

        Assert.Equal(1, loads);
        // Without a league the data is null, whereas a current league that holds no rows gives an
        // empty list, as in the test above.
        Assert.Null(view.Data);
    }

    /// <summary>
    /// Shared by all mediators a test opens, so a test can dispatch to a mediator after Open has
    /// returned. xUnit creates the class anew for each case, so listeners do not carry over.
    /// </summary>
    private readonly ClubStatisticsUpdatedSignal updatedSignal = new();

    private (int Loads, ClubStatisticListView View) Open()
    {
        var screen = new SceneObject("ClubStatistic");
        var view = screen.AddComponent<ClubStatisticListView>();
        var load = new LoadClubStatisticsByCurrentLeagueSignal();
        var loads = 0;
        load.AddListener(() => loads++);
        var mediator = screen.AddComponent<ClubStatisticListMediator>();
        mediator.view = view;
        mediator.clubStatisticModel = model;
        mediator.leagueModel = leagues;
        mediator.loadClubStatisticsByCurrentLeagueSignal = load;
        mediator.statisticsUpdatedSignal = updatedSignal;
        // Called by hand once all fields are assigned, since registering already reads the model,
        // fills the view and may dispatch the load.
        mediator.OnRegister();
        // The count is copied into the tuple here, so loads dispatched later do not change the
        // returned number.
        return (loads, view);
    }

    // The label of each column under a pinned culture (en-GB) and clock.
    [Theory]
    [InlineData("t22", 72.5f, "72")]
    [InlineData("t22", 73.5f, "74")]
    [InlineData("t22", 61.4f, "61")]
    [InlineData("value", 12_345_678f, "12.3 M")]
    [InlineData("balance", -300_000f, "-0.3 M")]
    [InlineData("age", 2.1f, "3")]
    [InlineData("age", 1.5f, "2")]
    [InlineData("age without season", 2.1f, "0")]
    [InlineData("rank", 4f, "4")]
    [InlineData("global", 1234f, "1234")]
    [InlineData("points", 17f, "17")]
    [InlineData("matches", 9f, "9")]
    [InlineData("squad", 23f, "23")]
    [InlineData("name", 0f, "SV Rival")]
    public void EachColumnWritesItsValue(string column, float value, string expected)
    {
        var row = Row("6a00000000000000000c1a01", LoginMs);
        row.club!.name = "SV Rival";
        var screen = new SceneObject("Row");
        // Each arm adds one renderer and writes the test value into the field that renderer reads.
        // The name column needs no value, as the club's name is set above.
        ClubStatisticLabelRenderer renderer = column switch
        {
            "t22" => Set(screen.AddComponent<ClubStatisticAverageT22Renderer>(), () => row.averageT22 = value),
            "value" => Set(screen.AddComponent<ClubStatisticClubValueRenderer>(), () => row.clubvalue = (long)value),
            "balance" => Set(screen.AddComponent<ClubStatisticTransferBalanceRenderer>(), () => row.transferBalance = (long)value),
            "age" or "age without season" => Set(screen.AddComponent<ClubStatisticClubAgeRenderer>(), () => Age(row, value, column == "age")),
            "rank" => Set(screen.AddComponent<ClubStatisticRankRenderer>(), () => row.leagueRank = (int)value),
            "global" => Set(screen.AddComponent<ClubStatisticGlobalRankRenderer>(), () => row.globalRank = (int)value),
            "points" => Set(screen.AddComponent<ClubStatisticLeaguePointsRenderer>(), () => row.leaguePoints = (int)value),
            "matches" => Set(screen.AddComponent<ClubStatisticPlayedMatchesRenderer>(), () => row.playedMatches = (int)value),
            "squad" => Set(screen.AddComponent<ClubStatisticSquadSizeRenderer>(), () => row.squadsize = (int)value),
            _ => screen.AddComponent<ClubStatisticNameRenderer>(),
        };

        // The average rounds halves to the even number, 72.5 to 72 and 73.5 to 74. Age counts a
        // begun season in full, so 1.5 gives 2 and 2.1 gives 3; with a season duration of zero it
        // reads 0.
        Assert.Equal(expected, renderer.Text(row));
    }

    [Fact]
    public void TheNameAndBothLogoColumnsSortByClubNameAndTheValueColumnsByTheirValues()
    {
        var a = Row("6a00000000000000000c1a01", LoginMs);
        var b = Row("6a00000000000000000c1a02", LoginMs);
        a.club!.name = "Borussia";
        b.club!.name = "Alemannia";
        // The values run against the names: Alemannia comes first by name but has the higher
        // value, so a column sorting by the wrong key gives the wrong order.
        a.clubvalue = 1;
        b.clubvalue = 2;
        var screen = new SceneObject("Row");
        var rows = new List<ClubStatisticVO> { a, b };
        var players = new List<FieldPlayerStatisticListEntryVO> { new() { club = a.club }, new() { club = b.club } };

        // The renderers are themselves the comparers handed to Order, which sorts ascending.
        var byName = rows.Order(screen.AddComponent<ClubStatisticNameRenderer>()).ToList();
        var byLogo = rows.Order(screen.AddComponent<ClubStatisticLogoRenderer>()).ToList();
        var byPlayerLogo = players.Order(screen.AddComponent<FieldPlayerStatisticListClubLogoRenderer>()).Select(p => p.club).ToList();
        var byValue = rows.Order(screen.AddComponent<ClubStatisticClubValueRenderer>()).ToList();

        Assert.Equal([b, a], byName);
        Assert.Equal([b, a], byLogo);
        Assert.Equal([b.club, a.club], byPlayerLogo);
        Assert.Equal([a, b], byValue);
    }

    /// <summary>
    /// Runs the assignment and returns the renderer as its base type, so each arm of the switch
    /// stays one expression.
    /// </summary>
    private static ClubStatisticLabelRenderer Set(ClubStatisticLabelRenderer renderer, Action set)
    {
        set();
        return renderer;
    }

    // A club id carries its creation second in its first eight hex digits: created "seasons" seasons before now.
    private void Age(ClubStatisticVO row, float seasons, bool withSeason)
    {
        // A season here lasts 864,000,000 ms, which is ten days.
        const long season = 864_000_000;
        // Game time is in milliseconds and an id holds seconds, hence the division. For 2.1
        // seasons the creation second lies 21 days, or about 1,814,400 seconds, before now.
        var created = (GameTimer.Now - (long)(seasons * season)) / 1000;
        // The x8 format pads to eight lower-case hex digits, and sixteen zeros complete the 24
        // digits of an id.
        var club = clubs.GetById(ObjectId.FromString(created.ToString("x8", CultureInfo.InvariantCulture) + "0000000000000000"))!;
        // Replaces the club Row had set, because the age is read from the club's id and that one's
        // digits do not encode the wanted time.
        row.club = club;
        row.seasonDuration = withSeason ? season : 0;
    }
}
