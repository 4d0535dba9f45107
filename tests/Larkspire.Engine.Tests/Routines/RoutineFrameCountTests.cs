/*
 * Checks in which frame a routine resumes after yielding various wait objects. Host holds a
 * factory for the routine and starts it from its own Update in frame 1, while the iterator helpers
 * write label@frame entries to HookLog as they pass their yields. The test then steps the headless
 * engine and compares the log with the expected list. The factory and the operation must be set on
 * Host before the engine is stepped, because frame 1 is the start frame. Frames last 1/30 second,
 * which is how waits in seconds turn into frame counts.
 */
using System.Collections;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Routines;

public class RoutineFrameCountTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly Host host;

    public RoutineFrameCountTests()
    {
        HookLog.Start();
        host = new SceneObject("host").AddComponent<Host>();
    }

    /// <summary>
    /// Each list is the full log after 40 frames, so a routine that does not resume in that time
    /// shows just its begin entry. One second is 30 frames, giving 1 + 30 = 31; half a real second
    /// is 15 frames, giving 16. Zero and negative waits still cost one frame, the same as null.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "null", ["begin@1", "r@2"] },
        { "end of frame", ["begin@1", "eof@1", "eof@2"] },
        { "one second", ["begin@1", "r@31"] },
        { "zero seconds", ["begin@1", "r@2"] },
        { "negative seconds", ["begin@1", "r@2"] },
        { "reused wait object", ["begin@1", "r@6", "r@9"] },
        { "real seconds at time scale 0", ["begin@1", "r@16"] },
        { "game seconds at time scale 0", ["begin@1"] },
        { "wait until already true", ["begin@1", "r@2"] },
        { "wait while before frame 5", ["begin@1", "r@5"] },
        { "nested", ["begin@1", "inner@1", "inner@2", "r@2"] },
        { "task-style enumerator", ["begin@1", "r@4"] },
        { "handle of a finished routine", ["begin@1", "r@1"] },
        { "handle of a running routine", ["begin@1", "other ends@3", "r@3"] },
        { "operation finished at once", ["begin@1", "r@2"] },
        { "operation finished in frame 3", ["begin@1", "r@4"] },
        { "anchor refresh at the end of the fourth frame", ["begin@1", "eof@4"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RoutinesResumeInTheExpectedFrame(string yieldKind, string[] expected)
    {
        var operation = new TestOperation();
        // The handle and operation cases are wrapped in lambdas so that their arguments are
        // evaluated when Host calls Body in frame 1; otherwise StartRoutine would run here, before
        // the first frame.
        host.Body = yieldKind switch
        {
            "null" => Yields(null),
            "end of frame" => Yields(new EndOfFrame(), new EndOfFrame(), "eof"),
            "one second" => Yields(new WaitSeconds(1f)),
            "zero seconds" => Yields(new WaitSeconds(0f)),
            "negative seconds" => Yields(new WaitSeconds(-1f)),
            "reused wait object" => Reused(new WaitSeconds(0.1f)),
            "real seconds at time scale 0" => Scaled(new WaitRealSeconds(0.5f)),
            "game seconds at time scale 0" => Scaled(new WaitSeconds(0.5f)),
            "wait until already true" => Yields(new WaitUntil(() => true)),
            "wait while before frame 5" => Yields(new WaitWhile(() => EngineTime.FrameCount < 5)),
            "nested" => Yields(Inner()),
            "task-style enumerator" => Yields(new CountingTask(3)),
            "handle of a finished routine" => () => AwaitHandle(host.StartRoutine(Empty())),
            "handle of a running routine" => () => AwaitHandle(host.StartRoutine(EndsAtFrame(3))),
            "operation finished at once" => () => AwaitOperation(operation, finishAtFrame: 1),
            "operation finished in frame 3" => () => AwaitOperation(operation, finishAtFrame: 3),
            "anchor refresh at the end of the fourth frame" => () => Anchor(),
            _ => throw new ArgumentException(yieldKind),
        };
        host.Operation = operation;

        engine.RunFrames(40);

        Assert.Equal(expected, HookLog.Take());
    }

    [Fact]
    public void EndOfFrameResumesAfterTheLateUpdateAndTheGuiPass()
    {
        var order = new SceneObject("order").AddComponent<OrderProbe>();
        host.Body = Yields(new EndOfFrame(), null, "eof");
        engine.Step();
        Assert.Equal(["begin@1", "late@1", "gui@1", "eof@1"], HookLog.Take());
        Assert.NotNull(order);
    }

    [Fact]
    public void ARoutineQuitsTheGameAfterTwoFrames()
    {
        host.Body = () => QuitAfterTwoFrames();
        // The routine starts in frame 1, passes its two nulls in frames 2 and 3 and quits in frame
        // 3; the limit of 10 bounds the run if no quit comes.
        engine.RunUntil(() => engine.HasQuit, 10);
        Assert.Equal(3, engine.FrameCount);

        static IEnumerator QuitAfterTwoFrames()
        {
            yield return null;
            yield return null;
            Application.Quit();
        }
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Returns a factory, so no step of the routine runs until Host starts it. The second value is
    /// yielded just for the label eof; with another label it is ignored.
    /// </summary>
    private static Func<IEnumerator> Yields(object? first, object? second = null, string label = "r")
    {
        return () => Body();

        IEnumerator Body()
        {
            HookLog.Add($"begin@{EngineTime.FrameCount}");
            yield return first;
            HookLog.Add($"{label}@{EngineTime.FrameCount}");
            if (label == "eof")
            {
                yield return second;
                HookLog.Add($"{label}@{EngineTime.FrameCount}");
            }
        }
    }

    private static Func<IEnumerator> Reused(object wait)
    {
        return () => Body();

        IEnumerator Body()
        {
            HookLog.Add($"begin@{EngineTime.FrameCount}");
            // The two nulls move the first wait to frame 3, so 0.1 second (3 frames) ends in frame
            // 6. Yielding the same object again has to count afresh from there and ends in frame
            // 9.
            yield return null;
            yield return null;
            yield return wait;
            HookLog.Add($"r@{EngineTime.FrameCount}");
            yield return wait;
            HookLog.Add($"r@{EngineTime.FrameCount}");
        }
    }

    private static Func<IEnumerator> Scaled(object wait)
    {
        return () => Body();

        IEnumerator Body()
        {
            // Set ahead of the yield, so the wait begins with game time stopped: WaitSeconds gets
            // no nearer to its end, while WaitRealSeconds still finishes.
            EngineTime.TimeScale = 0f;
            HookLog.Add($"begin@{EngineTime.FrameCount}");
            yield return wait;
            HookLog.Add($"r@{EngineTime.FrameCount}");
        }
    }

    /// <summary>
    /// The outer routine goes on in the very frame in which this one ends, so inner@2 is followed
    /// by r@2 with no extra frame.
    /// </summary>
    private static IEnumerator Inner()
    {
        HookLog.Add($"inner@{EngineTime.FrameCount}");
        yield return null;
        HookLog.Add($"inner@{EngineTime.FrameCount}");
    }

    private static IEnumerator Empty()
    {
        yield break;
    }

    private static IEnumerator EndsAtFrame(int frame)
    {
        while (EngineTime.FrameCount < frame)
        {
            yield return null;
        }

        HookLog.Add($"other ends@{EngineTime.FrameCount}");
    }

    private static IEnumerator AwaitHandle(Routine handle)
    {
        HookLog.Add($"begin@{EngineTime.FrameCount}");
        yield return handle;
        HookLog.Add($"r@{EngineTime.FrameCount}");
    }

    private static IEnumerator AwaitOperation(TestOperation operation, int finishAtFrame)
    {
        HookLog.Add($"begin@{EngineTime.FrameCount}");
        // This runs inside Host.Update, during StartRoutine, so a value of 1 is still seen by the
        // check later in that same Update. An operation finished in frame 1 resumes the routine in
        // frame 2, and one finished in frame 3 resumes it in frame 4.
        operation.FinishAtFrame = finishAtFrame;
        yield return operation;
        HookLog.Add($"r@{EngineTime.FrameCount}");
    }

    private static IEnumerator Anchor()
    {
        HookLog.Add($"begin@{EngineTime.FrameCount}");
        for (var i = 0; i < 3; i++)
        {
            yield return null;
        }

        yield return new EndOfFrame();
        HookLog.Add($"eof@{EngineTime.FrameCount}");
    }

    /// <summary>Starts the test's routine in its update of frame 1.</summary>
    private sealed class Host : Behaviour
    {
        public Func<IEnumerator>? Body { get; set; }

        public TestOperation? Operation { get; set; }

        protected internal override void Update()
        {
            if (EngineTime.FrameCount == 1 && Body is not null)
            {
                StartRoutine(Body());
            }

            // Must come after the start, because the routine itself sets FinishAtFrame; with the
            // order swapped, a finish in frame 1 would be missed. With no operation the comparison
            // is false.
            if (Operation?.FinishAtFrame == EngineTime.FrameCount)
            {
                Operation.Finish();
            }
        }
    }

    private sealed class OrderProbe : Behaviour
    {
        protected internal override void LateUpdate() => HookLog.Add($"late@{EngineTime.FrameCount}");

        protected internal override void OnGuiPass() => HookLog.Add($"gui@{EngineTime.FrameCount}");
    }

    /// <summary>A game-style task: its step answers "more to come" until it has been stepped the given times.</summary>
    private sealed class CountingTask(int steps) : IEnumerator
    {
        private int done;

        public object? Current => null;

        /// <summary>
        /// With 3 steps, the calls in frames 1, 2 and 3 return true and the fourth returns false,
        /// so the waiting routine goes on in frame 4.
        /// </summary>
        public bool MoveNext() => ++done <= steps;

        public void Reset() => done = 0;
    }
}
