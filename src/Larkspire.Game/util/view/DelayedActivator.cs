using System.Collections;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view;

/// <summary>Each time it is enabled, hides its objects and shows them again a fixed time of game time later.</summary>
public class DelayedActivator : Behaviour
{
    public float delayInSeconds;
    public List<SceneObject?> objectsToActivate = [];

    private Routine? waiting;

    protected override void OnEnable() => waiting = StartRoutine(ActivateLater());

    // Engine routines outlive a disabled behaviour; a later enable starts the wait anew instead of running two.
    protected override void OnDisable()
    {
        if (Exists(this))
        {
            StopRoutine(waiting);
        }
    }

    private IEnumerator ActivateLater()
    {
        GameObjectUtil.TrySetActive(objectsToActivate, false);
        yield return new WaitSeconds(delayInSeconds);
        GameObjectUtil.TrySetActive(objectsToActivate, true);
    }
}
