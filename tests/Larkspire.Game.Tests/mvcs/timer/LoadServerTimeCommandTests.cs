/*
 * Runs LoadServerTimeCommand against a time service that keeps its two callbacks until the test
 * answers or fails, so the command can be watched while it still waits. The constructor resets the
 * static GameTimer, starts a headless engine on a fixed device clock and gives the command its
 * service and analytics. A test calls Execute first, since that is what hands the callbacks to the
 * service, then triggers one of them and checks the command state and GameTimer.Now.
 */
using com.quorvane.larkspire.mvcs.timer.controller;
using com.quorvane.larkspire.mvcs.timer.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.timer;

/// <summary>
/// GameTimer is static, and xUnit runs the classes of one collection one after another, so they
/// cannot change the clock under each other.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class LoadServerTimeCommandTests : IDisposable
{
    private const long DeviceStartMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly PendingTimeService timeService = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly LoadServerTimeCommand command;

    public LoadServerTimeCommandTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(DeviceStartMs).UtcDateTime),
            LogToConsole = false,
            IsDevelopmentBuild = false,
        });
        command = new LoadServerTimeCommand { timeService = timeService, AnalyticsService = analytics };
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheStepWaitsForTheTimeThenSetsTheClockAndGoesOn()
    {
        command.Execute();
        Assert.True(command.IsRetained);
        Assert.Equal(CommandState.Running, command.State);

        timeService.Answer(1_800_000_000_000);

        Assert.Equal(1_800_000_000_000, GameTimer.Now);
        Assert.Equal(CommandState.Completed, command.State);
        Assert.Equal(["design:login:step:0"], analytics.Calls);
    }

    /// <summary>
    /// The value decides whether an error is logged: "timeout" passes silently, while the other two
    /// texts are logged. In all three cases the step completes.
    /// </summary>
    [Theory]
    [InlineData("error", "timeout", false)]
    [InlineData("error", "boom", true)]
    [InlineData("error", "getServerTime reply without time", true)]
    public void AnErrorIsLoggedUnlessItIsATimeOutAndTheStepGoesOnWithTheDeviceClock(string key, string value, bool loggedAsError)
    {
        using var log = new LogCapture();
        command.Execute();

        timeService.Fail(new Dictionary<string, object?> { [key] = value });

        Assert.Equal(CommandState.Completed, command.State);
        // No server time was set and no frame has run, so the timer still reads exactly the
        // engine's device start.
        Assert.Equal(DeviceStartMs, GameTimer.Now);
        var logged = log.At(GameLogLevel.Error).Where(text => text.StartsWith("Cannot load server time", StringComparison.Ordinal));
        Assert.Equal(loggedAsError, logged.Any());
    }

    private sealed class PendingTimeService : ITimeService
    {
        private Action<long>? callback;
        private Action<IReadOnlyDictionary<string, object?>>? errorCallback;

        public void GetTime(Action<long> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            this.callback = callback;
            this.errorCallback = errorCallback;
        }

        /// <summary>
        /// The callback is null until Execute has called GetTime, so answering earlier throws.
        /// </summary>
        public void Answer(long time) => callback!(time);

        public void Fail(IReadOnlyDictionary<string, object?> errors) => errorCallback!(errors);
    }
}
