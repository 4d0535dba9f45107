/*
 * Checks that a new account's graphics quality is measured once and then reused. The first run
 * founds a club and reads the level, the frame counter and the analytics inside its callback; a
 * restarted run must show the same level with the counter off and no further report.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.profiler.view;
using com.quorvane.larkspire.mvcs.quality.service.api;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The graphics quality level: measured through a new account's start-up, read back at its next login.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void ANewAccountMeasuresItsFrameRateThroughTheStartUpAndItsNextLoginReadsTheStoredLevel()
    {
        // These starting values would fail the checks below, so the test can't pass if the
        // callback never runs.
        var measured = QualityLevel.Unknown;
        var counterOn = true;
        var reported = 0;
        NameTheClubOfANewGuest((game, _) =>
        {
            var binder = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;
            measured = binder.GetInstance<IQualityManagerService>().GetQualityLevel();
            // Passing true includes inactive objects, so a counter that has been switched off is
            // still found.
            counterOn = EngineObject.FindObjectOfType<FpsCounter>(true)!.Enabled;
            reported = game.Analytics.Records.Count(r => IsDesignEvent(r, "performance:level"));
        });

        // Unknown is left out on purpose: any real level will do, as the result depends on the
        // machine.
        Assert.Contains(measured, new[] { QualityLevel.Low, QualityLevel.Medium, QualityLevel.High });
        Assert.Equal((false, 1), (counterOn, reported));

        ContextRun.Reset();
        using var again = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(again);
        RunUntil(again, () => HomeScreen() is not null, "the home screen");
        var next = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder;

        Assert.Equal(measured, next.GetInstance<IQualityManagerService>().GetQualityLevel());
        Assert.False(EngineObject.FindObjectOfType<FpsCounter>(true)!.Enabled);
        // The device's analytics record holds the first run's report and no second one.
        Assert.Equal(reported, again.Analytics.Records.Count(r => IsDesignEvent(r, "performance:level")));
    }
}
