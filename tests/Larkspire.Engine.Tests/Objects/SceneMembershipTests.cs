/*
 * Tests which scene an object belongs to as it is created, reparented or kept across loads. An
 * object shares the scene of its root, and only objects without a parent are listed as scene
 * roots. The tests move small trees between the active scene and the kept scene and compare the
 * root lists, whose order matters.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Objects;

public class SceneMembershipTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    [Fact]
    public void NewObjectsAreActiveRootsOfTheActiveSceneInCreationOrder()
    {
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        var child = new SceneObject("child");
        child.Transform.SetParent(first.Transform);

        Assert.Equal([first, second], engine.Engine.ActiveScene.GetRootObjects());
        Assert.Same(engine.Engine.ActiveScene, child.Scene);
        Assert.True(child.ActiveInHierarchy);

        child.Transform.SetParent(null);
        // A child that loses its parent joins the end of the root list, although it was created
        // before this call.
        Assert.Equal([first, second, child], engine.Engine.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void KeepingAnObjectMovesItsWholeRootTreeOnce()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);

        // Passing the transform of a child moves the tree from its root down. The second call
        // finds the root already kept and must not list it twice.
        EngineObject.DontDestroyOnLoad(child.Transform);
        EngineObject.DontDestroyOnLoad(root);

        var kept = engine.Engine.KeptScene;
        Assert.Equal([root], kept.GetRootObjects());
        Assert.Same(kept, child.Scene);
        Assert.Equal(0, engine.Engine.ActiveScene.RootCount);
    }

    [Fact]
    public void ReparentingUnderAnObjectOfAnotherSceneMovesToThatScene()
    {
        var kept = new SceneObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var moved = new SceneObject("moved");
        var grandchild = new SceneObject("grandchild");
        grandchild.Transform.SetParent(moved.Transform);

        moved.Transform.SetParent(kept.Transform);
        // Only the middle object was reparented; its child follows it into the other scene.
        Assert.Same(engine.Engine.KeptScene, grandchild.Scene);

        // Removing the parent does not send the object back to the active scene. It stays in the
        // kept scene and becomes a root after "kept".
        moved.Transform.SetParent(null);
        Assert.Same(engine.Engine.KeptScene, moved.Scene);
        Assert.Equal([kept, moved], engine.Engine.KeptScene.GetRootObjects());
    }

    public void Dispose() => engine.Dispose();
}
