/*
 * Checks the cells of league and cup tables one renderer at a time. A helper creates the renderer
 * with a label below it, the test sets a statistics record and then reads the label's text or
 * colour. The marker tests instead hang three objects on a highlight renderer and look at which
 * are active; the league ones place it below a table view, from which it learns the player's own
 * club. Several tests give one renderer a series of records, because state left over from the
 * previous record is part of what they check.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.leagueStatistics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.statistics;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.view;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui.renderer;

/// <summary>The columns of league and cup tables: figures, the rank arrow, the club and the row markers.</summary>
public sealed class TableColumnRendererTests : IDisposable
{
    /// <summary>
    /// Read before a test body can change the culture, so that Dispose can put it back for whatever
    /// runs next on this thread.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;
    private readonly UiScene scene = new();

    public void Dispose()
    {
        CultureInfo.CurrentCulture = previous;
        scene.Dispose();
    }

    /// <summary>
    /// A filled record that the tests then vary. The rank equals the previous rank, so a test of
    /// the arrow has to set both. The club's time stamp is set because a club without one is
    /// treated as not loaded yet.
    /// </summary>
    private static LeagueStatisticsVO Row() => new()
    {
        club = new ClubVO { name = "Nordhafen", updateTimeStamp = 1f },
        rank = 4,
        rankBefore = 4,
        wins = 5,
        loses = 2,
        draws = 3,
        goalsShot = 11,
        goalsReceived = 15,
        goalDiff = -4,
        points = 18,
        initialClubValue = 12_345_678,
        initialTeamValue = 2_500_000,
        initialFieldPlayerCount = 22,
        initialAvarageFieldPlayerStrength = 61.5f,
    };

    /// <summary>
    /// The renderer is added before its label exists, so it must look for the label when data
    /// arrives and not when it is created.
    /// </summary>
    private UiLabel Column<TRenderer>(out TRenderer renderer)
        where TRenderer : Component, new()
    {
        var column = UiScene.Child(scene.Root.SceneObject, typeof(TRenderer).Name);
        renderer = column.AddComponent<TRenderer>();
        return UiScene.Child(column, "Label").AddComponent<UiLabel>();
    }

    private string Text<TRenderer>(LeagueStatisticsVO? row)
        where TRenderer : Component, IRenderer<LeagueStatisticsVO?>, new()
    {
        var label = Column<TRenderer>(out var renderer);
        // With a text already there, an empty result proves that the renderer cleared the label
        // rather than skipped it.
        label.Text = "before";
        renderer.Data = row;
        // These renderers can be written to but not read: the getter throws.
        Assert.Throws<NotImplementedException>(() => renderer.Data);
        return label.Text;
    }

    /// <summary>
    /// The number of matches is not stored in the record but summed: 5 wins, 3 draws and 2 losses
    /// give 10. Values in millions are cut to one decimal, so 12,345,678 reads 12.3 M, with the
    /// separator taken from the current culture. The club name is shown in capitals.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "4|10|5|3|2|11|15|-4|18|NORDHAFEN|12.3 M|2.5 M|22|61.5")]
    [InlineData("de-DE", "4|10|5|3|2|11|15|-4|18|NORDHAFEN|12,3 M|2,5 M|22|61,5")]
    public void EachColumnWritesItsFigureOfTheRow(string culture, string expected)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var row = Row();

        // The order of this list must match the order of the figures in the expected string.
        string[] texts =
        [
            Text<LeagueStatisticRankRenderer>(row),
            Text<LeagueStatisticMatchesRenderer>(row),
            Text<LeagueStatisticWonRenderer>(row),
            Text<LeagueStatisticDrawsRenderer>(row),
            Text<LeagueStatisticLostRenderer>(row),
            Text<LeagueStatisticGoalsShotRenderer>(row),
            Text<LeagueStatisticGoalsRecievedRenderer>(row),
            Text<LeagueStatisticsGoalDifferenceRenderer>(row),
            Text<LeagueStatisticPointsRenderer>(row),
            Text<LeagueStatisticClubNameRenderer>(row),
            Text<LeagueStatisticInitialClubValueRenderer>(row),
            Text<LeagueStatisticInitialTeamValueRenderer>(row),
            Text<LeagueStatisticInitialFieldPlayerCountRenderer>(row),
            Text<LeagueStatisticInitialAvgStrengthRenderer>(row),
        ];

        Assert.Equal(expected, string.Join('|', texts));
    }

    [Fact]
    public void NoRowEmptiesEveryLabelColumn()
    {
        string[] texts =
        [
            Text<LeagueStatisticRankRenderer>(null),
            Text<LeagueStatisticRankBeforeRenderer>(null),
            Text<LeagueStatisticMatchesRenderer>(null),
            Text<LeagueStatisticsGoalDifferenceRenderer>(null),
            Text<LeagueStatisticClubNameRenderer>(null),
            Text<LeagueStatisticInitialClubValueRenderer>(null),
            Text<LeagueStatisticInitialAvgStrengthRenderer>(null),
        ];

        Assert.All(texts, text => Assert.Equal("", text));
    }

    [Fact]
    public void ARowWithoutARankOrClubNameShowsNeither()
    {
        var row = Row();
        // A rank of 0 means that the club has no rank yet, so it is shown as empty and not as a
        // number.
        row.rank = 0;
        row.club = null;

        Assert.Equal("", Text<LeagueStatisticRankRenderer>(row));
        Assert.Equal("", Text<LeagueStatisticClubNameRenderer>(row));
    }

    [Fact]
    public void AClubNameIsShownAsPlainText()
    {
        var row = Row();
        row.club!.name = "[ff0000]reds";

        // The name is put into capitals, including the part that looks like a tag, and is escaped,
        // so stripping the markup leaves it whole.
        Assert.Equal("[FF0000]REDS", UiText.StripMarkup(Text<LeagueStatisticClubNameRenderer>(row)));
    }

    /// <summary>
    /// A smaller number is the better place: moving from 7 to 4 is a rise, shown in green, and from
    /// 4 to 7 a fall, shown in red.
    /// </summary>
    [Theory]
    [InlineData(4, 7, "↑", 0f, 1f)]
    [InlineData(7, 4, "↓", 1f, 0f)]
    public void TheArrowShowsWhetherTheClubRoseOrFell(int rank, int rankBefore, string arrow, float red, float green)
    {
        var label = Column<LeagueStatisticRankBeforeRenderer>(out var renderer);
        var row = Row();
        row.rank = rank;
        row.rankBefore = rankBefore;

        renderer.Data = row;

        Assert.Equal(arrow, label.Text);
        Assert.Equal(new Color(red, green, 0f, 1f), label.Color);
    }

    /// <summary>
    /// The first record paints the arrow red. The second one, with equal ranks, clears the text but
    /// does not touch the colour, so the label's colour says nothing while its text is empty.
    /// </summary>
    [Fact]
    public void AnUnchangedRankEmptiesTheArrowAndKeepsItsColour()
    {
        var label = Column<LeagueStatisticRankBeforeRenderer>(out var renderer);
        var row = Row();
        row.rank = 7;
        row.rankBefore = 4;
        renderer.Data = row;

        row.rankBefore = 7;
        renderer.Data = row;

        Assert.Equal("", label.Text);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), label.Color);
    }

    [Fact]
    public void TheLogoColumnHandsTheRowsClubToTheLogoBelowIt()
    {
        var column = UiScene.Child(scene.Root.SceneObject, "Logo");
        var renderer = column.AddComponent<LeagueStatisticClubLogoRenderer>();
        var logo = UiScene.Child(column, "Sprite");
        logo.AddComponent<UiSprite>();
        var clubLogo = logo.AddComponent<ClubLogoRenderer>();
        var row = Row();

        renderer.Data = row;
        Assert.Same(row.club, clubLogo.Data);

        renderer.Data = null;
        // A missing record switches the logo object off. The renderer must still reach it while it
        // is inactive, or the next record could not bring it back.
        Assert.False(logo.ActiveSelf);
        renderer.Data = row;
        Assert.True(logo.ActiveSelf);
    }

    /// <summary>
    /// Columns are the number of clubs, promotions and relegations, then the ranks marked up and
    /// down. A row goes up if its rank is at most the promotions, and down if it is greater than
    /// clubs minus relegations: 18 - 3 = 15, so 16 to 18 go down. A count of 0 marks no row.
    /// </summary>
    public static TheoryData<int, int, int, int[], int[]> LeagueMarkers => new()
    {
        { 18, 3, 3, [1, 2, 3], [16, 17, 18] },
        { 10, 0, 2, [], [9, 10] },
        { 4, 1, 0, [1], [] },
    };

    [Theory]
    [MemberData(nameof(LeagueMarkers))]
    public void TheLeaguesTopRowsGoUpAndItsBottomRowsGoDown(int clubs, int promotions, int relegations, int[] up, int[] down)
    {
        var table = Table(out _);
        var league = new LeagueVO
        {
            promotions = promotions,
            relegations = relegations,
            clubs = Enumerable.Range(0, clubs).Select(_ => new ClubVO()).ToList(),
        };
        var marker = Highlight<LeagueStatisticHighlightRenderer, LeagueStatisticsVO>(table.SceneObject);

        // One marker runs through the ranks in turn, so it has to switch its objects off again as
        // well as on.
        for (var rank = 1; rank <= clubs; rank++)
        {
            marker.Data = new LeagueStatisticsVO { rank = rank, league = league, club = new ClubVO() };

            Assert.Equal(up.Contains(rank), marker.promotionHighLight!.ActiveSelf);
            Assert.Equal(down.Contains(rank), marker.relegationHighLight!.ActiveSelf);
        }
    }

    /// <summary>
    /// The first record sets a marker, up for rank 1 and down for rank 18 of 18. The unranked
    /// record and the missing one that follow must change neither the markers nor the remembered
    /// league.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(18, false, true)]
    public void ARowWithoutARankKeepsTheMarkersItHas(int shownRank, bool up, bool down)
    {
        var table = Table(out _);
        var league = new LeagueVO { promotions = 3, relegations = 3, clubs = Enumerable.Range(0, 18).Select(_ => new ClubVO()).ToList() };
        var marker = Highlight<LeagueStatisticHighlightRenderer, LeagueStatisticsVO>(table.SceneObject);
        marker.Data = new LeagueStatisticsVO { rank = shownRank, league = league };

        marker.Data = new LeagueStatisticsVO { rank = 0, league = league };
        marker.Data = null;

        Assert.Equal(up, marker.promotionHighLight!.ActiveSelf);
        Assert.Equal(down, marker.relegationHighLight!.ActiveSelf);
        Assert.Same(league, marker.league);
    }

    /// <summary>
    /// The row's club is compared with the table's own club by reference. A second object with the
    /// same id and name is not marked, so rows must share the instance that the table holds.
    /// </summary>
    [Fact]
    public void OnlyTheOwnClubsVeryRecordIsMarked()
    {
        var table = Table(out var own);
        var marker = Highlight<LeagueStatisticHighlightRenderer, LeagueStatisticsVO>(table.SceneObject);

        marker.Data = new LeagueStatisticsVO { rank = 5, club = own };
        Assert.True(marker.myClubHighLight!.ActiveSelf);

        marker.Data = new LeagueStatisticsVO { rank = 5, club = new ClubVO { id = own.id, name = own.name } };
        Assert.False(marker.myClubHighLight.ActiveSelf);

        // The own club is read from the table again for each record, and without one no row is
        // marked, not even the former own club's.
        table.MyClub = null;
        marker.Data = new LeagueStatisticsVO { rank = 5, club = own };
        Assert.False(marker.myClubHighLight.ActiveSelf);
    }

    /// <summary>
    /// The cup record carries no league to take limits from; the cut is fixed after the second
    /// place. Nobody is relegated.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void ACupGroupOfFourSendsItsFirstTwoThrough(int rank, bool through)
    {
        var marker = Highlight<TournamentStatisticHighlightRenderer, TournamentStatisticsVO>(scene.Root.SceneObject);

        marker.Data = new TournamentStatisticsVO { rank = rank, club = new ClubVO() };

        Assert.Equal(through, marker.promotionHighLight!.ActiveSelf);
        Assert.False(marker.relegationHighLight!.ActiveSelf);
        // The marker hangs directly below the scene root, with no league table above it, so there
        // is no own club to compare with.
        Assert.False(marker.myClubHighLight!.ActiveSelf);
        Assert.Throws<NotImplementedException>(() => marker.Data);
    }

    /// <summary>
    /// The own club is handed out as well, because tests need that very object to put into a row.
    /// </summary>
    private LeagueTableView Table(out ClubVO own)
    {
        var table = scene.Add<LeagueTableView>("Table");
        own = new ClubVO { id = ObjectId.FromString("0123456789abcdef01234567"), name = "Own", updateTimeStamp = 1f };
        table.MyClub = own;
        return table;
    }

    /// <summary>
    /// Builds the marker inside a row below the given parent, so that it can find a table view
    /// above it. The three highlight objects are assigned by hand and must be there before the
    /// first record is set.
    /// </summary>
    private static T Highlight<T, TRow>(SceneObject parent)
        where T : AbstractMatchStatisticHighlightRenderer<TRow>, new()
        where TRow : AbstractMatchStatisticsVO
    {
        var row = UiScene.Child(parent, "Row");
        var column = UiScene.Child(row, "Highlight");
        var marker = column.AddComponent<T>();
        marker.promotionHighLight = UiScene.Child(column, "Up");
        marker.relegationHighLight = UiScene.Child(column, "Down");
        marker.myClubHighLight = UiScene.Child(column, "Own");
        return marker;
    }
}
