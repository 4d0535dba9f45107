using System.Numerics;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>Moves its target under another parent at start, and takes the target with it when destroyed.</summary>
public class Reparent : Behaviour
{
    public SceneObject? target;
    public Transform? parent;

    protected override void Start()
    {
        if (!EngineObject.Exists(target))
        {
            return;
        }

        target.Transform.SetParent(EngineObject.Exists(parent) ? parent : null, true);
        target.Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroy() => EngineObject.Destroy(target);
}
