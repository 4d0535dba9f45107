using Larkspire.Engine;

namespace com.quorvane.larkspire.util.objectPool;

/// <summary>Lets an instance give itself back to the pool it was initialised with.</summary>
public class PooledObject : Behaviour
{
    public Pool? pool { get; private set; }

    public void Initialize(Pool owner) => pool = owner;

    public void Despawn() => pool?.Despawn(SceneObject);

    protected override void OnDestroy()
    {
        if (pool != null && !pool.IsParked(SceneObject))
        {
            pool.activeObjectCount--;
        }
    }
}
