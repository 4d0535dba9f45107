/*
 * Checks LiveMatchStrengthCompareView alone, without mediator or game context, on a headless
 * engine whose frames the tests step by hand. The constructor wires the view to bare child
 * widgets, runs one frame and uses up the slider's first notification, so a test starts with no
 * wait pending. The tests then set a strength or move the slider, step frames and read the bar,
 * the labels, the locker and the view's two routine fields.
 */
using com.quorvane.larkspire.mvcs.livematch_3.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The strength bar glides toward the own strength, scaled by the commitment slider that locks after use; 60 frames a second.</summary>
public sealed class LiveMatchStrengthCompareViewTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly LiveMatchStrengthCompareView view;

    public LiveMatchStrengthCompareViewTests()
    {
        // The object stays inactive until its five references are set, so the view comes alive
        // with its widgets in place.
        var root = new SceneObject("StrengthCompare");
        root.SetActive(false);
        view = root.AddComponent<LiveMatchStrengthCompareView>();
        view.strengthComparer = Child(root, "Bar").AddComponent<UiProgressBar>();
        view.commitmentSlider = Child(root, "Slider").AddComponent<UiSlider>();
        view.strengthText = Child(root, "Strength").AddComponent<UiLabel>();
        view.cooldownLabel = Child(root, "Cooldown").AddComponent<UiLabel>();
        view.locker = Child(root, "Locker");
        root.SetActive(true);
        engine.Step(Frame);
        // The slider's first notification is its initial value; it starts no lock.
        view.commitmentSlider.Value = 0.5f;
    }

    public void Dispose() => engine.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    [Theory]
    [InlineData(0f, 0.95f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1.05f)]
    public void The_slider_scales_the_strength_between_ninety_five_and_hundred_and_five_percent(float slider, float boost)
    {
        // The handler is called by hand, so the factor is checked without frames: 0.95 + 0.1 *
        // slider, which gives 0.95 + 0.05 = 1 at the middle.
        view.commitmentSlider!.Set(slider, false);
        view.OnBoostChange();

        Assert.Equal(boost, view.boost, 5);
    }

    [Fact]
    public void The_first_strength_sets_the_bar_at_once_and_the_next_glides_there_in_steps_of_half_a_percent()
    {
        view.SetMatchStrength(1000f);
        Assert.Equal(1000f / 1760f, view.strengthComparer!.Value, 5);
        Assert.Equal(view.matchStrengthLoca + "1000", view.strengthText!.Text);
        Assert.EndsWith(" ", view.matchStrengthLoca);

        view.SetMatchStrength(1100f);
        // The label takes the new strength at once, but the next frame's glide step overwrites it
        // with the bar's own value.
        Assert.Equal(view.matchStrengthLoca + "1100", view.strengthText.Text);
        engine.Step(Frame);
        // 1000 / 1760 + 0.005 = 0.5732, which is 1008.8 of 1760; the label drops the fraction and
        // shows 1008.
        Assert.Equal((1000f / 1760f) + 0.005f, view.strengthComparer.Value, 5);
        Assert.Equal(view.matchStrengthLoca + "1008", view.strengthText.Text);
        // The way is 100 / 1760 = 0.0568, so it takes twelve steps: eleven reach 0.6232, short of
        // 0.625, and the twelfth is cut to land on it.
        engine.RunFrames(10, Frame);
        Assert.NotEqual(1100f / 1760f, view.strengthComparer.Value, 5);
        engine.Step(Frame);

        Assert.Equal(1100f / 1760f, view.strengthComparer.Value, 5);
        Assert.Equal(view.matchStrengthLoca + "1100", view.strengthText.Text);
    }

    [Fact]
    public void The_slider_locks_a_second_after_its_last_move_holds_its_value_and_counts_thirty_down_to_one()
    {
        Assert.Null(view.waitRoutine);
        view.commitmentSlider!.Value = 0.7f;
        Assert.NotNull(view.waitRoutine);
        engine.RunFor(0.5f, Frame);
        view.commitmentSlider.Value = 0.8f;
        // Now 1.2 s after the first move but only 0.7 s after the second: no lock yet, because the
        // second move restarted the wait.
        engine.RunFor(0.7f, Frame);
        Assert.Null(view.lockRoutine);
        engine.RunFor(0.4f, Frame);
        Assert.NotNull(view.lockRoutine);
        Assert.True(view.locker!.ActiveSelf);
        Assert.Equal(string.Empty, view.cooldownLabel!.Text);

        view.commitmentSlider.Value = 0.1f;
        engine.Step(Frame);
        Assert.Equal(0.8f, view.commitmentSlider.Value, 5);

        // The lock is about 0.1 s old here, so the reads fall just after each second's turn:
        // thirty numbers, then two empty labels once the lock has ended.
        var labels = new List<string>();
        for (var second = 0; second < 32; second++)
        {
            engine.RunFor(1f, Frame);
            labels.Add(view.cooldownLabel.Text);
        }

        Assert.Equal([.. Enumerable.Range(1, 30).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.CurrentCulture)), "", ""], labels);
        Assert.False(view.locker.ActiveSelf);
        Assert.Null(view.lockRoutine);
        Assert.Null(view.waitRoutine);
    }
}
