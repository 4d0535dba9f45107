/*
 * Pins down the frame in which a behaviour's Start runs relative to its creation and its first
 * update. Entries carry the frame number after the @ sign, and the first step of an engine is
 * frame 1. The tests create behaviours before the first frame, inside an update and from a posted
 * action, then step the engine and compare the log. Others switch a behaviour off, or destroy it,
 * before its Start is due.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Objects;

public class StartTimingTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public StartTimingTests() => HookLog.Start();

    [Fact]
    public void ABehaviourAddedBeforeTheFirstFrameStartsInItBeforeItsUpdate()
    {
        new SceneObject("x").AddComponent<FrameProbe>();
        engine.RunFrames(2);
        Assert.Equal(["p.start@1", "p.update@1", "p.late@1", "p.update@2", "p.late@2"], HookLog.Take());
    }

    [Fact]
    public void ABehaviourCreatedDuringAnUpdateStartsInTheNextFrame()
    {
        var spawner = new SceneObject("spawner").AddComponent<SpawnsInUpdate>();
        spawner.SpawnAtFrame = 2;
        engine.RunFrames(3);
        // Nothing is logged for frame 2, not even a late update: a behaviour created in the update
        // phase sits out the rest of that frame.
        Assert.Equal(["spawned.start@3", "spawned.update@3", "spawned.late@3"], HookLog.Take());
    }

    [Fact]
    public void ABehaviourCreatedByAPostedActionStartsInTheSameFrame()
    {
        engine.Step();
        // Posted actions run in the next step ahead of the starts, so the object made here is
        // started and updated in frame 2 itself.
        MainThread.Post(() => new SceneObject("posted").AddComponent<FrameProbe>());
        engine.Step();
        Assert.Equal(["p.start@2", "p.update@2", "p.late@2"], HookLog.Take());
    }

    /// <summary>
    /// Runs once by disabling the component and once by deactivating its object; both must hold
    /// Start back in the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABehaviourDisabledOrDeactivatedBeforeItsStartWaitsUntilItIsDueAgain(bool deactivateObject)
    {
        var sceneObject = new SceneObject("x");
        var probe = sceneObject.AddComponent<FrameProbe>();
        SwitchOff(false);
        engine.RunFrames(2);
        Assert.Empty(HookLog.Take());

        SwitchOff(true);
        engine.Step();
        Assert.Equal(["p.start@3", "p.update@3", "p.late@3"], HookLog.Take());

        // The argument is the new state: false switches the probe off, true switches it on again.
        void SwitchOff(bool on)
        {
            if (deactivateObject)
            {
                sceneObject.SetActive(on);
            }
            else
            {
                probe.Enabled = on;
            }
        }
    }

    [Fact]
    public void ABehaviourDestroyedBeforeItsStartNeverStarts()
    {
        var sceneObject = new SceneObject("x");
        sceneObject.AddComponent<FrameProbe>();
        EngineObject.DestroyImmediate(sceneObject);
        engine.RunFrames(2);
        Assert.Empty(HookLog.Take());
    }

    [Fact]
    public void StartRunsOnceEvenWhenTheBehaviourIsToggled()
    {
        var probe = new SceneObject("x").AddComponent<FrameProbe>();
        engine.Step();
        // Off and on again between two frames: the updates go on in frame 2, but no second start
        // appears.
        probe.Enabled = false;
        probe.Enabled = true;
        engine.Step();
        Assert.Equal(["p.start@1", "p.update@1", "p.late@1", "p.update@2", "p.late@2"], HookLog.Take());
    }

    [Fact]
    public void ARoutineStartedInStartRunsItsFirstStepInsideTheStart()
    {
        new SceneObject("x").AddComponent<StartsARoutine>();
        engine.RunFrames(2);
        // The first step is logged between the two start entries, so StartRoutine runs the routine
        // up to its first yield before it returns. Yielding null then resumes it in the next
        // frame.
        Assert.Equal(["start begins@1", "routine step@1", "start ends@1", "routine step@2"], HookLog.Take());
    }

    public void Dispose() => engine.Dispose();

    private sealed class StartsARoutine : Behaviour
    {
        protected internal override void Start()
        {
            HookLog.Add($"start begins@{EngineTime.FrameCount}");
            StartRoutine(Steps());
            HookLog.Add($"start ends@{EngineTime.FrameCount}");
        }

        private static System.Collections.IEnumerator Steps()
        {
            // Endless on purpose: the yield hands control back each round, and the number of
            // frames run limits the entries.
            while (true)
            {
                HookLog.Add($"routine step@{EngineTime.FrameCount}");
                yield return null;
            }
        }
    }

    private sealed class SpawnsInUpdate : Behaviour
    {
        public int SpawnAtFrame { get; set; }

        protected internal override void Update()
        {
            if (EngineTime.FrameCount == SpawnAtFrame)
            {
                // The label is set after AddComponent, yet in time for the log, because Start and
                // the first update wait until the next frame.
                new SceneObject("spawned").AddComponent<FrameProbe>().Label = "spawned";
            }
        }
    }
}
