/*
 * Checks how toggles switch, alone and in groups where turning one on turns the others off. Group
 * builds the toggles, each with a mark as its active sprite, and collects every change
 * notification as text in one list. The tests then set values by code or by click and compare the
 * values, the list and the mark's alpha. The caller owns the returned fixture and disposes it with
 * using.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class ToggleTests
{
    private static (UiFixture Ui, UiToggle[] Toggles, List<string> Changes) Group(int count, int group = 3)
    {
        var ui = new UiFixture();
        var changes = new List<string>();
        var toggles = new UiToggle[count];
        for (var i = 0; i < count; i++)
        {
            var toggle = ui.Add<UiToggle>("Tab" + i);
            toggle.Group = group;
            var mark = ui.Add<UiColorRect>("Mark" + i, toggle.SceneObject);
            toggle.ActiveSprite = mark;
            // The callback takes no argument, so it reads the sender from UiToggle.Current, which
            // is set while the notification runs.
            toggle.OnChange.Add(() => changes.Add($"{UiToggle.Current!.Name}={UiToggle.Current.Value}"));
            toggles[i] = toggle;
        }

        return (ui, toggles, changes);
    }

    [Fact]
    public void TurningOneOnTurnsTheOthersOffWithTheSameNotifyFlag()
    {
        var (ui, toggles, changes) = Group(3);
        using (ui)
        {
            toggles[0].Value = true;
            toggles[2].Value = true;
            // The false flag silences the whole switch: neither Tab1 turning on nor Tab2 turning
            // off reaches the list. The two assignments before it do notify, with the toggle that
            // goes off ahead of the one that comes on.
            toggles[1].Set(true, false);

            Assert.Equal(["Tab0=True", "Tab0=False", "Tab2=True"], changes);
            Assert.Equal([false, true, false], toggles.Select(t => t.Value));
            Assert.Same(toggles[1], UiToggle.GetActiveToggle(3));
        }
    }

    [Fact]
    public void AToggleSetUnderAnInactiveParentCountsInItsGroup()
    {
        var (ui, toggles, _) = Group(1);
        using (ui)
        {
            var hidden = ui.Add<UiColorRect>("HiddenPage");
            // The parent is inactive before the toggle is added, so membership of the group cannot
            // depend on the toggle having been active.
            hidden.SceneObject.SetActive(false);
            var waiting = ui.Add<UiToggle>("Waiting", hidden.SceneObject);
            waiting.Group = 3;

            waiting.Value = true;
            Assert.Same(waiting, UiToggle.GetActiveToggle(3));
            toggles[0].Value = true;

            // The inactive member is switched off like any other when Tab0 comes on.
            Assert.False(waiting.Value);
            Assert.Equal([toggles[0], waiting], UiToggle.GroupMembers(3));
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AClickOnTheActiveGroupMemberTurnsItOffOnlyWhenNoneIsAllowed(bool optionCanBeNone, bool stays)
    {
        var (ui, toggles, _) = Group(2);
        using (ui)
        {
            // The flag decides about clicks on the member that is on: without it the click changes
            // nothing, with it the group may end up with none active.
            toggles[0].OptionCanBeNone = optionCanBeNone;
            toggles[0].Value = true;

            UiMessages.SendClick(toggles[0].SceneObject);

            Assert.Equal(stays, toggles[0].Value);
        }
    }

    [Fact]
    public void ADisabledToggleIgnoresClicksAndSettingTheSameValueDoesNothing()
    {
        var (ui, toggles, changes) = Group(1, 0);
        using (ui)
        {
            toggles[0].Enabled = false;
            UiMessages.SendClick(toggles[0].SceneObject);
            // The toggle is already off, so this assignment is no change and must not notify.
            toggles[0].Value = false;

            Assert.False(toggles[0].Value);
            Assert.Empty(changes);
        }
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void StartsActiveAppliesSilentlyAtStartUnlessCodeSetTheValueFirst(bool startsActive, bool setBeforeStart, bool valueAfterStart)
    {
        var (ui, toggles, changes) = Group(1, 0);
        using (ui)
        {
            toggles[0].StartsActive = startsActive;
            if (setBeforeStart)
            {
                // Sets the value it already has, so nothing is notified, but it still counts as a
                // choice made by code and keeps StartsActive from being applied in the first
                // frame.
                toggles[0].Set(false, true);
            }

            ui.Frame();

            Assert.Equal(valueAfterStart, toggles[0].Value);
            Assert.Empty(changes);
            // The mark has its final alpha after the first frame, without a fade.
            Assert.Equal(valueAfterStart ? 1f : 0f, toggles[0].ActiveSprite!.Alpha);
        }
    }

    [Theory]
    [InlineData(true, 1, 1f)]
    [InlineData(false, 1, 0.2222f)]
    [InlineData(false, 6, 1f)]
    public void TheActiveWidgetJumpsWithAnInstantTweenAndFadesOtherwise(bool instant, int frames, float alpha)
    {
        var (ui, toggles, _) = Group(1, 0);
        using (ui)
        {
            // Lets the toggle start in the off state first. Otherwise the new value would be
            // applied as a starting value, which does not fade.
            ui.Frame();
            toggles[0].InstantTween = instant;
            toggles[0].Value = true;
            // With a fade the mark has reached only 0.2222 after one frame and is full by the
            // sixth; the instant setting gets there in one.
            ui.Frames(frames);

            Assert.Equal(alpha, toggles[0].ActiveSprite!.Alpha, 0.001f);
        }
    }
}
