/*
 * Checks the life of routines, which are iterators run by a behaviour: starting, nesting,
 * stopping, failing and waiting. The iterators below write to HookLog as they advance and from
 * their finally blocks, and tests compare those entries after stepping the engine. HookLog.Take
 * also empties the log, so tests call it to drop entries from the start before checking a later
 * step. The constructor must start the log before a test runs any routine. A last test covers
 * operations that complete in the engine's queue phase.
 */
using System.Collections;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Routines;

public class RoutineControlTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly Owner owner;

    public RoutineControlTests()
    {
        HookLog.Start();
        owner = new SceneObject("owner").AddComponent<Owner>();
    }

    [Fact]
    public void TheFirstStepRunsInsideStartRoutine()
    {
        var handle = owner.StartRoutine(Steps("a"));
        // No step has happened yet: StartRoutine itself ran the iterator up to its first yield.
        Assert.Equal(["a0"], HookLog.Take());
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAnErrorAndRunsNothing()
    {
        var log = TestEngine.CollectLog(engine);
        owner.SceneObject.SetActive(false);

        var handle = owner.StartRoutine(Steps("a"));

        // A refused start still gives a handle, an empty one, so callers get no null and no
        // exception; the error log is the only report.
        Assert.True(handle.IsEmpty);
        Assert.False(handle.IsRunning);
        Assert.Empty(HookLog.Take());
        Assert.Single(log, m => m.Level == LogLevel.Error);
    }

    [Fact]
    public void StoppingARoutineStopsItsNestedRoutinesInnermostFirst()
    {
        var handle = owner.StartRoutine(Outer());
        engine.Step();
        HookLog.Take();

        owner.StopRoutine(handle);

        Assert.Equal(["inner finally", "outer finally"], HookLog.Take());
        Assert.True(handle.IsDone);
        // Stopping a finished routine again, or a null handle, must do nothing and not throw.
        owner.StopRoutine(handle);
        owner.StopRoutine(null);
    }

    /// <summary>
    /// Each name has to match a case of the switch in the test below, which has no default; the
    /// flag says whether the change ends the routine.
    /// </summary>
    public static TheoryData<string, bool> Stops => new()
    {
        { "deactivate the object", true },
        { "deactivate the parent", true },
        { "destroy the object", true },
        { "destroy the parent at the end of the frame", true },
        { "destroy the behaviour", true },
        { "disable the behaviour", false },
        { "stop all", true },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void RoutinesStopWithTheirOwnerButNotWhenItIsOnlyDisabled(string change, bool stops)
    {
        var parent = new SceneObject("parent");
        // Makes the owner a child, so that the two changes to the parent reach it through the
        // hierarchy.
        owner.Transform.SetParent(parent.Transform);
        var handle = owner.StartRoutine(Forever());
        engine.Step();

        switch (change)
        {
            case "deactivate the object": owner.SceneObject.SetActive(false); break;
            case "deactivate the parent": parent.SetActive(false); break;
            case "destroy the object": EngineObject.DestroyImmediate(owner.SceneObject); break;
            // Unlike DestroyImmediate this takes effect only during the step after the switch,
            // which is why the assertions wait for it.
            case "destroy the parent at the end of the frame": EngineObject.Destroy(parent); break;
            case "destroy the behaviour": EngineObject.DestroyImmediate(owner); break;
            case "disable the behaviour": owner.Enabled = false; break;
            case "stop all": owner.StopAllRoutines(); break;
        }

        engine.Step();
        Assert.Equal(!stops, handle.IsRunning);
        // Forever never leaves its loop by itself, so "finally" appears only if stopping disposed
        // the iterator. A disabled behaviour leaves the routine running and the log without it.
        Assert.Equal(stops, HookLog.Take().Contains("finally"));
    }

    [Fact]
    public void AFailingRoutineIsLoggedOnceEndsItsChainAndWakesItsWaiters()
    {
        var log = TestEngine.CollectLog(engine);
        var failing = owner.StartRoutine(FailsInNested());
        // Started before the failure, so it is already waiting on the handle when the nested
        // routine throws.
        var waiter = owner.StartRoutine(Waits(failing));
        HookLog.Take();

        engine.Step();

        Assert.Single(log, m => m.Level == LogLevel.Exception && m.Message.Contains("broken step"));
        // The chain unwinds from the inside out, and the waiter resumes in that same first frame:
        // a failed routine counts as ended for those who wait on it.
        Assert.Equal(["nested finally", "outer finally", "waiter resumed@1"], HookLog.Take());
        Assert.False(failing.IsRunning);
        Assert.False(waiter.IsRunning);
    }

    [Fact]
    public void ARoutineThatDestroysItsOwnObjectEndsAfterItsStep()
    {
        owner.StartRoutine(DestroysOwner());
        engine.Step();
        // The step in progress runs on to its next yield after the object is destroyed, hence
        // "after"; then the iterator is disposed and "never" is not reached.
        Assert.Equal(["before", "after", "finally"], HookLog.Take());
        Assert.False(EngineObject.Exists(owner));
    }

    [Theory]
    [InlineData("stop all")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void AWaitConditionThatEndsItsOwnRoutineEndsItQuietly(string change)
    {
        var log = TestEngine.CollectLog(engine);
        var handle = owner.StartRoutine(WaitsUntil(() =>
        {
            switch (change)
            {
                case "stop all": owner.StopAllRoutines(); break;
                case "deactivate the object": owner.SceneObject.SetActive(false); break;
                case "destroy the object": EngineObject.DestroyImmediate(owner.SceneObject); break;
            }

            // Reports the wait as fulfilled although the routine has just been ended; it must not
            // resume, so "resumed" is missing from the expected log.
            return true;
        }));

        engine.Step();
        // The second step would reveal a routine that is still scheduled after its end.
        engine.Step();

        Assert.False(handle.IsRunning);
        Assert.Equal(["finally"], HookLog.Take());
        Assert.DoesNotContain(log, m => m.Level == LogLevel.Exception);
    }

    [Fact]
    public void RoutinesResumeInStartOrder()
    {
        var second = new SceneObject("second").AddComponent<Owner>();
        // The owner was created first, in the constructor, but its routine starts second; the
        // order b1, a1 therefore follows the starts and not the age of the objects.
        second.StartRoutine(Steps("b"));
        owner.StartRoutine(Steps("a"));
        HookLog.Take();

        engine.Step();

        Assert.Equal(["b1", "a1"], HookLog.Take());
    }

    [Fact]
    public void AnOperationIsDoneOnlyInTheQueuePhaseWithItsResultsAndCallbacks()
    {
        var operation = new TestOperation();
        var seen = new List<string?>();
        operation.Completed += op => seen.Add(((TestOperation)op).Result);

        operation.Report(0.5f);
        operation.Finish("loaded");
        // Finish only hands in the outcome. Completion and result stay hidden until the queue
        // phase of the next step.
        Assert.False(operation.IsDone);
        Assert.Null(operation.Result);

        engine.Step();

        Assert.True(operation.IsDone);
        // Completion raises the progress to 1, although 0.5 was the last value reported.
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(["loaded"], seen);
        // Subscribing to an operation that is already done calls the handler at once, with no
        // further step.
        operation.Completed += op => seen.Add("late subscriber");
        Assert.Equal(["loaded", "late subscriber"], seen);
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Logs before each yield, so the start gives name0 and each later step the next number, up to
    /// name2.
    /// </summary>
    private static IEnumerator Steps(string name)
    {
        for (var i = 0; i < 3; i++)
        {
            HookLog.Add($"{name}{i}");
            yield return null;
        }
    }

    private static IEnumerator Outer()
    {
        try
        {
            // Yielding an iterator nests it: Outer stays suspended here until Inner ends.
            yield return Inner();
        }
        finally
        {
            HookLog.Add("outer finally");
        }
    }

    /// <summary>
    /// The loop has no exit, so its finally block can run only when the iterator is disposed from
    /// outside.
    /// </summary>
    private static IEnumerator Inner()
    {
        try
        {
            while (true)
            {
                yield return null;
            }
        }
        finally
        {
            HookLog.Add("inner finally");
        }
    }

    private static IEnumerator Forever()
    {
        try
        {
            while (true)
            {
                yield return null;
            }
        }
        finally
        {
            HookLog.Add("finally");
        }
    }

    private static IEnumerator FailsInNested()
    {
        try
        {
            yield return BrokenNested();
        }
        finally
        {
            HookLog.Add("outer finally");
        }
    }

    private static IEnumerator BrokenNested()
    {
        try
        {
            // Moves the exception out of StartRoutine and into the next engine step.
            yield return null;
            throw new InvalidOperationException("broken step");
        }
        finally
        {
            HookLog.Add("nested finally");
        }
    }

    private static IEnumerator WaitsUntil(Func<bool> condition)
    {
        try
        {
            yield return new WaitUntil(condition);
            // Reached only when the wait ends normally, so its absence shows the routine was ended
            // while waiting.
            HookLog.Add("resumed");
        }
        finally
        {
            HookLog.Add("finally");
        }
    }

    private static IEnumerator Waits(Routine other)
    {
        yield return other;
        HookLog.Add($"waiter resumed@{EngineTime.FrameCount}");
    }

    private IEnumerator DestroysOwner()
    {
        try
        {
            // Lets StartRoutine return first, so the object is destroyed during an engine step.
            yield return null;
            HookLog.Add("before");
            EngineObject.DestroyImmediate(owner.SceneObject);
            HookLog.Add("after");
            yield return null;
            HookLog.Add("never");
        }
        finally
        {
            HookLog.Add("finally");
        }
    }

    /// <summary>
    /// Needs no behaviour of its own; it only gives routines a component to run on.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }
}
