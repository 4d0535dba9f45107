/*
 * Spawns objects through one Pool per template and remembers which pool each instance came from,
 * so Despawn needs only the instance. The store of the current engine holds both maps, template to
 * pool and instance to pool. An instance stays in the second map while it is parked; its entry
 * ends when it is found destroyed or when Clear runs. AddChild is Spawn followed by placing the
 * instance under a parent.
 */
using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.objectPool;

/// <summary>
/// Reuses instances of templates: one pool per template, instances parked under an object named after the
/// template with " Pool". One store per engine (the game runs one), so tests with engines of their own do not meet.
/// </summary>
public static class ObjectPool
{
    private const int ParentLayer = -1;
    private const int LastLayer = 31;

    private static readonly ConditionalWeakTable<Engine, Store> Stores = new();

    private static Store Current => Stores.GetValue(Engine.Current, _ => new Store());

    /// <summary>The instances handed out or parked that are still recorded (destroyed ones are dropped on the next spawn).</summary>
    internal static int RecordedInstanceCount => Current.InstanceMapping.Count;

    public static SceneObject? Spawn(SceneObject? template, bool activated)
    {
        if (!EngineObject.Exists(template))
        {
            GameLog.Warning("ObjectPool.Spawn without a template: nothing spawned");
            return null;
        }

        var store = Current;
        // Scans all recorded instances on each spawn, so its cost grows with their number.
        store.ForgetDestroyedInstances();
        if (!store.PrefabMapping.TryGetValue(template, out var pool))
        {
            pool = new Pool(template, Pool.DEFAULT_POOL_SIZE);
            store.PrefabMapping[template] = pool;
        }

        var instance = pool.Spawn(activated);
        store.InstanceMapping[instance] = pool;
        return instance;
    }

    public static SceneObject? AddChild(SceneObject? parent, SceneObject? template) => AddChild(parent, template, ParentLayer);

    public static SceneObject? AddChild(SceneObject? parent, SceneObject? template, int layer)
    {
        var instance = Spawn(template, true);
        // Without a living parent the instance is still returned, active but not moved.
        if (!EngineObject.Exists(instance) || !EngineObject.Exists(parent))
        {
            return instance;
        }

        instance.Transform.SetParent(parent.Transform, false);
        instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        instance.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        instance.Transform.LocalScale = System.Numerics.Vector3.One;
        // ParentLayer copies the parent's layer, 0 to 31 is set as given, and another value such
        // as 32 leaves the instance's layer as it was.
        if (layer == ParentLayer)
        {
            instance.Layer = parent.Layer;
        }
        else if (layer is >= 0 and <= LastLayer)
        {
            instance.Layer = layer;
        }

        return instance;
    }

    public static void Despawn(SceneObject? obj)
    {
        if (obj == null)
        {
            return;
        }

        var store = Current;
        // An object that is not recorded here has no pool to go back to, so it is destroyed.
        if (!store.InstanceMapping.TryGetValue(obj, out var pool))
        {
            EngineObject.Destroy(obj);
            return;
        }

        if (!EngineObject.Exists(obj))
        {
            store.InstanceMapping.Remove(obj);
            return;
        }

        pool.Despawn(obj);
    }

    public static void Clear()
    {
        var store = Current;
        foreach (var pool in store.PrefabMapping.Values)
        {
            // ParkingObjectIfAny is read instead of parentObjectTransform, whose getter could make
            // a new parking object only for it to be destroyed here.
            if (EngineObject.Exists(pool.ParkingObjectIfAny))
            {
                EngineObject.Destroy(pool.ParkingObjectIfAny.SceneObject);
            }
        }

        store.PrefabMapping.Clear();
        // The keys cover instances in use as well as parked ones, so objects still handed out go
        // too.
        foreach (var instance in store.InstanceMapping.Keys)
        {
            EngineObject.Destroy(instance);
        }

        store.InstanceMapping.Clear();
    }

    private sealed class Store
    {
        public Dictionary<SceneObject, Pool> PrefabMapping { get; } = [];

        public Dictionary<SceneObject, Pool> InstanceMapping { get; } = [];

        // Instances destroyed by their users would otherwise stay recorded until the next logout.
        public void ForgetDestroyedInstances()
        {
            foreach (var gone in InstanceMapping.Keys.Where(i => !EngineObject.Exists(i)).ToArray())
            {
                InstanceMapping.Remove(gone);
            }
        }
    }
}
