using System.Collections;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Switches off every touch target of the screen (or of every loaded scene) except those of one named object, from
/// the end of the frame it starts in, when the step's screen has been built, until <see cref="End"/>.
/// </summary>
public class ColliderBlocker
{
    public readonly Behaviour view;
    public readonly string buttonName;
    public KeepColliderDisabled? disabler;
    public readonly bool useGlobalScope;
    public readonly bool forceEnabledColliders;

    private Routine? pending;

    public ColliderBlocker(Behaviour view, string buttonName, bool useGlobalScope, bool forceEnabledColliders)
    {
        this.view = view;
        this.buttonName = buttonName;
        this.useGlobalScope = useGlobalScope;
        this.forceEnabledColliders = forceEnabledColliders;
    }

    public void Start() => pending = view.StartRoutine(Block());

    /// <summary>Restores the blocked colliders before it returns; a blocker not yet active blocks nothing.</summary>
    public void End()
    {
        if (pending is not null && EngineObject.Exists(view))
        {
            view.StopRoutine(pending);
        }

        pending = null;
        if (EngineObject.Exists(disabler))
        {
            EngineObject.DestroyImmediate(disabler);
        }

        disabler = null;
    }

    private IEnumerator Block()
    {
        yield return new EndOfFrame();
        pending = null;
        disabler = view.SceneObject.AddComponent<KeepColliderDisabled>();
        disabler.enableOnDestroy = true;
        disabler.disabledColliders.Clear();
        disabler.enabledColliders.Clear();
        foreach (var collider in Candidates())
        {
            if (!string.Equals(collider.SceneObject.Name, buttonName, StringComparison.Ordinal))
            {
                disabler.disabledColliders.Add(collider);
            }
            else if (forceEnabledColliders)
            {
                disabler.enabledColliders.Add(collider);
            }
        }
    }

    private IEnumerable<BoxCollider> Candidates()
    {
        if (useGlobalScope)
        {
            return EngineObject.FindObjectsOfType<BoxCollider>();
        }

        var content = EngineObject.FindObjectOfType<MenuContentView>();
        return content == null ? [] : content.SceneObject.GetComponentsInChildren<BoxCollider>(false);
    }
}
