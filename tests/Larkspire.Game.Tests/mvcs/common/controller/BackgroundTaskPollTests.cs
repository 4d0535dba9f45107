/*
 * Tests how the background task command schedules its own next run. Dispatching
 * ExecuteBackendTasksSignal sends one request, and the answer to it decides when the signal fires
 * again. Tests move a manual clock through Frame and count the requests that reach a
 * ScriptedBackendService. The static GameTimer is reset before and after each test, since the
 * scheduling would otherwise see state from an earlier one.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.controller;

// The game clock is class-wide; the root runs, whose replies set its server time, must not run beside these.
[Collection(RootRunCollection.Name)]
public sealed class BackgroundTaskPollTests : IDisposable
{
    private const long StartMs = 1_767_225_600_000;

    private readonly StepRig rig = new();
    private HeadlessEngine engine = EngineAt.Millis(StartMs);

    public BackgroundTaskPollTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// An answered interval is used as it is from one second upwards and raised to 1,000 ms below
    /// that, so 250, 0 and -5000 all give 1,000. After an error the wait is 10,000 ms. A timeout is
    /// only a warning, and only in a development build.
    /// </summary>
    public static TheoryData<string, bool, long, int, int> Replies => new()
    {
        // reply, development build, next run after (ms), error lines, warning lines
        { "interval 30000", true, 30_000, 0, 0 },
        { "interval 250", true, 1_000, 0, 0 },
        { "interval 0", true, 1_000, 0, 0 },
        { "interval -5000", true, 1_000, 0, 0 },
        { "interval 10000", true, 10_000, 0, 0 },
        { "error", true, 10_000, 1, 0 },
        { "timeout", true, 10_000, 0, 1 },
        { "timeout", false, 10_000, 0, 0 },
        { "mock", true, 1_000, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void EachRunArmsTheNextAtTheAnsweredIntervalNeverUnderASecondAndTenSecondsAfterAnError(
        string reply, bool developmentBuild, long nextAfter, int errorLines, int warningLines)
    {
        // The field's engine is disposed first because the build flag can only be given when an
        // engine is created. The new one starts at the same time.
        engine.Dispose();
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(StartMs).UtcDateTime),
            LogToConsole = false,
            IsDevelopmentBuild = developmentBuild,
        });
        var service = Scripted(reply);
        rig.Injection.Bind<IBackendService>().ToValue(service);
        // A singleton, so the instance that the command fires again is the one the rig has bound
        // to the command.
        rig.Injection.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksSignal>().ToSingleton();
        rig.Commands.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksCommand>();
        using var log = new LogCapture();

        rig.Dispatch<ExecuteBackendTasksSignal>();
        // Stops one millisecond before the deadline and then goes one past it. For 30,000 ms the
        // clock stands at 29,999 with one request made and at 30,001 with two.
        Frame(nextAfter - 1);
        var beforeDeadline = service.TaskRequests;
        Frame(2);

        Assert.Equal(1, beforeDeadline);
        Assert.Equal(2, service.TaskRequests);
        Assert.Equal(errorLines, log.At(GameLogLevel.Error).Count(line => line.StartsWith(ExecuteBackendTasksCommand.ERROR_PREFIX, StringComparison.Ordinal)));
        Assert.Equal(warningLines, log.At(GameLogLevel.Warning).Count(line => line.StartsWith(ExecuteBackendTasksCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    [Fact]
    public void ARunThatGetsNoAnswerArmsNothingAndThePollEnds()
    {
        // No reply is scripted, so neither callback is ever called. As the next run is armed only
        // by an answer, the poll has nothing to continue it.
        var service = new ScriptedBackendService();
        rig.Injection.Bind<IBackendService>().ToValue(service);
        rig.Injection.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksSignal>().ToSingleton();
        rig.Commands.Bind<ExecuteBackendTasksSignal>().To<ExecuteBackendTasksCommand>();

        rig.Dispatch<ExecuteBackendTasksSignal>();
        // Covers 200,000 ms in total, twenty times the wait after an error, so any armed run would
        // have come due.
        for (var frame = 0; frame < 20; frame++)
        {
            Frame(10_000);
        }

        Assert.Equal(1, service.TaskRequests);
    }

    /// <summary>
    /// The clock must move before the step, since the step itself passes no time and only lets due
    /// work run.
    /// </summary>
    private void Frame(long advanceMs)
    {
        engine.Clock.Advance(TimeSpan.FromMilliseconds(advanceMs));
        engine.Step(0f);
    }

    // Only the first run is answered, so the second shows when it came and arms nothing further.
    private static ScriptedBackendService Scripted(string reply)
    {
        // Captured by the reply below, so it keeps its value between requests to the same service.
        var answered = false;
        return new ScriptedBackendService
        {
            TasksReply = (success, error) =>
            {
                if (answered)
                {
                    return;
                }

                answered = true;
                switch (reply)
                {
                    case "error":
                        error(new Dictionary<string, object?> { ["error"] = "boom" });
                        break;
                    case "timeout":
                        error(new Dictionary<string, object?> { ["error"] = "timeout" });
                        break;
                    case "mock":
                        // Lets the real mock service answer, which ties the expected 1,000 ms to
                        // its own reply instead of a number written here.
                        new MockBackendService().RunTasks(success, error);
                        break;
                    default:
                        // Reads the number after the "interval " prefix, sign included, so
                        // "interval -5000" answers with -5000. A misspelled reply name also lands
                        // here and fails in the parse or the slice.
                        success(long.Parse(reply["interval ".Length..], System.Globalization.CultureInfo.InvariantCulture));
                        break;
                }
            },
        };
    }
}
