/*
 * Starts real list screens through ListViewFixture and checks what the view did to the grid, rows,
 * columns and header. Most checks follow one path: records and a configuration go into the view,
 * and the live rows and header instances are read back. The last sorted column is held in static
 * members of FieldPlayerListView, so the class belongs to a named xUnit collection, whose tests do
 * not run in parallel with each other. Tests that read this memory reset the column name
 * themselves first.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>The configured list view: row size, row factory, named configurations and their columns.</summary>
[Collection(nameof(FieldPlayerListMemory))]
public class ListViewTests
{
    /// <summary>
    /// The view is 800 high, so a row gets 800 / 8 = 100. The fixture sets no cell size, and a
    /// width of 200 on a 1200 wide view shows that the width is not derived from the view.
    /// </summary>
    [Fact]
    public void RowsTakeAnEighthOfTheViewHeightAndTheCellWidthIsLeftAlone()
    {
        using var screen = new ListViewFixture();
        var grid = screen.List!.GetComponent<UIListGrid>()!;

        Assert.Equal((100f, 200f), (grid.cellHeight, grid.cellWidth));
    }

    /// <summary>
    /// The records are handed over in the callback that runs before activation, so the view has to
    /// keep them until its list has started. The extra frame lets the rows settle before they are
    /// read.
    /// </summary>
    [Fact]
    public void RecordsGivenBeforeStartAreShownInTheColumnsOfTheFirstConfiguration()
    {
        var players = ListViewFixture.Players();
        using var screen = new ListViewFixture(view => view.Data = players);
        screen.Scene.Frame();

        var row = screen.List!.ListElements[0];
        var columns = row.GetComponent<FieldPlayerDynamicColumRenderer>()!.instances;

        // A player list with a header and no column remembered sorts by its first column once at start.
        Assert.Equal(["Abbot", "Brandt", "Costa", "Dunn"], screen.Shown);
        // Columns in a row are instantiated from templates, so the clone suffix is removed before
        // the names are compared.
        Assert.Equal(["Name", "Age"], columns.Select(c => c!.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal)));
        // Row 0 shows Abbot, which is index 1 in the caller's list. The check would fail if
        // sorting reordered that list in place, because index 1 would then be Brandt.
        Assert.All(columns, c => Assert.Same(players[1], c!.GetComponent<PlayerColumn>()!.Data));
        Assert.Equal(0, screen.View.currentConfigurationIndex);
    }

    /// <summary>
    /// A second configuration named "ages" is appended at index 2, without columns. The lookup by
    /// name must stop at the first match, index 1. Choosing the current index again and asking for
    /// an unknown name must both leave the row as it is.
    /// </summary>
    [Fact]
    public void SwitchingConfigurationByNameRebuildsTheRowsColumnsAndTheHeaderOnce()
    {
        using var screen = new ListViewFixture(view => view.configurations.Add(new ListViewConfigutation { name = "ages" }));
        screen.View.Data = ListViewFixture.Players();
        var row = screen.List!.ListElements[0].GetComponent<FieldPlayerDynamicColumRenderer>()!;
        // Copied because instances is read again after the switch, when its content has changed.
        var before = row.instances.ToArray();

        screen.View.SetConfiguration("ages");
        var afterFirst = row.instances.ToArray();
        screen.View.SetConfiguration(1);
        screen.View.SetConfiguration("none");

        Assert.Equal(1, screen.View.currentConfigurationIndex);
        Assert.Single(afterFirst);
        Assert.Equal(afterFirst, row.instances);
        // The old columns are checked for being switched off, not for being destroyed.
        Assert.All(before, c => Assert.False(c!.ActiveSelf));
        Assert.Equal(["fp_age"], screen.Header.instances!.Select(b => b!.Name));
    }

    /// <summary>
    /// Only indices 0 and 1 exist, so 5 selects nothing and the rows come without a column renderer
    /// until SetConfiguration(0) is called.
    /// </summary>
    [Fact]
    public void AnIndexOutOfRangeBeforeStartGivesPlainRowsUntilAConfigurationIsChosen()
    {
        using var screen = new ListViewFixture(view => view.SetConfiguration(5));
        screen.View.Data = ListViewFixture.Players();
        var plain = screen.List!.ListElements[0].GetComponent<FieldPlayerDynamicColumRenderer>();

        screen.View.SetConfiguration(0);
        // Twelve records need more rows than the four built so far. Those four were made while no
        // configuration was chosen, so only the rows after them are checked for the two columns.
        screen.List.Data = [.. ListViewFixture.Players(), .. ListViewFixture.Players(), .. ListViewFixture.Players()];

        Assert.Null(plain);
        Assert.Equal(0, screen.View.currentConfigurationIndex);
        Assert.All(screen.List.ListElements.Skip(4), r => Assert.Equal(2, r.GetComponent<FieldPlayerDynamicColumRenderer>()!.instances.Count));
    }

    /// <summary>
    /// The log capture is opened before the fixture because the error is written while the
    /// fixture's constructor starts the view.
    /// </summary>
    [Fact]
    public void AViewWithoutAListLogsItAndStaysInert()
    {
        using var log = new LogCapture();
        using var screen = new ListViewFixture(withList: false);

        Assert.Contains("No UIList of FieldPlayerVO Found ", log.At(GameLogLevel.Error));
        Assert.Null(screen.Header.instances);
    }

    /// <summary>
    /// One flag is given for three columns. The given false must survive in place and only the two
    /// missing entries are filled in, giving false, true, true.
    /// </summary>
    [Fact]
    public void MissingSortableFlagsArePaddedWithTrueWhenTheViewIsLoaded()
    {
        using var scene = new UiScene();
        var column = new SceneObject("Column");
        var template = Templates.Build(() =>
        {
            var screen = new SceneObject("Screen");
            var view = screen.AddComponent<FieldPlayerListView>();
            view.configurations = [new ListViewConfigutation { name = "a", propertyRenderer = [column, column, column], sortableFlags = [false] }];
            return screen;
        });

        Assert.Equal([false, true, true], template.GetComponent<FieldPlayerListView>()!.configurations[0].sortableFlags);
    }

    [Fact]
    public void ConcreteColumnRenderersAreChosenByTheExactRecordTypeInTheTablesOrder()
    {
        Assert.Equal(
            [
                (typeof(FieldPlayerVO), typeof(FieldPlayerDynamicColumRenderer)),
                (typeof(ClubVO), typeof(ClubDynamicColumnRenderer)),
                (typeof(LeagueStatisticsVO), typeof(LeagueStatisticsDynamicColumnRenderer)),
                (typeof(TournamentStatisticsVO), typeof(TournamentStatisticsDynamicColumnRenderer)),
                (typeof(LetterVO), typeof(LetterDynamicColumnRenderer)),
                (typeof(MatchEventVO), typeof(MatchEventDynamicColumRenderer)),
                (typeof(MatchStateFieldPlayerVO), typeof(MatchStateFieldPlayerDynamicColumnRenderer)),
            ],
            DynamicColumRenderer.ConcreteImplementations);
        // A record type listed in the table yields its renderer, and one that is not listed, such
        // as PlayerRecord, yields null instead of a fallback.
        Assert.Equal(typeof(ClubDynamicColumnRenderer), DynamicColumRenderer<ClubVO>.getConcreteImplementation());
        Assert.Null(DynamicColumRenderer<PlayerRecord>.getConcreteImplementation());
    }

    /// <summary>
    /// The flag flips when the same title comes again and drops to false on a new one: AGE gives
    /// false, then true, then false, and NAME starts over at false.
    /// </summary>
    [Fact]
    public void TheFieldPlayerListViewRemembersTheLastSortedColumnAndWhetherItWasPressedTwice()
    {
        using var scene = new UiScene();
        var view = new SceneObject("View").AddComponent<FieldPlayerListView>();
        // Static memory may hold a title from an earlier test; if it were AGE, the first press
        // would count as a repeat.
        FieldPlayerListView.lastSelectedColumnName = null;
        var states = new List<(string?, bool)>();

        foreach (var title in new[] { "AGE", "AGE", "AGE", "NAME" })
        {
            view.SetLastUsedColumnSortName(title);
            states.Add((FieldPlayerListView.lastSelectedColumnName, FieldPlayerListView.useLastColumnSortTwice));
        }

        Assert.Equal([("AGE", false), ("AGE", true), ("AGE", false), ("NAME", false)], states);
    }

    [Fact]
    public void ASortButtonTellsTheFieldPlayerListOnScreenWhichColumnTitleWasPressed()
    {
        using var screen = new ListViewFixture();
        // Cleared only after the screen has started, so that the two calls below count as a first
        // and a second press whatever the initial sort left behind.
        FieldPlayerListView.lastSelectedColumnName = null;
        // Index 1 is the age button, since the first configuration lists the name column before
        // it.
        var age = screen.Header.instances![1]!;
        var title = age.GetComponentInChildren<UiLabel>()!;

        age.GetComponentInChildren<UISortButton>()!.SetLastUsedColumnName(title);
        age.GetComponentInChildren<UISortButton>()!.SetLastUsedColumnName(title);

        Assert.Equal(("fp_age", true), (FieldPlayerListView.lastSelectedColumnName, FieldPlayerListView.useLastColumnSortTwice));
    }
}
