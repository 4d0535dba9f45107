/*
 * Tests what happens when a behaviour changes the set of updated behaviours while the update phase
 * is running. The objects m, b and c are created in that order, and the mutator on m applies one
 * change in frame 2, before the turns of b and c. Each Updater logs its object's name, so the log
 * of a frame shows who was updated and in which order.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Objects;

public class MutationDuringPhaseTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public MutationDuringPhaseTests() => HookLog.Start();

    public static TheoryData<string, string[]> Cases => new()
    {
        // The mutator (created first) acts in its update of frame 2 on the later probes.
        { "disable later", ["m", "c"] },
        { "deactivate later", ["m", "c"] },
        { "destroy later immediately", ["m", "c"] },
        { "destroy later at end of frame", ["m", "b", "c"] },
        { "enable a disabled one", ["m", "c"] },
        { "add a new one", ["m", "b", "c"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChangesDuringUpdateAreSkippedOrDeferred(string change, string[] updatedInFrame2)
    {
        var mutator = new SceneObject("m").AddComponent<Mutator>();
        var b = new SceneObject("b").AddComponent<Updater>();
        new SceneObject("c").AddComponent<Updater>();
        if (change == "enable a disabled one")
        {
            // Set before the first step, so b is not among the updated behaviours when the mutator
            // enables it in frame 2.
            b.Enabled = false;
        }

        mutator.Change = change switch
        {
            "disable later" => () => b.Enabled = false,
            "deactivate later" => () => b.SceneObject.SetActive(false),
            "destroy later immediately" => () => EngineObject.DestroyImmediate(b.SceneObject),
            "destroy later at end of frame" => () => EngineObject.Destroy(b.SceneObject),
            "enable a disabled one" => () => b.Enabled = true,
            "add a new one" => () => new SceneObject("n").AddComponent<Updater>(),
            _ => throw new ArgumentException(change),
        };
        engine.Step();
        // Frame 1 only gets everything running; its entries are dropped.
        HookLog.Take();

        engine.Step();

        Assert.Equal(updatedInFrame2, HookLog.Take());
        engine.Step();
        var frame3 = HookLog.Take();
        // Frame 3 is checked only for duplicates, so a behaviour that was enabled or added may not
        // end up registered twice.
        Assert.Equal(frame3.Distinct().Count(), frame3.Length);
    }

    public void Dispose() => engine.Dispose();

    private class Updater : Behaviour
    {
        protected internal override void Update() => HookLog.Add(SceneObject.Name);
    }

    private sealed class Mutator : Updater
    {
        public Action? Change { get; set; }

        protected internal override void Update()
        {
            // Logs first, so "m" leads the list even when the change affects the log.
            base.Update();
            // Limits the change to one frame; repeating it in frame 3 would add another object in
            // the case that creates one.
            if (EngineTime.FrameCount == 2)
            {
                Change?.Invoke();
            }
        }
    }
}
