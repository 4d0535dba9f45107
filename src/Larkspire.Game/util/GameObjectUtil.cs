/*
 * Funnels the component, behaviour and collider switches into EnableComponent, which tests
 * existence, sets the flag and then updates the button. The overloads differ in where they find
 * their target: handed in, on the same object, the first match in the children, or every match
 * there. Destroying components and activating objects take their own paths behind the same
 * existence test. The collider variants add no check of their own: T is bound only to Behaviour.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Switches components, colliders and objects on and off without failing on destroyed objects. Switching a
/// component also puts its object's button into its normal or disabled look at once.
/// </summary>
public static class GameObjectUtil
{
    public static void EnableComponent(Behaviour? comp, bool enabled)
    {
        if (!EngineObject.Exists(comp))
        {
            return;
        }

        comp.Enabled = enabled;
        // The button is looked up on the component's own object, so switching a collider also
        // changes the look of a button beside it. Without a button only the flag changes.
        if (comp.GetComponent<UiButton>() is { } button)
        {
            button.SetState(enabled ? UiButtonState.Normal : UiButtonState.Disabled, true);
        }
    }

    public static void EnableBehaviour(Behaviour? behaviour, bool enabled) => EnableComponent(behaviour, enabled);

    public static void EnableCollider(Behaviour? collider, bool enabled) => EnableComponent(collider, enabled);

    public static void EnableBehaviour<T>(SceneObject? go, bool enabled)
        where T : Behaviour
    {
        if (EngineObject.Exists(go))
        {
            // GetComponent may find no T; EnableComponent takes that null and does nothing, so
            // callers need not check first.
            EnableComponent(go.GetComponent<T>(), enabled);
        }
    }

    public static void EnableCollider<T>(SceneObject? go, bool enabled)
        where T : Behaviour => EnableBehaviour<T>(go, enabled);

    /// <summary>
    /// Uses the given behaviour only to reach its object: the T found there is switched, not the
    /// argument itself.
    /// </summary>
    public static void EnableCollider<T>(Behaviour? behaviour, bool enabled)
        where T : Behaviour
    {
        if (EngineObject.Exists(behaviour))
        {
            EnableComponent(behaviour.GetComponent<T>(), enabled);
        }
    }

    /// <summary>Switches only the first T on or below the object.</summary>
    public static void EnableChildrenCollider<T>(SceneObject? go, bool includeInactive, bool enabled)
        where T : Behaviour
    {
        if (EngineObject.Exists(go))
        {
            EnableComponent(go.GetComponentInChildren<T>(includeInactive), enabled);
        }
    }

    /// <summary>
    /// Inactive children count by default, so a hidden part is already in the right state when it
    /// is shown later.
    /// </summary>
    public static void EnableChildrenCollider<T>(SceneObject? go, bool enabled)
        where T : Behaviour => EnableChildrenCollider<T>(go, true, enabled);

    public static void EnableChildrensBehaviour<T>(SceneObject? go, bool includeInactive, bool enabled)
        where T : Behaviour
    {
        if (!EngineObject.Exists(go))
        {
            return;
        }

        foreach (var behaviour in go.GetComponentsInChildren<T>(includeInactive))
        {
            EnableComponent(behaviour, enabled);
        }
    }

    public static void EnableChildrensBehaviour<T>(SceneObject? go, bool enabled)
        where T : Behaviour => EnableChildrensBehaviour<T>(go, true, enabled);

    public static void EnableChildrensCollider<T>(SceneObject? go, bool includeInactive, bool enabled)
        where T : Behaviour => EnableChildrensBehaviour<T>(go, includeInactive, enabled);

    public static void EnableChildrensCollider<T>(SceneObject? go, bool enabled)
        where T : Behaviour => EnableChildrensBehaviour<T>(go, true, enabled);

    public static void DestroyChildrensBehaviours<T>(SceneObject? go)
        where T : Component => DestroyChildrensComponents<T>(go);

    public static void DestroyChildrensComponents<T>(SceneObject? go)
        where T : Component
    {
        if (!EngineObject.Exists(go))
        {
            return;
        }

        // Searches inactive children too, and hands Destroy the components rather than the objects
        // that carry them.
        foreach (var component in go.GetComponentsInChildren<T>(true))
        {
            EngineObject.Destroy(component);
        }
    }

    /// <summary>
    /// Only MissingObjectException is swallowed; any other exception that activation lets through
    /// reaches the caller.
    /// </summary>
    public static void TrySetActive(SceneObject? go, bool active)
    {
        if (!EngineObject.Exists(go))
        {
            return;
        }

        try
        {
            go.SetActive(active);
        }
        catch (MissingObjectException)
        {
            // Destroyed between the test and the call, by a hook the activation ran: nothing left to switch.
        }
    }

    public static void TrySetActive(Behaviour? comp, bool active)
    {
        if (EngineObject.Exists(comp))
        {
            // Switches the whole object that carries the component and leaves the component's own
            // Enabled flag as it was.
            TrySetActive(comp.SceneObject, active);
        }
    }

    public static void TrySetActive(IEnumerable<SceneObject?>? list, bool active)
    {
        if (list == null)
        {
            return;
        }

        // Null or destroyed entries are skipped by the single-object overload, so one dead entry
        // does not stop the rest.
        foreach (var go in list)
        {
            TrySetActive(go, active);
        }
    }
}
