/*
 * Checks how a list header builds its buttons from column templates, lays them out, sorts the rows
 * and restores an earlier sorting. Most tests go through a fixture screen holding the header, the
 * list and two columns, name and age; they press titles and compare the order of the rows shown.
 * The sort memory outlives a screen and is found again by the list's name, so the restore tests
 * build two screens one after the other under the same name. The last two tests exercise the
 * column comparer without a header.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>The list header: buttons from the column templates, their layout, titles, sorting and the sort-order memory.</summary>
[Collection(nameof(FieldPlayerListMemory))]
public class UIListHeaderTests
{
    /// <summary>
    /// The edges are the running sum of the sizes divided by their total: 2, 1 and 1 add up to 4,
    /// which puts the inner edges at 2/4 and 3/4. Without a positive total there is nothing to
    /// divide by, and the buttons keep the full span of 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2f, 1f, 1f }, "0-0.5 0.5-0.75 0.75-1")]
    [InlineData(new[] { 0f, 0f, 0f }, "0-1 0-1 0-1")]
    [InlineData(new float[0], "0-1 0-1 0-1")]
    public void ButtonsAreLaidOutByTheRelativeSizesAndNotAtAllWithoutASum(float[] sizes, string spans)
    {
        using var screen = new ListViewFixture(sortOnStart: false);

        // The age column is passed twice because the fixture offers two templates and the case
        // needs three buttons.
        screen.Header.SetConfiguration([screen.NameColumn, screen.AgeColumn, screen.AgeColumn], [.. sizes], [true, true, true], screen.List!);

        Assert.Equal(spans, string.Join(' ', screen.Header.instances!.Select(b =>
        {
            var rect = b!.GetComponent<UiRect>()!;
            return FormattableString.Invariant($"{rect.LeftAnchor.Relative}-{rect.RightAnchor.Relative}");
        })));
    }

    [Fact]
    public void TitlesAreLocalisedWithTooltipsAndOnlyTheLastButtonHidesItsSeparator()
    {
        using var screen = new ListViewFixture(sortOnStart: false);
        var buttons = screen.Header.instances!;

        Assert.Equal(["fp_name", "fp_age"], buttons.Select(b => b!.Name));
        Assert.Equal(["fp_name_tooltip", "fp_age_tooltip"], buttons.Select(b => b!.GetComponent<TooltipHelper>()!.locaKey));
        Assert.Equal(["fp_name", "fp_age"], buttons.Select(b => b!.GetComponentInChildren<UiLabel>()!.Text));
        // The separator is looked up among the button's direct children and compared by its active
        // state, because the last button still has one, merely switched off.
        Assert.Equal([true, false], buttons.Select(b => b!.Transform.Cast<Transform>().Single(c => c.Name == "Separator").SceneObject.ActiveSelf));
    }

    [Fact]
    public void AColumnThatMayNotSortLosesItsButtonAndItsSortButtonStaysUnbound()
    {
        using var screen = new ListViewFixture(sortOnStart: false);

        screen.Header.SetConfiguration([screen.NameColumn, screen.AgeColumn], [1, 1], [true, false], screen.List!);
        var age = screen.Header.instances![1]!;

        // The clickable button component is removed while the sort button component stays. Its
        // missing list reference is what marks it as unbound, so code that walks the sort buttons
        // must expect null there.
        Assert.Null(age.GetComponent<UiButton>());
        Assert.Null(age.GetComponentInChildren<UISortButton>()!.uiList);
        Assert.NotNull(screen.Header.instances[0]!.GetComponentInChildren<UISortButton>()!.uiList);
    }

    [Fact]
    public void PressingAColumnSortsUpDownUpAndAnotherColumnStartsInItsOwnOrder()
    {
        using var screen = new ListViewFixture(view => view.Data = ListViewFixture.Players(), sortOnStart: false);
        var orders = new List<string>();

        // The first three presses flip the name column up, down and up. Switching to age starts in
        // that column's own first order, and returning to name starts ascending again, so a
        // column's direction is not carried over a change of column.
        foreach (var title in new[] { "fp_name", "fp_name", "fp_name", "fp_age", "fp_name" })
        {
            screen.Press(title);
            orders.Add(string.Join(',', screen.Shown));
        }

        Assert.Equal(
            ["Abbot,Brandt,Costa,Dunn", "Dunn,Costa,Brandt,Abbot", "Abbot,Brandt,Costa,Dunn", "Dunn,Costa,Abbot,Brandt", "Abbot,Brandt,Costa,Dunn"],
            orders);
    }

    [Fact]
    public void AutoSortSortsByTheFirstColumnWhenTheHeaderIsBuilt()
    {
        using var screen = new ListViewFixture(view =>
        {
            view.GetComponentInChildren<UIListHeader>(true)!.autoSort = true;
            view.Data = ListViewFixture.Players();
        });

        // The order is noted before the configuration changes, as the new header sorts the same
        // list again, this time by age.
        var byName = screen.Shown;
        screen.View.SetConfiguration("ages");

        Assert.Equal(["Abbot", "Brandt", "Costa", "Dunn"], byName);
        Assert.Equal(["Dunn", "Costa", "Abbot", "Brandt"], screen.Shown);
    }

    // The memory keeps the column and its direction, not the pressed button: the screen that held it is gone.
    [Fact]
    public void AListShownAnewIsSortedByTheRememberedColumnInItsDirection()
    {
        using var scene = new UiScene();
        // A fresh name keeps the shared sort memory of other tests out, while using it for both
        // screens lets the second one find what the first one stored.
        var name = "RestoreList" + Guid.NewGuid().ToString("N");
        using (var first = new ListViewFixture(view => view.Data = ListViewFixture.Players(), name, scene: scene, sortOnStart: false))
        {
            first.Press("fp_age");
            // The second press reverses the age order, from Dunn, Costa, Abbot, Brandt to the
            // order expected at the end. A restore that kept the column but lost the direction
            // would therefore fail.
            first.Press("fp_age");
            EngineObject.Destroy(first.Screen);
            // This frame lets the destruction finish before the second screen is built in the same
            // scene.
            scene.Frame();
        }

        using var again = new ListViewFixture(view => view.Data = ListViewFixture.Players(), name, scene: scene, sortOnStart: false);

        Assert.Equal(["Brandt", "Abbot", "Costa", "Dunn"], again.Shown);
    }

    [Fact]
    public void ARestoreWithoutAListSortsNothing()
    {
        using var scene = new UiScene();
        var name = "RestoreList" + Guid.NewGuid().ToString("N");
        using (var first = new ListViewFixture(view => view.Data = ListViewFixture.Players(), name, scene: scene, sortOnStart: false))
        {
            first.Press("fp_name");
        }

        using var again = new ListViewFixture(view =>
        {
            view.Data = ListViewFixture.Players();
            // Cutting the reference leaves the restorer with a remembered sorting but no list to
            // apply it to. The rows then stay in the order in which the fixture supplies the
            // players.
            view.GetComponentInChildren<UIListSortOrderRestore>(true)!.list = null;
        }, name, scene: scene, sortOnStart: false);

        Assert.Equal(["Costa", "Abbot", "Dunn", "Brandt"], again.Shown);
    }

    /// <summary>
    /// Starting at -1, two swaps go to 1 and back to -1, and the reset stays at -1. The value 0
    /// selects the constructor without a direction: setting -1 and then resetting gives 1, so the
    /// default is 1 and a later set does not change what a reset returns to.
    /// </summary>
    [Theory]
    [InlineData(-1, "swap swap reset", -1)]
    [InlineData(0, "set-1 reset", 1)]
    [InlineData(1, "swap", -1)]
    public void AColumnComparerResetsToTheFirstDirectionItWasGiven(int made, string steps, int direction)
    {
        var comparer = made == 0 ? new ColumnComparer<AgeMark>() : new ColumnComparer<AgeMark>(made);

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "swap":
                    comparer.SwapDirection();
                    break;
                case "reset":
                    comparer.ResetDirection();
                    break;
                default:
                    comparer.SetDirection(-1);
                    break;
            }
        }

        Assert.Equal(direction, comparer.Direction);
    }

    [Fact]
    public void AColumnComparerRefusesOtherDirectionsAndTreatsRowsWithoutTheMarkAsEqual()
    {
        using var scene = new UiScene();
        var comparer = new ColumnComparer<AgeMark>(ColumnComparer<AgeMark>.SORT_DESC);
        var young = UiScene.Child(scene.Root.SceneObject, "Young");
        // One mark sits on a child and the other on the row itself, so the comparer has to find
        // both.
        UiScene.Child(young, "Mark").AddComponent<AgeMark>().age = 19;
        var old = UiScene.Child(scene.Root.SceneObject, "Old");
        old.AddComponent<AgeMark>().age = 31;
        var plain = UiScene.Child(scene.Root.SceneObject, "Plain");

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => comparer.SetDirection(2));

        Assert.Equal("Invalid direction: 2", error.ParamName);
        // Ascending order would put 19 before 31 with a negative result; descending turns the
        // sign, hence 1. A row without the mark, or no row at all, compares as 0.
        Assert.Equal((1, 0, 0), (Math.Sign(comparer.Compare(young.Transform, old.Transform)), comparer.Compare(young.Transform, plain.Transform), comparer.Compare(young.Transform, null)));
    }
}
