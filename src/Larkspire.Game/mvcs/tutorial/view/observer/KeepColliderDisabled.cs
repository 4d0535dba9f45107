using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Keeps touch targets switched off (and chosen ones on) while a tutorial step runs: once a frame after every update,
/// so a screen that switches a blocked collider on is overruled within the same frame.
/// </summary>
public class KeepColliderDisabled : Behaviour
{
    public List<BoxCollider> disabledColliders = [];
    public List<BoxCollider> enabledColliders = [];

    /// <summary>Switches the blocked colliders on again when the keeper goes.</summary>
    public bool enableOnDestroy;

    protected override void LateUpdate()
    {
        try
        {
            SetColliderState(disabledColliders, false);
            SetColliderState(enabledColliders, true);
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
            EngineObject.Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (!enableOnDestroy)
        {
            return;
        }

        try
        {
            SetColliderState(disabledColliders, true);
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
    }

    private static void SetColliderState(List<BoxCollider> colliders, bool state)
    {
        // Indexed: this runs every frame over hundreds of colliders and must not allocate.
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (EngineObject.Exists(collider) && collider.Enabled != state)
            {
                GameObjectUtil.EnableCollider(collider, state);
            }
        }
    }
}
