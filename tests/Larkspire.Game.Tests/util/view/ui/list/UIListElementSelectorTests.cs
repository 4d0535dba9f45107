/*
 * Covers selection on two levels. The first two tests build a single toggle row with the Row
 * helper, listen to the selector's signal and read the toggle back. The last one puts a
 * UIListSelector on a recycling ListFixture and checks the rows the list shows.
 */
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view.ui.list;

/// <summary>A row's selection switch and the list selector that keeps a chosen item selected.</summary>
public class UIListElementSelectorTests
{
    /// <summary>
    /// A silent select plays the transition even if the toggle is instant, then restores that
    /// option. A notifying one raises one signal and ends with the option off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 0)]
    [InlineData(false, true, false, 1)]
    [InlineData(false, false, false, 1)]
    public void ASilentSelectPlaysTheTransitionAndAnnouncesNothingANotifyingOneLeavesTheInstantOptionOff(bool silent, bool instant, bool instantAfter, int announced)
    {
        using var scene = new UiScene();
        var (selector, toggle, mark) = Row(scene, instant);
        var heard = 0;
        selector.GetSignal(null).AddListener(_ => heard++);

        selector.Select(silent);

        Assert.True(selector.IsSelected());
        Assert.Equal(instantAfter, toggle.InstantTween);
        Assert.Equal(announced, heard);
        // No frame has passed, so a running transition still has alpha 0, while an instant change
        // is already at 1.
        Assert.Equal(!instant || silent ? 0f : 1f, mark.Alpha);
    }

    [Fact]
    public void ASelectorSwitchesItsToggleOffWhenCreatedAndASwitchedOffToggleAnnouncesNothing()
    {
        using var scene = new UiScene();
        var (selector, toggle, _) = Row(scene, false, startsOn: true);
        var heard = 0;
        selector.GetSignal(null).AddListener(_ => heard++);

        toggle.Value = true;
        // Only switching on is announced, so the two changes raise one signal.
        toggle.Value = false;

        Assert.False(toggle.StartsActive);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void TheListSelectorDeselectsEveryShownRowUntilARenderShowsTheChosenItem()
    {
        // The selector component must be on the list object before the list starts.
        using var list = new ListFixture(beforeStart: l => l.SceneObject.AddComponent<UIListSelector>());
        var items = Item.Range(100);
        list.List.Data = items;
        list.Row(1).GetComponent<UiToggle>()!.Value = true;
        var listSelector = list.List.GetComponent<UIListSelector>()!;

        // Item 40 has no row yet, but the selected row 1 is switched off all the same.
        listSelector.SetSelected(items[40]);
        var anyShownSelected = list.List.ListElements.Any(e => e.GetComponent<UIListElementSelector>()!.IsSelected());
        // Row 40 starts at 4000, inside the window from 3800 to 4400, so the render that follows
        // can select it.
        list.ScrollDown(3800);
        list.List.RenderList();

        Assert.False(anyShownSelected);
        Assert.Same(items[40], list.List.Selected);
        Assert.True(list.Row(40).GetComponent<UIListElementSelector>()!.IsSelected());
    }

    /// <summary>
    /// Builds the row switched off, so the toggle has its mark, options and listener before it
    /// wakes, then runs one frame.
    /// </summary>
    private static (UIListElementSelector Selector, UiToggle Toggle, UiColorRect Mark) Row(UiScene scene, bool instant, bool startsOn = false)
    {
        var row = new SceneObject("Row");
        row.SetActive(false);
        row.Transform.SetParent(scene.Root.Transform, false);
        var mark = UiScene.Child(row, "Mark").AddComponent<UiColorRect>();
        var toggle = row.AddComponent<UiToggle>();
        toggle.ActiveSprite = mark;
        toggle.InstantTween = instant;
        toggle.StartsActive = startsOn;
        var selector = row.AddComponent<UIListElementSelector>();
        toggle.OnChange.Add(selector.SetSelected);
        row.SetActive(true);
        scene.Frame();
        return (selector, toggle, mark);
    }
}
