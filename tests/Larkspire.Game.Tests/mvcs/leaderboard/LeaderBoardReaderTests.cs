/*
 * Checks how backend data becomes leaderboard objects: pages of rows, a single computer-run
 * opponent and the point mapping. Page and Row build the data as the backend shapes it, and the
 * reader is built over a LeaderBoardModel. Reading the same short code twice for the same type is
 * expected to return the same board object with a fresh list of entries. The last test uses the
 * model directly, to check which board it keeps for each type.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.model.impl;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>Leaderboard pages, the computer-run opponent and the point mapping as the backend sends them.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeaderBoardReaderTests : IDisposable
{
    /// <summary>
    /// New for each test, since xUnit creates the class again; boards read in one test therefore
    /// cannot be reused in another.
    /// </summary>
    private readonly LeaderBoardModel model = new();
    private readonly LeaderBoardDeserializer reader;

    public LeaderBoardReaderTests()
    {
        // The timer's state is static and outlives a test, so it is reset here and again in
        // Dispose. Sharing a collection with the timer's own tests keeps the two from running at
        // the same time.
        GameTimer.ResetForTests();
        reader = new LeaderBoardDeserializer(model);
    }

    public void Dispose() => GameTimer.ResetForTests();

    // The logo text: logo read, colours as read, whether the failure was logged.
    [Theory]
    [InlineData(null, null, "00000000", false)]
    [InlineData("", null, "00000000", false)]
    [InlineData("null", null, "00000000", false)]
    [InlineData("Logo3;E03C31;FFFFFF", "Logo3", "E03C31FF", false)]
    [InlineData("Logo7", "Logo7", "00000000", true)]
    public void TheLogoDataGivesTheLogoAndItsColoursAndAShortTextIsLoggedWithTheColoursLeftAtTheirDefault(
        string? logoData, string? logo, string primary, bool logged)
    {
        // Opened before reading, because the complaint about a short logo text is logged while the
        // row is deserialised.
        using var log = new LogCapture();

        var entry = Assert.Single(reader.Deserialize(Page("global", Row("u1", 1, logoData)))!.entries!);

        Assert.Equal(logo, entry.clubLogo);
        // A colour that was not read stays at its default, where alpha is zero too: "00000000".
        // One that was read comes without alpha and becomes opaque, so E03C31 gives "E03C31FF".
        Assert.Equal(primary, Hex(entry.primaryLogoColor));
        // Null, an empty text and the word "null" all mean no logo and are not logged. "Logo7" has
        // a name but no colours, so the name is kept and the error is written.
        Assert.Equal(logged, log.At(GameLogLevel.Error).Contains(LeaderBoardDeserializer.LOGO_ERROR));
        if (logo == "Logo3")
        {
            Assert.Equal("FFFFFFFF", Hex(entry.secondaryLogoColor));
        }
    }

    /// <summary>
    /// In "120;;x;95" the empty part disappears and "x" becomes -1, giving 120, -1, 95. The marker
    /// keeps the place of an unreadable value, while null and empty text give an empty array and
    /// not null.
    /// </summary>
    [Theory]
    [InlineData("120;;x;95", new long[] { 120, -1, 95 })]
    [InlineData("", new long[0])]
    [InlineData(null, new long[0])]
    [InlineData("7", new long[] { 7 })]
    public void TheHistoryDropsEmptyPartsAndMarksUnreadableOnes(string? text, long[] expected) =>
        Assert.Equal(expected, LeaderBoardDeserializer.GetRankPointsHistory(text));

    [Fact]
    public void ARowCarriesItsStandardFieldsAndCustomValuesAndBelongsToItsBoard()
    {
        // Row supplies the standard fields and the custom values are chained on. Each number
        // differs from the others, so two fields swapped in the reader would show up in the tuples
        // below.
        var row = Row("0123456789abcdef01234567", 3, "Logo1;000000;FFFFFF")
            .AddNumber("isChampion", 1).AddNumber("averageLeagueRankPoints", 88).AddNumber("total", 900).AddNumber("sport", 500)
            .AddNumber("buildings", 150).AddNumber("squadValue", 250).AddNumber("bestElevenFieldPlayers", 770)
            .AddNumber("clubUnderPressureUntil", 1_800_000_000_000L).AddString("leagueRankPointsHistory", "90;80");

        var board = reader.Deserialize(Page("global", row))!;

        var entry = Assert.Single(board.entries!);
        // The entry points back to the board that holds it, which an opponent read on its own does
        // not.
        Assert.Same(board, entry.leaderBoard);
        Assert.Equal(("0123456789abcdef01234567", 3L, "Manager", "Club", "Bergen", "NO", "yesterday"),
            (entry.userId, entry.rank, entry.userName, entry.clubName, entry.city, entry.country, entry.when));
        Assert.True(entry.isChampion);
        Assert.Equal((88L, 900L, 500L, 150L, 250L, 770L, 1_800_000_000_000L),
            (entry.averageLeagueRankPoints, entry.total, entry.sport, entry.buildings, entry.squadValue, entry.bestElevenFieldPlayers, entry.clubUnderPressureUntil));
        Assert.Equal([90L, 80L], entry.rankPointsHistory);
        // No club id was sent with the row, so it stays null.
        Assert.Null(entry.clubId);
        Assert.NotNull(board.updateTimeStamp);
    }

    [Fact]
    public void OneShortCodeReadAsGlobalAndAsFriendsGivesTwoBoardsAndARereadReusesTheBoardWithANewList()
    {
        var global = reader.Deserialize(Page("global", Row("u1", 1, null)))!;
        // Held before the page is read again, because global and again turn out to be the same
        // object and its earlier list could not be reached afterwards.
        var firstRows = global.entries;
        // The type passed in overrides the one taken from the short code. As it is part of the id,
        // "global" gives "global_GLOBAL" and "global_FRIENDS", and the friends page cannot
        // overwrite the global board.
        var friends = reader.Deserialize(Page("global", Row("u2", 1, null)), LeaderBoardType.FRIENDS)!;
        var again = reader.Deserialize(Page("global", Row("u3", 1, null), Row("u4", 2, null)))!;

        Assert.Equal(("global_GLOBAL", "global_FRIENDS"), (global.id!.ToString(), friends.id!.ToString()));
        Assert.NotSame(global, friends);
        Assert.Same(global, again);
        Assert.NotSame(firstRows, again.entries);
        // The second reading replaces the rows: u1 is gone instead of being followed by u3 and u4.
        Assert.Equal(["u3", "u4"], again.entries!.Select(e => e.userId));
        Assert.Equal("u2", Assert.Single(friends.entries!).userId);
    }

    [Fact]
    public void TheOpponentObjectIsReadWithItsClubIdAndNoBoard()
    {
        // Unlike a board row, the opponent sends its club id as an object with the id under
        // "$oid", and it sends no "when".
        var data = new RequestData()
            .AddObject("clubId", new RequestData().AddString("$oid", "aaaaaaaaaaaaaaaaaaaaaaaa"))
            .AddString("userId", "bbbbbbbbbbbbbbbbbbbbbbbb").AddString("userName", "Computer").AddString("clubName", "FC Npc")
            .AddString("city", "Oslo").AddString("country", "NO").AddNumber("rank", 4L).AddNumber("isChampion", 1)
            .AddString("newLogoData", "Logo2;112233;445566").AddNumber("bestElevenFieldPlayers", 660L)
            .AddNumber("averageLeagueRankPoints", 40L).AddNumber("clubUnderPressureUntil", 5L).AddString("leagueRankPointsHistory", "");

        var entry = reader.Deserialize(data)!;

        Assert.Equal(("aaaaaaaaaaaaaaaaaaaaaaaa", "bbbbbbbbbbbbbbbbbbbbbbbb", "FC Npc", "", 4L, "Logo2"),
            (entry.clubId!.ToString(), entry.userId, entry.clubName, entry.when, entry.rank, entry.clubLogo));
        Assert.Null(entry.leaderBoard);
        Assert.True(entry.isChampion);
        // The data holds 5 for clubUnderPressureUntil, yet the entry is expected to have 0: the
        // reader does not take that value over for an opponent.
        Assert.Equal((660L, 40L, 0L), (entry.bestElevenFieldPlayers, entry.averageLeagueRankPoints, entry.clubUnderPressureUntil));
        Assert.Empty(entry.rankPointsHistory);
    }

    [Fact]
    public void TheMappingReadsItsListsInOrderAndAMissingListIsEmpty()
    {
        // Left incomplete on purpose: the second step has no points, the building band has no
        // upper bound, and squadValue is not sent at all.
        var mapping = new RequestData()
            .AddObjectList("leagueStep", [new RequestData().AddNumber("step", 1).AddNumber("points", 500), new RequestData().AddNumber("step", 2)])
            .AddObjectList("buildings", [new RequestData().AddNumber("min", 0).AddNumber("points", 10)]);

        var configuration = new LeaderBoardMappingConfigurationDeserializer().Deserialize(mapping)!;

        // Missing points are read as 0, and the steps keep the order in which they were sent.
        Assert.Equal([(1, 500), (2, 0)], configuration.leagueStep!.Select(s => (s.step, s.points)));
        Assert.NotNull(configuration.squadValue);
        Assert.Empty(configuration.squadValue);
        var band = Assert.Single(configuration.buildings!);
        // A missing max is null and not 0, so an open-ended band can be told from one that ends at
        // zero.
        Assert.Equal((0, (int?)null, 10), (band.min, band.max, band.points));
    }

    /// <summary>
    /// The data flows from the backend to the game, and the three Serialize overloads must throw
    /// instead of returning something empty.
    /// </summary>
    [Fact]
    public void NeitherReaderWrites()
    {
        Assert.Throws<NotImplementedException>(() => reader.Serialize(new LeaderBoardVO()));
        Assert.Throws<NotImplementedException>(() => reader.Serialize(new LeaderBoardEntryVO()));
        Assert.Throws<NotImplementedException>(() => new LeaderBoardMappingConfigurationDeserializer().Serialize(new LeaderBoardMappingConfigurationVO()));
    }

    [Fact]
    public void AddingABoardForATypeSetsTypeAndMappingAndKeepsOneBoardPerType()
    {
        var mapping = new LeaderBoardMappingConfigurationVO();
        // Set before the boards are added, because Add hands the current mapping to the board.
        model.mappingConfiguration = mapping;
        var first = new LeaderBoardVO { id = ObjectId.FromString("global_GLOBAL"), updateTimeStamp = 1 };
        var second = new LeaderBoardVO { id = ObjectId.FromString("country.country.NO_GLOBAL"), updateTimeStamp = 1 };

        model.Add(first, LeaderBoardType.GLOBAL);
        // Replaces the first board under GLOBAL. The first is then added under COUNTRY, so two
        // boards remain and its type changes from GLOBAL to COUNTRY.
        model.Add(second, LeaderBoardType.GLOBAL);
        model.Add(first, LeaderBoardType.COUNTRY);

        Assert.Same(second, model.GetLeaderBoardByType(LeaderBoardType.GLOBAL));
        Assert.Same(first, model.GetLeaderBoardByType(LeaderBoardType.COUNTRY));
        Assert.Equal(LeaderBoardType.COUNTRY, first.boardType);
        Assert.Same(mapping, first.mappingConfiguration);
        Assert.Null(model.GetLeaderBoardByType(LeaderBoardType.REALM));
        Assert.Equal(2, model.GetAll().Count);
    }

    /// <summary>
    /// Wraps the rows as a backend answer, with the short code beside a "data" list; the reader
    /// derives the board's id from that code.
    /// </summary>
    internal static LeaderboardDataResponse Page(string shortCode, params RequestData[] rows) =>
        new(new RequestData().AddString("leaderboardShortCode", shortCode).AddObjectList("data", rows));

    /// <summary>
    /// The fixed values here are repeated in the tuple of the test for standard fields, so both
    /// have to change together. A null logoData is passed on as it is, to cover a row without a
    /// logo.
    /// </summary>
    internal static RequestData Row(string userId, long rank, string? logoData) => new RequestData()
        .AddString("userId", userId).AddNumber("rank", rank).AddString("userName", "Manager").AddString("city", "Bergen")
        .AddString("country", "NO").AddString("when", "yesterday").AddString("clubName", "Club").AddString("newLogoData", logoData);

    private static string Hex(Color colour)
    {
        // The implicit conversion turns the float channels into bytes, so colours can be compared
        // as exact RRGGBBAA text without float tolerance.
        Color32 bytes = colour;
        return $"{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}{bytes.A:X2}";
    }
}
