using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Keeps the touch targets of the given list entries off on the step view until released.</summary>
internal static class OfferBlocker
{
    public static KeepColliderDisabled Block(TutorialStepView view, IEnumerable<SceneObject> entries)
    {
        var keeper = view.SceneObject.AddComponent<KeepColliderDisabled>();
        keeper.enableOnDestroy = true;
        foreach (var entry in entries)
        {
            keeper.disabledColliders.AddRange(entry.GetComponentsInChildren<BoxCollider>(false));
        }

        return keeper;
    }

    /// <summary>The keeper goes at the end of the frame and switches its colliders on again then.</summary>
    public static void Release(KeepColliderDisabled? keeper)
    {
        if (EngineObject.Exists(keeper))
        {
            EngineObject.Destroy(keeper);
        }
    }
}
