/*
 * Checks what `EngineObject.Instantiate` copies, shares or resets, and how dormant templates
 * behave. `BuildFixture` makes a panel with an inactive child whose references point up, down and
 * out of the tree; tests clone it directly or through `Templates.Build` and compare the result
 * with the source. `HookLog` is shared static state: the constructor starts it, and `Take` hands
 * over the entries so far and empties it.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Cloning;

public sealed class CloneTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly SceneObject outside;

    public CloneTests()
    {
        // Started before the first object is made, so the log covers everything a test builds.
        HookLog.Start();
        outside = new SceneObject("outside");
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Runs once from a dormant template and once from a live object; the copy must come out the
    /// same both ways.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyRemapsInsideReferencesSharesOutsideOnesAndGetsItsOwnRuntimeState(bool fromTemplate)
    {
        var original = fromTemplate ? Templates.Build(BuildFixture) : BuildFixture();
        var rootLink = original.GetComponent<Linked>()!;
        var childLink = original.Transform.Find("child")!.SceneObject.GetComponent<Linked>()!;
        // Drops the callbacks caused by building the source, so the list at the end holds only
        // those of the copying.
        HookLog.Take();

        var copy = EngineObject.Instantiate(original);

        var copyRoot = copy.GetComponent<Linked>()!;
        var copyChild = copy.Transform.Find("child")!.SceneObject.GetComponent<Linked>()!;
        Assert.Equal("panel", copy.Name);
        Assert.Equal("child", copyChild.SceneObject.Name);
        Assert.Same(copyChild.Transform, copyRoot.Inside);
        Assert.Same(outside, copyRoot.Outside);
        // The list holds the panel's own component as well as the child's; both entries must point
        // into the copy.
        Assert.Equal([copyRoot, copyChild], copyRoot.Peers);
        Assert.NotSame(rootLink.Peers, copyRoot.Peers);
        // The empty slot is kept, so the array has the same length and positions as the source.
        Assert.Equal([copyChild, null!], copyRoot.PeerArray);
        Assert.Same(copyChild, copyRoot.Held);
        Assert.Equal((7, "seven", 3), (copyRoot.Count, copyRoot.Text, copyRoot.AuthoredPrivate));
        // The source holds 9, so a 0 here proves that the field was left out and not copied.
        Assert.Equal(0, copyRoot.RuntimeOnly);
        Assert.NotSame(rootLink.Clicked, copyRoot.Clicked);
        // The source has one listener; the copy must not call back into the view it was cloned
        // from.
        Assert.Empty(copyRoot.Clicked.Listeners);
        Assert.NotSame(rootLink.Anchor, copyRoot.Anchor);
        Assert.Same(copyChild.Transform, copyRoot.Anchor.Target);
        Assert.Equal(0.5f, copyRoot.Anchor.Relative);
        Assert.Empty(copyRoot.Anchor.Cache);
        // Redirecting references must touch only the copy, so the source's child still points at
        // the source's root.
        Assert.Same(original.Transform, childLink.Inside);
        Assert.Same(rootLink.Look, copyRoot.Look);
        Assert.Same(rootLink.Curve, copyRoot.Curve);
        // Serialization callbacks reach the whole tree, first all before, then all after. The
        // child gets no create or enable, because its object is inactive and its component
        // disabled.
        Assert.Equal(
            ["panel.beforeSerialize", "child.beforeSerialize", "panel.afterDeserialize", "child.afterDeserialize", "panel.create", "panel.enable"],
            HookLog.Take());
    }

    [Fact]
    public void FlagsTagsLayersAndPlacementAreCopied()
    {
        var original = BuildFixture();
        original.Tag = "header";
        original.Layer = 5;
        original.Transform.LocalPosition = new Vector3(1, 2, 3);
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        var under = EngineObject.Instantiate(original, parent.Transform);
        var atRoot = EngineObject.Instantiate(original);

        var child = under.Transform.Find("child")!.SceneObject;
        Assert.Equal(("header", 5), (under.Tag, under.Layer));
        Assert.False(child.ActiveSelf);
        Assert.False(child.GetComponent<Linked>()!.Enabled);
        Assert.Equal(new Vector3(1, 2, 3), under.Transform.LocalPosition);
        // The local position is kept and the parent's added to it: 10 + 1 = 11 on x.
        Assert.Equal(new Vector3(11, 2, 3), under.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), atRoot.Transform.Position);
        Assert.Same(engine.Engine.ActiveScene, atRoot.Scene);
        Assert.Null(atRoot.Transform.Parent);
    }

    [Fact]
    public void ATemplateIsDormantAndGetsNoHooksButAnswersQueries()
    {
        var template = Templates.Build(BuildFixture);
        // Two frames give the engine the chance to call hooks on the template, which it must not
        // take.
        engine.RunFrames(2);

        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.NotNull(template.GetComponent<Linked>());
        // The log has run since the constructor, so this also proves that building the template
        // triggered no create or enable.
        Assert.Equal(["panel.afterDeserialize", "child.afterDeserialize"], HookLog.Take());
        Assert.DoesNotContain(template, engine.Engine.ActiveScene.GetRootObjects());
    }

    [Fact]
    public void CloningAComponentCopiesItsObjectAndGivesTheCopysComponent()
    {
        var original = BuildFixture();
        var link = original.GetComponent<Linked>()!;

        var copy = EngineObject.Instantiate(link);

        Assert.NotSame(link, copy);
        Assert.NotSame(original, copy.SceneObject);
        // The child came along with its Transform and its `Linked`, so the whole tree was copied
        // and not just the component asked for.
        Assert.Equal(2, copy.SceneObject.Transform.Find("child")!.SceneObject.ComponentsCore.Count);
    }

    [Fact]
    public void ATemplateBuilderThatReturnsNoOwnRootIsRefusedAndLeavesNothing()
    {
        var live = new SceneObject("live");

        // The returned object existed before the build began, so it cannot serve as the template's
        // root.
        Assert.Throws<InvalidOperationException>(() => Templates.Build(() =>
        {
            _ = new SceneObject("stray");
            return live;
        }));
        // The stray object made by the builder is removed again, while `live`, which it did not
        // create, stays in the scene.
        Assert.Equal(["outside", "live"], engine.Engine.ActiveScene.GetRootObjects().Select(o => o.Name));
    }

    private SceneObject BuildFixture()
    {
        var root = new SceneObject("panel");
        var rootLink = root.AddComponent<Linked>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform, false);
        var childLink = child.AddComponent<Linked>();
        childLink.Enabled = false;
        // Child and root refer to each other, so a copy has to cope with a cycle.
        childLink.Inside = root.Transform;
        child.SetActive(false);
        rootLink.Inside = child.Transform;
        rootLink.Outside = outside;
        rootLink.Peers = [rootLink, childLink];
        rootLink.PeerArray = [childLink, null!];
        rootLink.Held = childLink;
        rootLink.Count = 7;
        rootLink.Text = "seven";
        rootLink.AuthoredPrivate = 3;
        // Differs from the default on purpose, so that a copied value could be told from a reset
        // one.
        rootLink.RuntimeOnly = 9;
        rootLink.Clicked.Listeners.Add(() => { });
        rootLink.Look = new Material(Shader.Find(BuiltInShaders.UnlitColor)!);
        rootLink.Curve = AnimationCurve.Linear(0, 0, 1, 1);
        rootLink.Anchor = new AnchorPoint { Target = child.Transform, Relative = 0.5f, Cache = { ["a"] = 1 } };
        return root;
    }
}
