/*
 * Keeps returned instances of one template inactive on a stack, so the last one returned is the
 * first reused, and clones the template when the stack has no living one. Spawn raises
 * activeObjectCount and parking an instance lowers it. PooledObject lowers it too, when an
 * instance initialised with this pool is destroyed while not parked.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.objectPool;

/// <summary>The parked instances of one template, under a parking object named after it with " Pool".</summary>
public class Pool
{
    public const int DEFAULT_POOL_SIZE = 1;

    private readonly Stack<SceneObject> inactiveObjects;
    private readonly SceneObject original;
    private Transform? _parentObjectTransform;

    public Pool(SceneObject original)
        : this(original, DEFAULT_POOL_SIZE)
    {
    }

    public Pool(SceneObject original, int capacity)
    {
        this.original = original;
        // The capacity only sizes the stack: it makes no instances and sets no limit, and a
        // negative one counts as 0.
        inactiveObjects = new Stack<SceneObject>(Math.Max(capacity, 0));
        _parentObjectTransform = NewParkingObject();
    }

    /// <summary>Instances handed out and not yet returned: bookkeeping only.</summary>
    public int activeObjectCount { get; internal set; }

    /// <summary>The parking object; made again when something else destroyed it.</summary>
    public Transform parentObjectTransform
    {
        get => EngineObject.Exists(_parentObjectTransform) ? _parentObjectTransform : _parentObjectTransform = NewParkingObject();
        set => _parentObjectTransform = value;
    }

    internal Transform? ParkingObjectIfAny => _parentObjectTransform;

    public SceneObject Spawn(bool activated)
    {
        SceneObject? instance = null;
        while (instance == null && inactiveObjects.Count > 0)
        {
            var parked = inactiveObjects.Pop();
            if (EngineObject.Exists(parked))
            {
                instance = parked;
            }
        }

        instance ??= CreateNew();
        // A reused instance is still a child of the parking object; moving it is up to the caller.
        instance.SetActive(activated);
        activeObjectCount++;
        return instance;
    }

    public void Despawn(SceneObject? obj)
    {
        if (!EngineObject.Exists(obj))
        {
            return;
        }

        // Checked before parking, because parentObjectTransform may have to read the template's
        // name to make a new parking object.
        if (!EngineObject.Exists(original))
        {
            EngineObject.Destroy(obj);
            return;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(parentObjectTransform, false);
        inactiveObjects.Push(obj);
        activeObjectCount--;
    }

    public SceneObject CreateNew() => EngineObject.Instantiate(original);

    /// <summary>
    /// Lets PooledObject skip a parked instance, which Despawn has already subtracted.
    /// </summary>
    internal bool IsParked(SceneObject obj) => inactiveObjects.Contains(obj);

    private Transform NewParkingObject() => new SceneObject(original.Name + " Pool").Transform;
}
