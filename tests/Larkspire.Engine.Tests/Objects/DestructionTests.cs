/*
 * Covers the two ways to destroy engine objects: Destroy, which waits for the destruction pass of
 * a frame, and DestroyImmediate, which runs the disable and destroy hooks before it returns. The
 * nested behaviours destroy themselves or others from inside their hooks and write each step to
 * HookLog, so the tests can read the order. Other tests fix which members still work on a
 * destroyed object, and that refused operations log an error and change nothing. One engine is
 * created per test and disposed afterwards.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Objects;

public class DestructionTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public DestructionTests() => HookLog.Start();

    [Fact]
    public void ADeferredDestroyLeavesTheObjectWorkingUntilTheDestructionPass()
    {
        var sceneObject = new SceneObject("x");
        var probe = sceneObject.AddComponent<DestroysItselfInUpdate>();
        // The object asks for its destruction in Update, yet the late update and the GUI pass of
        // that frame still reach it. Only then come the disable and destroy hooks, within the same
        // step.
        engine.Step();

        Assert.Equal(["update", "late", "gui", "disable", "destroy"], HookLog.Take());
        Assert.False(EngineObject.Exists(sceneObject));
        Assert.False(EngineObject.Exists(probe));
        Assert.False(EngineObject.Exists(sceneObject.Transform));
    }

    [Fact]
    public void DestroyImmediateFromTheObjectsOwnHookRunsTheHooksInsideTheCall()
    {
        var sceneObject = new SceneObject("x");
        var probe = sceneObject.AddComponent<DestroysItselfImmediately>();
        engine.Step();

        // "disable" and "destroy" stand between "before" and "after", which shows that the hooks
        // ran inside the call and that the calling Update then carried on.
        Assert.Equal(["before", "disable", "destroy", "after: MissingObjectException"], HookLog.Take());
        Assert.False(EngineObject.Exists(probe));
        Assert.Equal(0, engine.Engine.ActiveScene.RootCount);
    }

    [Fact]
    public void MemberAccessOnADestroyedObjectThrowsExceptTheSafeMembers()
    {
        var sceneObject = new SceneObject("gone");
        var probe = sceneObject.AddComponent<Probe>();
        // Read while the object is alive, to compare with the value after destruction.
        var id = sceneObject.InstanceId;
        EngineObject.DestroyImmediate(sceneObject);

        Assert.Throws<MissingObjectException>(() => sceneObject.Name);
        Assert.Throws<MissingObjectException>(() => sceneObject.Transform.Position);
        Assert.Throws<MissingObjectException>(() => sceneObject.SetActive(true));
        Assert.Throws<MissingObjectException>(() => probe.Enabled);
        Assert.Throws<MissingObjectException>(() => probe.SceneObject);
        // The id and the text form stay usable, so a destroyed object can still be identified in
        // logs.
        Assert.Equal(id, sceneObject.InstanceId);
        Assert.Equal("gone (SceneObject)", sceneObject.ToString());
        Assert.False(EngineObject.Exists(null));
        // Destroying something already gone must do nothing, so neither call may throw.
        EngineObject.Destroy(sceneObject);
        EngineObject.DestroyImmediate(probe);
    }

    [Fact]
    public void DestroyingATransformIsAnErrorAndChangesNothing()
    {
        var log = TestEngine.CollectLog(engine);
        var sceneObject = new SceneObject("x");
        EngineObject.Destroy(sceneObject.Transform);
        EngineObject.DestroyImmediate(sceneObject.Transform);
        // Gives a wrongly queued destroy the chance to run before the checks. The two refused
        // calls account for the two errors.
        engine.Step();

        Assert.True(EngineObject.Exists(sceneObject.Transform));
        Assert.Equal(2, log.Count(m => m.Level == LogLevel.Error));
    }

    [Fact]
    public void DestroyingAComponentAloneLeavesItsObject()
    {
        var sceneObject = new SceneObject("x");
        var probe = sceneObject.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        // Until the pass runs, a component marked for destruction is still found on its object.
        Assert.Same(probe, sceneObject.GetComponent<Probe>());

        engine.Step();

        Assert.Null(sceneObject.GetComponent<Probe>());
        Assert.True(EngineObject.Exists(sceneObject));
    }

    [Fact]
    public void WhatIsDestroyedByDestroyHooksGoesInTheSamePass()
    {
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        // The second object is queued only while the first one's destroy hook runs, so the pass
        // must also pick up requests made during it; a single step has to remove both.
        first.AddComponent<DestroysOtherOnDestroy>().Other = second;
        EngineObject.Destroy(first);

        engine.Step();

        Assert.False(EngineObject.Exists(second));
    }

    [Fact]
    public void ReparentingUnderItselfOrADescendantIsRefused()
    {
        var log = TestEngine.CollectLog(engine);
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);

        // Placing the parent below its own child would close a loop in the hierarchy. This and the
        // next call each log one error and leave the earlier links as they were.
        parent.Transform.SetParent(child.Transform);
        parent.Transform.SetParent(parent.Transform);

        Assert.Null(parent.Transform.Parent);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(2, log.Count(m => m.Level == LogLevel.Error));
    }

    public void Dispose() => engine.Dispose();

    private sealed class DestroysItselfInUpdate : Behaviour
    {
        protected internal override void Update()
        {
            HookLog.Add("update");
            EngineObject.Destroy(SceneObject);
        }

        protected internal override void LateUpdate() => HookLog.Add("late");

        protected internal override void OnGuiPass() => HookLog.Add("gui");

        protected internal override void OnDisable() => HookLog.Add("disable");

        protected internal override void OnDestroy() => HookLog.Add("destroy");
    }

    private sealed class DestroysItselfImmediately : Behaviour
    {
        protected internal override void Update()
        {
            HookLog.Add("before");
            EngineObject.DestroyImmediate(SceneObject);
            try
            {
                // The read is discarded; it is there only to trigger the check that throws on a
                // destroyed component.
                _ = SceneObject;
            }
            catch (MissingObjectException)
            {
                HookLog.Add("after: MissingObjectException");
            }
        }

        protected internal override void OnDisable() => HookLog.Add("disable");

        protected internal override void OnDestroy() => HookLog.Add("destroy");
    }

    private sealed class DestroysOtherOnDestroy : Behaviour
    {
        public SceneObject? Other { get; set; }

        protected internal override void OnDestroy() => EngineObject.Destroy(Other);
    }
}
