/*
 * Builds single cells of a scouting row on a headless scene, assigns entries to their Data and
 * reads back texts, visibility and button states. Each test gets a fresh scene and a reset
 * GameTimer. Timestamps are set relative to GameTimer.Now, and effects that take time, such as the
 * highlight and the countdown, are reached by stepping frames. Entry makes the data for the tests,
 * while ScoutButton wires the scout cell by hand.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.scouting.view;

/// <summary>The scouting row's reveal wrapper, scout button and sign button.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ScoutingRowRendererTests : LocalizationFixture
{
    private readonly UiScene scene;

    public ScoutingRowRendererTests()
    {
        // The timer is reset before the scene exists and again after it is disposed, so neither
        // this test nor the next starts from a clock that another test moved.
        GameTimer.ResetForTests();
        scene = new UiScene();
    }

    public override void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        base.Dispose();
    }

    /// <summary>
    /// The run is the row's own, while running fills the shared slot record with other runs. The
    /// row's own run is not added to that record, so a test that wants it to occupy a slot must add
    /// it itself.
    /// </summary>
    private static FieldPlayerScoutingVO Entry(int baseLevel, FieldPlayerScoutingInstanceVO? run = null, int slots = 2, int running = 0)
    {
        var record = new ScoutingSlotsVO { maxAvailableSlots = slots };
        for (var i = 0; i < running; i++)
        {
            // Ending a minute ahead keeps these runs unfinished for the whole test, so each one
            // takes up a slot.
            record.scoutings.Add(new FieldPlayerScoutingInstanceVO { level = 1, finishTimeStamp = GameTimer.Now + 60_000 });
        }

        return new FieldPlayerScoutingVO
        {
            baseScoutingLevel = baseLevel,
            instance = run,
            slots = record,
            fieldPlayer = new FieldPlayerVO { firstName = "Sam", lastName = "Young" },
        };
    }

    [Fact]
    public void TheWrapperShowsTheColumnFromItsLevelAndHighlightsOnlyAtItsFirstReveal()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, "Name");
        var label = cell.AddComponent<UiLabel>();
        cell.AddComponent<FieldPlayerNameRenderer>();
        var wrapper = cell.AddComponent<FieldPlayerScoutingRenderer>();
        // The column opens at level 2, so the entries below test one level under, exactly at and
        // one above the limit.
        wrapper.requiredScoutingLevel = 2;
        scene.Frame();

        wrapper.Data = Entry(1);
        Assert.Equal("?", label.Text);
        Assert.False(wrapper.isRevealed);

        wrapper.Data = Entry(2);
        Assert.Equal("YOUNG", label.Text);
        Assert.True(wrapper.isRevealed);
        // The highlight is a passing colour: it is visible 15 frames after the reveal and has
        // returned to white by frame 95.
        scene.Frames(15);
        Assert.NotEqual(Color.White, label.Color);
        scene.Frames(80);
        Assert.Equal(Color.White, label.Color);

        // Level 3 is past the column's own level, so the value stays shown but no new highlight
        // starts.
        wrapper.Data = Entry(3);
        scene.Frames(15);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void BelowItsLevelTheWrapperCoversTheValueWhenItHasABlocker()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, "Name");
        var label = cell.AddComponent<UiLabel>();
        cell.AddComponent<FieldPlayerNameRenderer>();
        var blocker = UiScene.Child(cell, "Blocker");
        blocker.AddComponent<HideValueRenderer>();
        var wrapper = cell.AddComponent<FieldPlayerScoutingRenderer>();
        wrapper.requiredScoutingLevel = 4;
        scene.Frame();

        // Level 3 is one short of the required 4, and a run that is still going does not open the
        // column early. With a blocker child the label is emptied and the blocker shown, where a
        // cell without one shows a question mark.
        wrapper.Data = Entry(3, new FieldPlayerScoutingInstanceVO { level = 1, finishTimeStamp = GameTimer.Now + 60_000 });

        Assert.Equal(string.Empty, label.Text);
        Assert.True(blocker.ActiveSelf);
    }

    /// <summary>
    /// Handles to the parts of one scout cell, so that tests can check them without searching the
    /// scene.
    /// </summary>
    private sealed record Button(FieldPlayerScoutingScoutButtonRenderer Renderer, UiButton Scout, SceneObject Finish, UiRect FinishRect, UiLabel Label, SceneObject Icon);

    /// <summary>
    /// Rows that must affect each other have to be given the same list object; without one, the row
    /// gets a list of its own.
    /// </summary>
    private Button ScoutButton(SceneObject? list = null)
    {
        var row = UiScene.Child(list ?? UiScene.Child(scene.Root.SceneObject, "List"), "Row");
        var cell = UiScene.Child(row, "Scout");
        var renderer = cell.AddComponent<FieldPlayerScoutingScoutButtonRenderer>();
        var scout = UiScene.Child(cell, "ScoutContainer");
        scout.AddComponent<UiColorRect>().SetDimensions(100, 40);
        var button = UiScene.Child(scout, "Button").AddComponent<UiButton>();
        // The finish container sits 200 units beside the scout container, which gives the two
        // distinct places to swap between.
        var finish = UiScene.Child(cell, "FinishContainer", new System.Numerics.Vector3(200, 0, 0));
        var finishRect = finish.AddComponent<UiColorRect>();
        finishRect.SetDimensions(100, 40);
        renderer.scoutButtonContainer = scout;
        renderer.finishButtonContainer = finish;
        renderer.finishPrice = UiScene.Child(finish, "Price").AddComponent<UiLabel>();
        renderer.label = UiScene.Child(cell, "Label").AddComponent<UiLabel>();
        renderer.icon = UiScene.Child(cell, "Icon");
        return new Button(renderer, button, finish, finishRect, renderer.label, renderer.icon);
    }

    [Fact]
    public void ARunningRunShowsTheFinishButtonWithItsCountdownAndReturnsToScoutingAtItsEnd()
    {
        var b = ScoutButton();
        var run = new FieldPlayerScoutingInstanceVO { level = 1, finishTimeStamp = GameTimer.Now + 2_000, finishInstantCost = 15 };
        var entry = Entry(1, run);
        // The same run object is also put in the slot record, so it takes one of the two slots
        // until it ends and leaves one free.
        entry.slots!.scoutings.Add(run);

        b.Renderer.Data = entry;
        Assert.True(b.Finish.ActiveSelf);
        Assert.Equal("15", b.Renderer.finishPrice!.Text);
        Assert.False(b.Scout.IsEnabled);
        Assert.True(b.Renderer.AreButtonsSwapped);
        Assert.True(b.Renderer.IsCountingDown);
        // The label and icon are checked only after a frame has passed, unlike the button states
        // above, which hold as soon as the data is set.
        scene.Frame();
        Assert.True(b.Label.SceneObject.ActiveSelf);
        Assert.False(b.Icon.ActiveSelf);
        Assert.NotEqual(string.Empty, b.Label.Text);

        b.Renderer.Data = entry;
        Assert.True(b.Renderer.AreButtonsSwapped); // swapped once, not back and forth

        // With the single frame above this makes 91 frames, which must outlast the 2,000 ms run.
        // No new data is set, so the row has to return to scouting by its own countdown.
        scene.Frames(90);
        Assert.False(b.Renderer.IsCountingDown);
        Assert.False(b.Finish.ActiveSelf);
        Assert.True(b.Scout.IsEnabled);
        Assert.True(b.Icon.ActiveSelf);
        Assert.False(b.Label.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Level 5 is the top level and shows the max text. At level 4 the slots decide: 0 of 2 taken
    /// is clickable, while 2 of 2 taken is not and shows an empty label beside the icon.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 2, 0, true, false, "")]
    [InlineData(1, 5, 2, 0, false, true, "general_max")]
    [InlineData(1, 4, 2, 2, false, true, "")]
    [InlineData(1, 5, 1, 1, false, true, "general_max")]
    public void AFinishedRowIsClickableOnlyWithAFreeSlotBelowTheTopLevel(int runLevel, int baseLevel, int slots, int running, bool clickable, bool labelShown, string text)
    {
        var b = ScoutButton();
        // The run ended 1 ms ago, so the row must count it as finished and offer no finish button.
        var run = new FieldPlayerScoutingInstanceVO { level = runLevel, finishTimeStamp = GameTimer.Now - 1 };
        var entry = Entry(baseLevel, run, slots, running);
        // Only the last case gets here: it is first shown with 1 of 2 slots taken, then with 1 of
        // 1.
        if (running > 0 && text.Length > 0)
        {
            // The max text was shown before the slots filled up: it stays.
            b.Renderer.Data = Entry(baseLevel, run, slots + 1, running);
        }

        b.Renderer.Data = entry;

        Assert.Equal(clickable, b.Scout.IsEnabled);
        Assert.Equal(labelShown, b.Label.SceneObject.ActiveSelf);
        // The label's text counts only while the label is visible; a hidden one is compared as
        // empty.
        Assert.Equal(text.Length == 0 ? string.Empty : Localization.Get(text), labelShown ? b.Label.Text : string.Empty);
        Assert.Equal(text.Length == 0, b.Icon.ActiveSelf);
        Assert.False(b.Finish.ActiveSelf);
    }

    [Fact]
    public void AScoutPressSwitchesOffEveryRowsButtonUntilTheNextData()
    {
        var list = UiScene.Child(scene.Root.SceneObject, "List");
        var first = ScoutButton(list);
        var second = ScoutButton(list);
        first.Renderer.Data = Entry(1);
        second.Renderer.Data = Entry(2);
        FieldPlayerScoutingVO? asked = null;
        first.Renderer.ScoutSignal.AddListener(e => asked = e);

        // Calls the press handler directly, without simulating a click.
        first.Renderer.OnScout();

        Assert.NotNull(asked);
        // Both rows hang under the same list, so one press must reach the second row's button too,
        // which blocks another request before fresh data arrives.
        Assert.False(first.Scout.Enabled);
        Assert.False(second.Scout.Enabled);
        Assert.True(first.Renderer.AreButtonsSwapped);

        // Setting data again is what switches a button back on, even when the values are the same
        // as before.
        second.Renderer.Data = Entry(2);
        Assert.True(second.Scout.Enabled);
    }

    [Theory]
    [InlineData(12_700_000, Currency.currency1, "13 M", true)]
    [InlineData(40, Currency.currency2, "40", false)]
    public void TheSignButtonShowsItsPriceAndCurrency(long amount, Currency currency, string text, bool budget)
    {
        // Fixes the number format, so the expected texts do not depend on the machine's culture.
        using var culture = new CultureScope("en-GB");
        var cell = UiScene.Child(scene.Root.SceneObject, "Sign");
        var renderer = cell.AddComponent<FieldPlayerScoutingSignButtonRenderer>();
        renderer.price = cell.AddComponent<UiLabel>();
        renderer.c1 = UiScene.Child(cell, "Budget");
        renderer.c2 = UiScene.Child(cell, "Coins");
        var entry = Entry(1);
        entry.scouting = new ScoutingVO { pricing = [new PricingVO { amount = amount, currency = currency }] };
        FieldPlayerScoutingVO? bought = null;
        // The listener has to be added before the press, since the entry is read from what the
        // signal hands over.
        renderer.GetSignal(null).AddListener(e => bought = e);

        renderer.Data = entry;
        renderer.OnBuyFieldPlayer();

        Assert.Equal(text, renderer.price.Text);
        Assert.Equal(budget, renderer.c1.ActiveSelf);
        Assert.Equal(!budget, renderer.c2.ActiveSelf);
        // The signal carries the very entry that was set as data, not a copy.
        Assert.Same(entry, bought);
    }
}
