/*
 * Runs a UICountdown on a headless engine whose clock starts at a fixed time. The clock and the
 * frames are moved separately: Clock.Advance changes the time, and RunFor then runs the frames in
 * which the countdown notices it. Callbacks write to a shared list, so the tests see which run
 * ended and how often. GameTimer is static and is reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The countdown to a game-clock time: its first step, a passed end, a restart, a stop and the total hours.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class UICountdownTests : IDisposable
{
    private const long Now = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly UICountdown countdown;
    private readonly List<string> heard = [];

    public UICountdownTests()
    {
        GameTimer.ResetForTests();
        engine = EngineAt.Millis(Now);
        var holder = new SceneObject("Countdown");
        countdown = holder.AddComponent<UICountdown>();
        // The bar is placed on the same object but never assigned, so a filled progressBar later
        // shows that the countdown found it itself.
        holder.AddComponent<UiProgressBar>();
        countdown.label = new SceneObject("Time").AddComponent<UiLabel>();
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// Hours are not turned into days: 26 hours, 5 minutes and 7 seconds read 26:05:07. The total
    /// is twice the time left, so half remains in both rows, which lies within the allowed 0 to 0.5
    /// and 0.499 to 0.999.
    /// </summary>
    [Theory]
    [InlineData(26 * 3_600_000L + 5 * 60_000 + 7_000, "26:05:07", 0.5f)]
    [InlineData(90_000L, "00:01:30", 0.9990f)]
    public void TheFirstStepRunsInsideTheStartAndShowsTheTotalHoursLeft(long left, string shown, float filled)
    {
        countdown.StartCountdown(Now + left, left * 2, () => heard.Add("up"));

        Assert.True(countdown.Running);
        Assert.Equal(shown, countdown.label!.Text);
        Assert.NotNull(countdown.progressBar);
        Assert.InRange(countdown.progressBar!.Value, filled - 0.5f, filled);
        Assert.Empty(heard);
    }

    [Fact]
    public void AnEndAlreadyPassedCallsBackAtOnce()
    {
        // The end lies one millisecond back, and no frame runs before the checks, so the callback
        // must come from inside the start call.
        countdown.StartCountdown(Now - 1, 1_000, () => heard.Add("up"));

        Assert.Equal(["up"], heard);
        Assert.False(countdown.Running);
    }

    [Fact]
    public void ASecondStartDropsTheFirstRunsCallbackAndAStopLeavesRunningSet()
    {
        countdown.StartCountdown(Now + 1_000, 1_000, () => heard.Add("first"));
        countdown.StartCountdown(Now + 2_000, 2_000, () => heard.Add("second"));
        // Three seconds go past both ends, at one and two seconds, so the first callback would
        // also be heard if the restart had not dropped it.
        engine.Clock.Advance(TimeSpan.FromSeconds(3));
        engine.RunFor(1.5f);
        Assert.Equal(["second"], heard);

        countdown.StartCountdown(Now + 60_000, 60_000, () => heard.Add("third"));
        countdown.StopCountdown();
        engine.Clock.Advance(TimeSpan.FromMinutes(2));
        engine.RunFor(1.5f);

        // Running stays true after a stop, so it cannot be used to tell whether the countdown is
        // still counting.
        Assert.True(countdown.Running);
        Assert.Equal(["second"], heard);
    }
}
