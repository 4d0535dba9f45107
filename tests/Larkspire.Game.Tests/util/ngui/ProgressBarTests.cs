/*
 * Sets bar values directly or steps a headless engine with a manual clock, then reads back
 * anchors, fill values, label texts and active flags. GameTimer holds static state, so it is reset
 * before the engine is created and again after it is disposed, and the collection keeps the class
 * from running in parallel with other timer tests. Anchored and double bars are read right after
 * the assignment, whereas the lerp, the toggle and the countdown need engine steps first. The
 * private helpers build the object trees and hand out the parts that the tests inspect.
 */
using com.quorvane.com.util.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.ngui;

/// <summary>The anchored, double and lerped bars, the countdown toggle and the following labels.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ProgressBarTests : IDisposable
{
    /// <summary>
    /// Countdown times are written as offsets from this fixed UTC instant, so the results do not
    /// depend on the real clock.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly HeadlessEngine engine;

    public ProgressBarTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void TheAnchoredFillStopsAtTheEndsButTheValueAndItsLabelKeepWhatWasSet(float value, float fill)
    {
        var parent = new SceneObject("Bar").AddComponent<UiSprite>();
        var bar = parent.SceneObject.AddComponent<UIAnchoredProgressBar>();
        bar.foreground = Child(parent.SceneObject, "Fill").AddComponent<UiSprite>();
        // The offset of 5 is there to be cleared: setting a value must write 0 to Absolute as well
        // as the fraction to Relative.
        bar.foreground.RightAnchor.Set(parent.Transform, 0f, 5);
        var labelObject = Child(parent.SceneObject, "Label");
        labelObject.AddComponent<UiLabel>();
        var label = labelObject.AddComponent<UIDynamicAnchoredProgressBarLabel>();
        label.Follow(bar);
        var changes = 0;
        bar.onChange.Add(() => changes++);

        bar.value = value;

        Assert.Equal((value, fill, 0), (bar.value, bar.foreground.RightAnchor.Relative, bar.foreground.RightAnchor.Absolute));
        // The label follows the raw value and not the clamped fill: for 1.5 the fill ends at 1 but
        // the label's anchor goes to 1.5.
        Assert.Equal(value, label.labelRect!.RightAnchor.Relative);
        Assert.Equal(1, changes);
        // Passing false changes the value without raising onChange, so the counter stays at 1.
        bar.Set(0.2f, false);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void ThePlainBarsLabelWaitsForTheFirstChangeAndLetsGoWhenDestroyed()
    {
        var bar = new SceneObject("Bar").AddComponent<UiProgressBar>();
        bar.Value = 0.2f;
        var labelObject = Child(bar.SceneObject, "Label");
        var rect = labelObject.AddComponent<UiLabel>();
        // 0.9 differs from the bar's 0.2, so the next assertion would catch a Follow that copied
        // the current value at once.
        rect.RightAnchor.Relative = 0.9f;
        var label = labelObject.AddComponent<UIDynamicProgressBarLabel>();
        label.Follow(bar);
        Assert.Equal(0.9f, rect.RightAnchor.Relative);

        bar.Set(0.6f, true);
        Assert.Equal(0.6f, rect.RightAnchor.Relative);

        // Immediate destruction lets the next change be tested without a frame. The rect keeps
        // 0.6, which shows that the label no longer listens to the bar.
        EngineObject.DestroyImmediate(label);
        bar.Set(0.3f, true);
        Assert.Equal(0.6f, rect.RightAnchor.Relative);
    }

    [Fact]
    public void AnAnchoredBarFillingAnyOtherWayFailsAfterKeepingTheValue()
    {
        var bar = new SceneObject("Bar").AddComponent<UIAnchoredProgressBar>();
        bar.direction = UiFillDirection.RightToLeft;

        // The value is stored before the fill is drawn, so it reads 0.3 even though the assignment
        // threw.
        Assert.Throws<NotImplementedException>(() => bar.value = 0.3f);
        Assert.Equal(0.3f, bar.value);
    }

    /// <summary>
    /// A bar is full at 60 here: 30 / 60 fills the right one to 0.5 and 15 / 60 the left one to
    /// 0.25. At 120 the fill stops at 1 while the label still says 120. Zero is treated like a
    /// positive number, and NaN empties both bars and hides both labels.
    /// </summary>
    [Theory]
    [InlineData(30f, 0.5f, 0f, "negative", "30")]
    [InlineData(-15f, 0f, 0.25f, "positive", "-15")]
    [InlineData(0f, 0f, 0f, "negative", "0")]
    [InlineData(120f, 1f, 0f, "negative", "120")]
    [InlineData(float.NaN, 0f, 0f, "none", null)]
    public void TheDoubleBarFillsTheRightBarFromZeroUpAndTheLeftBelowWithTheNumberOnTheLabelOfTheOtherSign(
        float value, float right, float left, string label, string? text)
    {
        var bar = DoubleBar(out var rightBar, out var leftBar);
        // A speed of zero makes the bars jump to their target, so they can be read without
        // stepping the engine.
        bar.lerpSpeed = 0f;

        bar.Value = value;

        Assert.Equal((right, left), (rightBar.Value, leftBar.Value));
        var shown = bar.negativeResultingLabel!.SceneObject.ActiveSelf ? "negative" : bar.positiveResultingLabel!.SceneObject.ActiveSelf ? "positive" : "none";
        Assert.Equal(label, shown);
        // For NaN no label is visible, so there is no text to compare.
        if (text is not null)
        {
            Assert.Equal(text, (label == "negative" ? bar.negativeResultingLabel : bar.positiveResultingLabel)!.Text);
        }
    }

    [Fact]
    public void ADoubleBarMissingAPartMovesBothBarsToZero()
    {
        var bar = DoubleBar(out var rightBar, out var leftBar);
        bar.lerpSpeed = 0f;
        bar.Value = 30f;
        // The right bar already stands at 0.5 from the 30, so the zeros below are the result of
        // the second assignment and not the starting state.
        bar.positiveResultingLabel = null;

        bar.Value = 45f;

        Assert.Equal((0f, 0f), (rightBar.Value, leftBar.Value));
    }

    [Fact]
    public void ALerpAddedToABarMovesItTowardsTheTargetAndStopsItselfThere()
    {
        var bar = new SceneObject("Bar").AddComponent<UiProgressBar>();
        bar.Value = 0f;

        var lerp = LerpProgressBar.Lerp(bar, 0.5f, 8f);

        Assert.True(lerp.Enabled);
        engine.Step(0.1f);
        // After a tenth of a second the bar must have left 0 without having reached 0.5, which
        // rules out a jump.
        Assert.InRange(bar.Value, 0.01f, 0.49f);
        engine.RunFor(5f);
        Assert.False(lerp.Enabled);
        // The lerp may switch itself off slightly short of the target, within 0.01, but must not
        // go past it.
        Assert.InRange(bar.Value, 0.49f, 0.5f);
        // A later call finds the component that has stopped and reuses it instead of adding
        // another to the bar.
        Assert.Same(lerp, LerpProgressBar.Lerp(bar, 0.1f, 8f));
    }

    [Fact]
    public void ASpanGivenBeforeTheToggleStartsAppliesOneFrameAfterItAndNoSpanHidesTheBar()
    {
        var toggle = Toggle(out var countdown, out var content, out var anchorTarget);
        // The span began 30 seconds ago and ends in 90, so 30 of 120 seconds have passed: the bar
        // shows 0.25 and the label 00:01:30. Before the toggle has started, the countdown object
        // is visible but not yet running.
        toggle.SetTimeSpan(new TimeSpanVO(Millis(Start) - 30000, Millis(Start) + 90000));
        Assert.True(countdown.SceneObject.ActiveSelf);
        Assert.False(countdown.Running);

        // Steps of zero length let the start-up and the delayed frame happen while the clock
        // stands still, which keeps the expected numbers exact.
        engine.Step(0f);
        Assert.False(toggle.started);
        engine.Step(0f);
        engine.Step(0f);

        Assert.True(toggle.started);
        Assert.True(countdown.Running);
        Assert.Equal("00:01:30", countdown.label!.Text);
        Assert.Equal(0.25f, countdown.progressBar!.Value, 3);
        Assert.Equal((anchorTarget.Transform, 0.3f), (content.LeftAnchor.Target, content.LeftAnchor.Relative));

        toggle.SetTimeSpan(null);

        Assert.False(countdown.SceneObject.ActiveSelf);
        Assert.Equal(0.1f, content.LeftAnchor.Relative);
    }

    [Fact]
    public void TheCountdownRunsOutOnceAndCallsBack()
    {
        var countdown = new SceneObject("Countdown").AddComponent<UICountdown>();
        countdown.label = Child(countdown.SceneObject, "Time").AddComponent<UiLabel>();
        var ran = 0;

        countdown.StartCountdown(Millis(Start) + 2000, 2000, () => ran++);
        // Running 1.5 seconds beyond the end would reveal a callback that fires again or a label
        // that goes below zero.
        engine.RunFor(3.5f);

        Assert.Equal((false, 1, "00:00:00"), (countdown.Running, ran, countdown.label.Text));
    }

    private static long Millis(DateTime time) => new DateTimeOffset(time).ToUnixTimeMilliseconds();

    private static UIDoubleProgressBar DoubleBar(out UiProgressBar rightBar, out UiProgressBar leftBar)
    {
        var holder = new SceneObject("Double");
        var bar = holder.AddComponent<UIDoubleProgressBar>();
        bar.rightProgressBar = rightBar = Child(holder, "Right").AddComponent<UiProgressBar>();
        bar.leftProgressBar = leftBar = Child(holder, "Left").AddComponent<UiProgressBar>();
        bar.positiveResultingLabel = Child(holder, "Positive").AddComponent<UiLabel>();
        bar.negativeResultingLabel = Child(holder, "Negative").AddComponent<UiLabel>();
        return bar;
    }

    private static UIProgressBarToggle Toggle(out UICountdown countdown, out UiSprite content, out UiSprite anchorTarget)
    {
        var holder = new SceneObject("Row");
        anchorTarget = holder.AddComponent<UiSprite>();
        var sleeping = Child(holder, "Parts");
        // The parts hang below an inactive object so that the toggle cannot start before its
        // references and anchors are filled in. Activating that object must therefore stay the
        // last step.
        sleeping.SetActive(false);
        var toggle = sleeping.AddComponent<UIProgressBarToggle>();
        var bar = Child(sleeping, "Countdown");
        bar.AddComponent<UiSprite>();
        countdown = bar.AddComponent<UICountdown>();
        countdown.progressBar = Child(bar, "Fill").AddComponent<UiProgressBar>();
        countdown.label = Child(bar, "Time").AddComponent<UiLabel>();
        content = Child(sleeping, "Content").AddComponent<UiSprite>();
        toggle.progressBar = countdown;
        toggle.contentContainer = content;
        // The fractions 0.3 and 0.1 differ so that a test can tell from the left anchor which of
        // the two layouts is applied.
        toggle.contentAnchorsActive.left.Set(holder.Transform, 0.3f, 0);
        toggle.contentAnchorsInactive.left.Set(holder.Transform, 0.1f, 0);
        toggle.progressBarAnchors.left.Set(holder.Transform, 0f, 0);
        sleeping.SetActive(true);
        return toggle;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
