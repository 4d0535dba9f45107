/*
 * Checks what FieldPlayerListView keeps in static fields between screens: the sorted column and
 * its direction, the tab and the selected player. A test either leaves that memory behind with a
 * first screen or writes the fields directly, then opens a ListViewFixture with forget set to
 * false, steps frames and compares the rows shown or the players announced. The memory outlives
 * every fixture, so it is cleared before and after each test, and the class belongs to a
 * collection that does not run in parallel with others.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>
/// The player lists' memory, frame by frame: the column sorted and its direction, the tab and the picked player
/// outlive a screen, and a player is always selected shortly after a list is shown.
/// </summary>
[Collection(nameof(FieldPlayerListMemory))]
public sealed class FieldPlayerListViewTests : IDisposable
{
    private static readonly string[] DataOrder = ["Costa", "Abbot", "Dunn", "Brandt"];
    private static readonly string[] ByName = ["Abbot", "Brandt", "Costa", "Dunn"];
    private static readonly string[] ByAge = ["Dunn", "Costa", "Abbot", "Brandt"];
    /// <summary>
    /// The exact reverse of ByAge, so the two directions cannot be confused.
    /// </summary>
    private static readonly string[] ByAgeReversed = ["Brandt", "Abbot", "Costa", "Dunn"];

    public FieldPlayerListViewTests() => FieldPlayerListView.ForgetRemembered();

    public void Dispose() => FieldPlayerListView.ForgetRemembered();

    // Presses of the age column on a first screen, then what a second screen shows at start.
    [Theory]
    [InlineData(0, null, "ByName")]
    [InlineData(0, "fp_age", "ByAge")]
    [InlineData(1, null, "ByAge")]
    [InlineData(2, null, "ByAgeReversed")]
    [InlineData(3, null, "ByAge")]
    public void AReopenedListSortsTheRememberedColumnInItsRememberedDirection(int presses, string? defaultSort, string expected)
    {
        // The first screen is disposed before the second is created, so what carries over is the
        // static memory and not a living view.
        using (var first = new ListViewFixture(view => view.Data = ListViewFixture.Players()))
        {
            for (var press = 0; press < presses; press++)
            {
                first.Press("fp_age");
            }
        }

        // Without presses or a default the memory is cleared and the list falls back to names. One
        // press remembers the age column, a second reverses it and a third turns it back, so 3
        // presses expect the same order as 1. The default header counts when no column was
        // pressed.
        using var second = new ListViewFixture(view =>
        {
            view.defaultSortheaderText = defaultSort;
            view.Data = ListViewFixture.Players();
        }, forget: presses == 0 && defaultSort is null);
        second.Scene.Frame();

        Assert.Equal(Order(expected), second.Shown);
    }

    [Fact]
    public void AColumnWhoseHeaderTextChangedWithTheLanguageIsNotFoundAndNothingIsSorted()
    {
        FieldPlayerListView.lastSelectedColumnName = "ALTER";

        using var screen = new ListViewFixture(view => view.Data = ListViewFixture.Players(), forget: false);
        screen.Scene.Frame();

        // The rows keep the order of the data. An unknown remembered column does not fall back to
        // sorting by name.
        Assert.Equal(DataOrder, screen.Shown);
    }

    [Fact]
    public void TheRememberedTabIsAppliedAtTheEndOfTheFirstFrameAndATabSwitchedOnMeanwhileIsIgnored()
    {
        FieldPlayerListView.lastSelectedTabName = "ages";

        using var screen = new ListViewFixture(view =>
        {
            view.Data = ListViewFixture.Players();
            // Switched on before the remembered tab is applied: it must not become the remembered one.
            view.tabs[0].Value = true;
        }, forget: false);

        // No frame is stepped here, so creating the fixture must already have applied the
        // remembered tab. Index 1 is "ages" and index 0 is "names".
        Assert.Equal((1, "ages"), (screen.View.currentConfigurationIndex, FieldPlayerListView.lastSelectedTabName));
        // Switched off first, so that switching it on is a real change. Now that the remembered
        // tab has been applied, the change is stored.
        screen.View.tabs[0].Value = false;
        screen.View.tabs[0].Value = true;
        Assert.Equal((0, "names"), (screen.View.currentConfigurationIndex, FieldPlayerListView.lastSelectedTabName));
    }

    [Fact]
    public void GoingBackToTheFirstTabKeepsTheRememberedColumn()
    {
        FieldPlayerListView.lastSelectedTabName = "ages";
        using var screen = new ListViewFixture(view => view.Data = ListViewFixture.Players(), forget: false);
        // Two presses leave the age column in its second direction, the state that has to survive
        // the change of tab.
        screen.Press("fp_age");
        screen.Press("fp_age");

        // Despite its name, this call goes back to the first tab and leaves the remembered column
        // and direction alone, as the assertions show.
        screen.View.ResetLastSelectColumnName();
        screen.Scene.Frame();

        Assert.Equal((0, "names", "fp_age", true),
            (screen.View.currentConfigurationIndex, FieldPlayerListView.lastSelectedTabName, FieldPlayerListView.lastSelectedColumnName, FieldPlayerListView.useLastColumnSortTwice));
        Assert.Equal(ByAgeReversed, screen.Shown);
    }

    [Fact]
    public void ARememberedPlayerWhoLeftTheListGivesWayToTheFirstPlayerOfTheDataAFrameLater()
    {
        FieldPlayerListView.lastSelectedFieldPlayer = new FieldPlayerVO { lastName = "Gone" };
        var heard = new List<string>();

        using var screen = new ListViewFixture(view =>
        {
            view.Data = ListViewFixture.Players();
            view.FieldPlayerSelected.AddListener(p => heard.Add(p.lastName));
        }, selectableRows: true, forget: false);
        // Nothing is announced while the screen is being set up. The replacement is chosen in the
        // frame stepped next.
        Assert.Empty(heard);
        screen.Scene.Frame();

        // The shown order is by name, the data's own order starts with Costa.
        Assert.Equal(ByName, screen.Shown);
        Assert.Equal(["Costa"], heard);
        // The memory is cleared even though the remembered player was not found, so he is not
        // looked for again.
        Assert.Null(FieldPlayerListView.lastSelectedFieldPlayer);
    }

    [Fact]
    public void ARememberedPlayerReselectedAtStartIsTheSelectionAndTheFirstPlayerDoesNotReplaceHim()
    {
        // The list is created once and kept, because the remembered player must be the very object
        // shown. Index 2 is Dunn.
        var players = ListViewFixture.Players();
        FieldPlayerListView.lastSelectedFieldPlayer = players[2];
        var heard = new List<string>();

        using var screen = new ListViewFixture(view =>
        {
            view.Data = players;
            view.FieldPlayerSelected.AddListener(p => heard.Add(p.lastName));
        }, selectableRows: true, forget: false);
        // Three frames leave time for the delayed choice of a first player. Had it still run,
        // Costa would be heard after Dunn.
        screen.Scene.Frames(3);

        Assert.Equal(["Dunn"], heard);
        Assert.Same(players[2], screen.List!.Selected);
        Assert.Null(FieldPlayerListView.lastSelectedFieldPlayer);
    }

    [Fact]
    public void AnEmptyListSelectsNobody()
    {
        var heard = new List<string>();

        using var screen = new ListViewFixture(view =>
        {
            view.Data = [];
            view.FieldPlayerSelected.AddListener(p => heard.Add(p.lastName));
        });
        // Several frames are stepped because the first player is selected with a delay, and an
        // immediate check would prove nothing.
        screen.Scene.Frames(3);

        Assert.Empty(heard);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes the name of an order and this
    /// maps it to the array. Any name other than the first two gives the reversed order.
    /// </summary>
    private static string[] Order(string name) => name switch
    {
        "ByName" => ByName,
        "ByAge" => ByAge,
        _ => ByAgeReversed,
    };
}
