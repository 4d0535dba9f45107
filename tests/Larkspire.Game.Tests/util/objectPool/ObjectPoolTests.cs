/*
 * Exercises ObjectPool, the static front that finds a pool by template, and Pool with PooledObject
 * used directly. A spawned instance is either handed out or parked inactive under a root object
 * named after its template, and the tests follow instances between those states by reference.
 * Objects may also be destroyed behind the pool's back, so several tests destroy first, run a
 * frame and then look at what the pool still hands out or records.
 */
using System.Numerics;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util.objectPool;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly SceneObject spinner = Templates.Build(() => new SceneObject("Spinner"));

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheFirstSpawnParksUnderAnObjectNamedAfterTheTemplateAndAGivenBackInstanceComesBack()
    {
        var first = ObjectPool.Spawn(spinner, true)!;
        Assert.Single(RootsNamed("Spinner Pool"));
        Assert.True(first.ActiveSelf);

        ObjectPool.Despawn(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal("Spinner Pool", first.Transform.Parent!.SceneObject.Name);

        var again = ObjectPool.Spawn(spinner, true);
        Assert.Same(first, again);
        Assert.True(again!.ActiveSelf);
        Assert.Single(RootsNamed("Spinner Pool"));
    }

    /// <summary>
    /// A layer from 0 to 31 is applied as given, and -1 takes the parent's layer, here 7. Other
    /// values such as 32 and -2 leave the instance on its template's layer, here 4.
    /// </summary>
    [Theory]
    [InlineData(31, 31)]
    [InlineData(32, 4)]
    [InlineData(-2, 4)]
    [InlineData(-1, 7)]
    public void AddChildPlacesTheInstanceAndAppliesTheLayerRule(int layer, int expected)
    {
        var template = Templates.Build(() => new SceneObject("Dot") { Layer = 4 });
        var parent = new SceneObject("Indicator") { Layer = 7 };
        // The parent sits off the origin, so a zero local position shows that the instance is
        // placed relative to it.
        parent.Transform.LocalPosition = new Vector3(5f, 5f, 0f);

        var dot = ObjectPool.AddChild(parent, template, layer)!;

        Assert.Same(parent.Transform, dot.Transform.Parent);
        Assert.Equal(Vector3.Zero, dot.Transform.LocalPosition);
        Assert.Equal(Vector3.One, dot.Transform.LocalScale);
        Assert.Equal(expected, dot.Layer);
    }

    [Fact]
    public void DespawningAnObjectNoPoolHandedOutDestroysIt()
    {
        var stranger = new SceneObject("Stranger");

        ObjectPool.Despawn(stranger);
        scene.Frame();

        Assert.False(EngineObject.Exists(stranger));
    }

    [Fact]
    public void ClearDestroysParkedAndHandedOutInstancesAndTheNextSpawnStartsAFreshPool()
    {
        var parked = ObjectPool.Spawn(spinner, true)!;
        var inUse = ObjectPool.Spawn(spinner, true)!;
        ObjectPool.Despawn(parked);
        // Taken before Clear, while the parked instance still has a parent to ask for.
        var parking = parked.Transform.Parent!.SceneObject;

        ObjectPool.Clear();
        scene.Frame();

        Assert.False(EngineObject.Exists(parked));
        Assert.False(EngineObject.Exists(inUse));
        Assert.False(EngineObject.Exists(parking));
        var fresh = ObjectPool.Spawn(spinner, true)!;
        Assert.NotSame(parked, fresh);
        Assert.Single(RootsNamed("Spinner Pool"));
    }

    /// <summary>
    /// One instance is destroyed while parked and the other while handed out. The next spawn must
    /// pass over the first, and both must drop out of the records, which leaves a count of 1 for
    /// the new instance.
    /// </summary>
    [Fact]
    public void InstancesDestroyedByTheirUsersAreSkippedAndForgotten()
    {
        var first = ObjectPool.Spawn(spinner, true)!;
        var second = ObjectPool.Spawn(spinner, true)!;
        ObjectPool.Despawn(first);
        EngineObject.Destroy(first);
        EngineObject.Destroy(second);
        scene.Frame();

        var next = ObjectPool.Spawn(spinner, false)!;

        Assert.True(EngineObject.Exists(next));
        Assert.False(next.ActiveSelf);
        Assert.Equal(1, ObjectPool.RecordedInstanceCount);
    }

    /// <summary>
    /// A destroyed template is treated like a missing one: each of the two calls returns null and
    /// logs one warning, hence 2.
    /// </summary>
    [Fact]
    public void SpawningWithoutATemplateWarnsAndGivesNone()
    {
        using var log = new LogCapture();
        var gone = Templates.Build(() => new SceneObject("Gone"));
        EngineObject.Destroy(gone);
        scene.Frame();

        Assert.Null(ObjectPool.Spawn(null, true));
        Assert.Null(ObjectPool.AddChild(new SceneObject("Parent"), gone));

        Assert.Equal(2, log.At(GameLogLevel.Warning).Count());
    }

    [Fact]
    public void APooledObjectGivesItselfBackToItsPool()
    {
        var pool = new Pool(spinner);
        var instance = pool.Spawn(true);
        var pooled = instance.AddComponent<PooledObject>();
        // The component has to know its pool before Despawn, since this pool was built directly
        // and not through ObjectPool.
        pooled.Initialize(pool);

        pooled.Despawn();

        Assert.Equal(0, pool.activeObjectCount);
        Assert.Same(instance, pool.Spawn(true));
    }

    /// <summary>
    /// Destroyed objects are filtered out, so a parking object that Clear removed is not counted
    /// beside its successor.
    /// </summary>
    private static SceneObject[] RootsNamed(string name) =>
        SceneManager.GetActiveScene().GetRootObjects().Where(o => o.Name == name && EngineObject.Exists(o)).ToArray();
}
