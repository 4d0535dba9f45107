/*
 * Exercises MenuCache, which keeps one instance of a screen carrying an ICachableMenu component
 * and clones other screens for each spawn. Screen builds both kinds of template, and the tests
 * spawn them under a host, despawn or destroy them, and compare instances by reference.
 * Destruction is checked only after scene.Frame has run. The cache is reached through static
 * calls, while the scene, host and templates are made anew for each test and disposed with it.
 */
using System.Numerics;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.objectPool;

public sealed class MenuCacheTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the scene exists before the host and the templates
    /// are created.
    /// </summary>
    private readonly UiScene scene = new();
    private readonly SceneObject host = new("Content") { Layer = 5 };
    private readonly SceneObject home = Screen("HomeMenu", cachable: true);
    private readonly SceneObject squad = Screen("SquadMenu", cachable: false);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void ACachableScreenComesBackAsItWasLeft()
    {
        var first = MenuCache.Spawn(home, host);
        // The new name marks the instance's state: a fresh clone would have a child called "List"
        // again.
        first.Transform.GetChild(0).SceneObject.Name = "Scrolled";
        MenuCache.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(MenuCache.ParkingObjectName, first.Transform.Parent!.SceneObject.Name);

        var again = MenuCache.Spawn(home, host);

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal("Scrolled", again.Transform.GetChild(0).SceneObject.Name);
        Assert.Same(host.Transform, again.Transform.Parent);
    }

    [Fact]
    public void OtherScreensAreNewEachTimeAndDestroyedWhenTheyLeave()
    {
        var first = MenuCache.Spawn(squad, host);
        var second = MenuCache.Spawn(squad, host);
        MenuCache.Despawn(first);
        scene.Frame();

        Assert.NotSame(first, second);
        Assert.False(EngineObject.Exists(first));
    }

    [Fact]
    public void ASpawnedScreenIsPlacedUnderItsParentOnTheParentsLayer()
    {
        var screen = MenuCache.Spawn(squad, host);

        Assert.Same(host.Transform, screen.Transform.Parent);
        Assert.Equal(Vector3.Zero, screen.Transform.LocalPosition);
        Assert.Equal(Vector3.One, screen.Transform.LocalScale);
        Assert.Equal(5, screen.Layer);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void ClearDestroysTheCachedScreensSoTheNextSpawnClonesAgain()
    {
        var first = MenuCache.Spawn(home, host);

        MenuCache.Clear();
        scene.Frame();

        Assert.False(EngineObject.Exists(first));
        Assert.NotSame(first, MenuCache.Spawn(home, host));
    }

    /// <summary>
    /// The cache still has an entry for the destroyed screen, so Spawn has to check that the
    /// instance exists before handing it out.
    /// </summary>
    [Fact]
    public void ACachedScreenDestroyedByAnythingElseIsClonedAnew()
    {
        var first = MenuCache.Spawn(home, host);
        EngineObject.Destroy(first);
        scene.Frame();

        var again = MenuCache.Spawn(home, host);

        Assert.True(EngineObject.Exists(again));
        Assert.NotSame(first, again);
    }

    private static SceneObject Screen(string name, bool cachable) => Templates.Build(() =>
    {
        var screen = new SceneObject(name);
        if (cachable)
        {
            // This component alone separates the two kinds of screen; without it the cache clones
            // on each spawn and destroys on despawn.
            screen.AddComponent<CachableScreen>();
        }

        new SceneObject("List").Transform.SetParent(screen.Transform, false);
        return screen;
    });

    private sealed class CachableScreen : Behaviour, ICachableMenu;
}
