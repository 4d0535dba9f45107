/*
 * Exercises ContentTweener, which moves one screen out and another in under a host object and
 * reports progress through a ContentChange and messages sent to the screens. The constructor
 * builds the host and tweener, Screen adds children whose ScreenJournal writes into one shared
 * journal, and the tests call Tween and then run the host's clock. Tween takes the incoming screen
 * first and the outgoing one second, and either may be null. The journal therefore gives the order
 * of messages across screens.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view;

public sealed class ContentTweenerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, which already adds the host to this
    /// scene.
    /// </summary>
    private readonly UiScene scene = new();
    private readonly ContentTweener tweener;
    private readonly List<string> journal = [];

    public ContentTweenerTests()
    {
        var host = scene.Add<UiColorRect>("Content");
        host.SetDimensions(1200, 800);
        tweener = host.SceneObject.AddComponent<ContentTweener>();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void WithoutObjectsBothHalvesEndAtOnce()
    {
        var change = Change();

        tweener.Tween(null, null, 1, change);

        Assert.True(change.outFinished && change.inFinished);
        Assert.False(tweener.tweeningIn || tweener.tweeningOut);
    }

    [Fact]
    public void AChangeFadesTheOldScreenOutAndTheNewInAndTellsBothByMessage()
    {
        var old = Screen("Squad");
        var next = Screen("Shop");

        var change = Change();

        tweener.Tween(next.SceneObject, old.SceneObject, 1, change);
        // No frame has run yet, so these are the starting values that Tween itself applies: the
        // old screen is still opaque, the new one transparent and scaled to 0.96.
        Assert.Equal((1f, 0f), (old.Alpha, next.Alpha));
        Assert.Equal(new Vector3(0.96f, 0.96f, 1f), next.Transform.LocalScale);
        Assert.False(change.outFinished || change.inFinished);
        scene.Host.RunFor(0.5f);

        Assert.Equal(["Squad:OnTweenOutStarted", "Shop:OnTweenInStarted", "Squad:OnTweenOutFinished", "Shop:OnTweenInFinished"], journal);
        Assert.Equal(1f, next.Alpha, 0.001f);
        Assert.Equal(Vector3.One, next.Transform.LocalScale);
        Assert.True(change.outFinished && change.inFinished);
        // The outgoing screen is looked for only after a further frame, when its destruction has
        // taken effect.
        scene.Frame();
        Assert.False(EngineObject.Exists(old));
    }

    /// <summary>
    /// Only a negative direction picks the backward set; 0 counts as forward. The two start alphas
    /// differ so that the value read right after Tween tells which set was used.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.25f)]
    [InlineData(0, 0.75f)]
    [InlineData(1, 0.75f)]
    public void TheDirectionChoosesTheTransitionSet(int direction, float startAlpha)
    {
        tweener.inTransitionBackward = new TransitionConfig { fromAlpha = 0.25f, duration = 0.1f };
        tweener.inTransitionForward = new TransitionConfig { fromAlpha = 0.75f, duration = 0.1f };
        var next = Screen("Shop");

        tweener.Tween(next.SceneObject, null, direction, Change());

        Assert.Equal(startAlpha, next.Alpha);
    }

    /// <summary>
    /// One out tween runs at a time. First starts at once, Second and Third wait, and the one added
    /// last is taken next, which gives First, Third, Second.
    /// </summary>
    [Fact]
    public void WaitingOutTweensAreServedNewestFirst()
    {
        var first = Screen("First");
        var second = Screen("Second");
        var third = Screen("Third");

        tweener.Tween(null, first.SceneObject, 1, Change());
        tweener.Tween(null, second.SceneObject, 1, Change());
        tweener.Tween(null, third.SceneObject, 1, Change());
        // Long enough for the three tweens to run one after another.
        scene.Host.RunFor(1.5f);

        Assert.Equal(["First:OnTweenOutStarted", "Third:OnTweenOutStarted", "Second:OnTweenOutStarted"],
            journal.Where(e => e.EndsWith("OutStarted", StringComparison.Ordinal)));
        Assert.False(tweener.tweeningOut);
    }

    [Fact]
    public void WithoutDestroyingTheOutgoingScreenStaysWhereItIs()
    {
        tweener.destroyOutObjectOnFinish = false;
        var old = Screen("Squad");

        tweener.Tween(null, old.SceneObject, 1, Change());
        scene.Host.RunFor(0.5f);

        Assert.True(EngineObject.Exists(old));
        Assert.Same(tweener.Transform, old.Transform.Parent);
        Assert.Contains("Squad:OnTweenOutFinished", journal);
    }

    /// <summary>
    /// A screen with a scroll view on its root object is not tweened directly: it is put under a
    /// clone of the wrapper, which is tweened in its place. At the end the screen returns to the
    /// host with its four sides anchored at offset 0, and the wrapper is destroyed.
    /// </summary>
    [Fact]
    public void AScreenWithAScrollViewAtItsRootTweensInAWrapperAndComesBackAnchoredToTheHost()
    {
        tweener.wrapper = Templates.Build(() =>
        {
            var wrapper = new SceneObject("Wrapper") { Tag = ContentTweener.WrapperTag };
            wrapper.AddComponent<UiColorRect>();
            return wrapper;
        });
        var list = Screen("Ranking");
        list.SceneObject.AddComponent<UiPanel>();
        list.SceneObject.AddComponent<UiScrollView>();
        var journalOfList = list.GetComponent<ScreenJournal>()!;
        // Gives this screen a list of its own in place of the shared journal. Each message must
        // appear in it just once although the screen sits inside a wrapper.
        journalOfList.Entries = [];

        tweener.Tween(list.SceneObject, null, 1, Change());
        // Held from here on, because the screen's parent is the host again once the tween ends.
        var parentWhileTweening = list.Transform.Parent!.SceneObject;
        Assert.True(parentWhileTweening.CompareTag(ContentTweener.WrapperTag));
        scene.Host.RunFor(0.5f);

        Assert.Same(tweener.Transform, list.Transform.Parent);
        Assert.Equal(["Ranking:OnTweenInStarted", "Ranking:OnTweenInFinished"], journalOfList.Entries);
        Assert.All(new[] { list.LeftAnchor, list.RightAnchor, list.TopAnchor, list.BottomAnchor }, a =>
        {
            Assert.Same(tweener.Transform, a.Target);
            Assert.Equal(0, a.Absolute);
        });
        scene.Frame();
        Assert.False(EngineObject.Exists(parentWhileTweening));
    }

    private UiColorRect Screen(string name)
    {
        var screen = scene.Add<UiColorRect>(name, tweener.SceneObject);
        screen.SetDimensions(400, 400);
        screen.SceneObject.AddComponent<ScreenJournal>().Entries = journal;
        return screen;
    }

    /// <summary>
    /// Each tween gets its own instance, since the finished flags are kept on it.
    /// </summary>
    private static ContentChange Change() => new(null);
}
