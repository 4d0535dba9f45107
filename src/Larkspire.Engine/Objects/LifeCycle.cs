/*
 * Runs the creation, enable, disable and destroy hooks when an object's activity, a behaviour's
 * enabled flag or its existence changes. SceneObject and Behaviour call in after changing their
 * own state, and the walks end in Invoke, which contains hook failures. Hooks may re-enter this
 * code, so flags such as CreationRan, EnableHookRan and BeingDestroyed are set before the hook
 * they guard, and walks that run hooks go over copies.
 */
namespace Larkspire.Engine;

/// <summary>
/// The hook walks. Activation goes in pre-order (parent first, components in list order, creation then
/// enable per component) and re-checks activity before every hook; deactivation and destruction go in
/// post-order (children first), with all disable hooks of a destroyed tree before all its destroy hooks.
/// </summary>
internal static class LifeCycle
{
    /// <summary>
    /// The caller reads wasActive before its change. SetActive(true) under an inactive parent gives
    /// false before and after, so no hook runs.
    /// </summary>
    public static void ActivityMayHaveChanged(Engine engine, SceneObject sceneObject, bool wasActive)
    {
        var isActive = sceneObject.IsActiveInHierarchy;
        if (!wasActive && isActive)
        {
            Activate(engine, sceneObject);
        }
        else if (wasActive && !isActive)
        {
            Deactivate(engine, sceneObject);
        }
    }

    public static void ActivateBehaviour(Engine engine, Behaviour behaviour)
    {
        var owner = behaviour.Owner!;
        // Set before the call, so a hook that switches its own object off and on cannot run
        // creation twice. Creation does not look at the enabled flag; only the enable hook does.
        if (!behaviour.CreationRan)
        {
            behaviour.CreationRan = true;
            Invoke(engine, behaviour, "OnCreate", b => b.OnCreate());
        }

        // OnCreate may have deactivated or destroyed the object or this behaviour, so the state is
        // read again before enabling.
        if (!owner.IsActiveInHierarchy || owner.BeingDestroyed || behaviour.IsDestroyed || behaviour.BeingDestroyed)
        {
            return;
        }

        if (behaviour.EnabledFlag && !behaviour.EnableHookRan)
        {
            behaviour.EnableHookRan = true;
            Invoke(engine, behaviour, "OnEnable", b => b.OnEnable());
        }
    }

    public static void EnabledChanged(Engine engine, Behaviour behaviour)
    {
        var owner = behaviour.Owner!;
        // Turning off needs no activity check: Disable does nothing unless the enable hook has
        // run.
        if (!behaviour.EnabledFlag)
        {
            Disable(engine, behaviour);
            return;
        }

        if (owner.IsActiveInHierarchy && !owner.BeingDestroyed && !behaviour.BeingDestroyed)
        {
            ActivateBehaviour(engine, behaviour);
        }
    }

    public static void DestroyObject(Engine engine, SceneObject root)
    {
        if (root.BeingDestroyed || root.IsDestroyed)
        {
            return;
        }

        var tree = PreOrder(root);
        // The whole tree is marked before any hook runs, so a hook can neither enable a behaviour
        // in it again nor start a second destruction of one of its objects.
        foreach (var sceneObject in tree)
        {
            sceneObject.BeingDestroyed = true;
        }

        foreach (var sceneObject in tree)
        {
            StopRoutines(engine, sceneObject);
        }

        // The order is fixed here and used for both hook passes, so a hook that moves objects does
        // not change who gets its destroy hook.
        var postOrder = PostOrder(root);
        foreach (var sceneObject in postOrder)
        {
            foreach (var behaviour in Behaviours(sceneObject))
            {
                Disable(engine, behaviour);
            }
        }

        foreach (var sceneObject in postOrder)
        {
            foreach (var behaviour in Behaviours(sceneObject))
            {
                RunDestroyHook(engine, behaviour);
            }
        }

        // Hooks may have added children or moved some away; everything that was or now is in the tree goes.
        var doomed = tree.Union(PostOrder(root)).ToList();
        foreach (var sceneObject in doomed)
        {
            engine.Detach(sceneObject);
        }

        // Marking waits until the hooks are done, because names, transforms and other checked
        // members throw on a destroyed object.
        foreach (var sceneObject in doomed)
        {
            foreach (var component in sceneObject.ComponentsCore)
            {
                engine.Unregister(component);
                component.MarkDestroyed();
            }

            sceneObject.MarkDestroyed();
        }
    }

    public static void DestroyComponent(Engine engine, Component component)
    {
        if (component.IsDestroyed || component.BeingDestroyed)
        {
            return;
        }

        // Set first, so a hook that destroys this same component returns at the check above.
        component.BeingDestroyed = true;
        if (component is Behaviour behaviour)
        {
            engine.Routines.StopAll(behaviour);
            Disable(engine, behaviour);
            RunDestroyHook(engine, behaviour);
        }

        // The component leaves the list only after its hooks; loops that run hooks survive this
        // removal because they walk copies.
        component.Owner!.RemoveComponentCore(component);
        engine.Unregister(component);
        component.MarkDestroyed();
    }

    /// <summary>
    /// A failing hook is logged and the walk goes on with the next behaviour. The guard flag set
    /// beforehand stays set, so the failed hook is not tried again for the same change.
    /// </summary>
    public static void Invoke(Engine engine, Behaviour behaviour, string hook, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"{hook} of {behaviour.GetType().FullName} on '{behaviour.Owner?.Path}'");
        }
    }

    private static void Activate(Engine engine, SceneObject sceneObject)
    {
        // The descent stops at a child whose own flag is off, leaving its subtree untouched.
        if (!sceneObject.IsActiveInHierarchy || sceneObject.BeingDestroyed)
        {
            return;
        }

        // A component added by a hook is not in this copy; AddComponent activates it itself.
        foreach (var component in sceneObject.ComponentsCore.ToArray())
        {
            if (!sceneObject.IsActiveInHierarchy)
            {
                return;
            }

            if (component is Behaviour behaviour && !behaviour.IsDestroyed && !behaviour.BeingDestroyed && behaviour.Owner == sceneObject)
            {
                ActivateBehaviour(engine, behaviour);
            }
        }

        foreach (var child in sceneObject.Transform.ChildrenCore.ToArray())
        {
            if (!sceneObject.IsActiveInHierarchy)
            {
                return;
            }

            // An earlier hook may have moved this child to another parent, and then it is no
            // longer part of this walk.
            if (child.ParentCore == sceneObject.Transform)
            {
                Activate(engine, child.Owner!);
            }
        }
    }

    private static void Deactivate(Engine engine, SceneObject root)
    {
        // Routines of the whole tree stop before the first disable hook. Clearing only a
        // behaviour's enabled flag does not come through here, so its routines go on.
        foreach (var sceneObject in PreOrder(root))
        {
            StopRoutines(engine, sceneObject);
        }

        DisablePostOrder(engine, root);
    }

    private static void DisablePostOrder(Engine engine, SceneObject sceneObject)
    {
        foreach (var child in sceneObject.Transform.ChildrenCore.ToArray())
        {
            DisablePostOrder(engine, child.Owner!);
        }

        // A hook may have activated the object again meanwhile.
        if (sceneObject.IsActiveInHierarchy)
        {
            return;
        }

        foreach (var behaviour in Behaviours(sceneObject))
        {
            Disable(engine, behaviour);
        }
    }

    private static void Disable(Engine engine, Behaviour behaviour)
    {
        // EnableHookRan pairs the hooks: OnDisable runs only after an OnEnable, and once for it.
        // BehaviourSchedule reads the same flag, so clearing it also ends the per-frame calls.
        if (!behaviour.EnableHookRan || behaviour.IsDestroyed)
        {
            return;
        }

        behaviour.EnableHookRan = false;
        Invoke(engine, behaviour, "OnDisable", b => b.OnDisable());
    }

    private static void RunDestroyHook(Engine engine, Behaviour behaviour)
    {
        // A behaviour whose object was never active has had no OnCreate, so it gets no OnDestroy
        // either.
        if (!behaviour.CreationRan || behaviour.DestroyHookRan || behaviour.IsDestroyed)
        {
            return;
        }

        behaviour.DestroyHookRan = true;
        Invoke(engine, behaviour, "OnDestroy", b => b.OnDestroy());
    }

    private static void StopRoutines(Engine engine, SceneObject sceneObject)
    {
        foreach (var behaviour in Behaviours(sceneObject))
        {
            engine.Routines.StopAll(behaviour);
        }
    }

    /// <summary>
    /// The array is a copy, so hooks may add or remove components while a caller loops over it.
    /// </summary>
    private static Behaviour[] Behaviours(SceneObject sceneObject) => sceneObject.ComponentsCore.OfType<Behaviour>().ToArray();

    /// <summary>
    /// For A with children B and D, and C under B, this gives A, B, C, D. The list is complete
    /// before callers run hooks, so the live child lists can be walked directly.
    /// </summary>
    private static List<SceneObject> PreOrder(SceneObject root)
    {
        var list = new List<SceneObject>();
        Walk(root);
        return list;

        void Walk(SceneObject sceneObject)
        {
            list.Add(sceneObject);
            foreach (var child in sceneObject.Transform.ChildrenCore)
            {
                Walk(child.Owner!);
            }
        }
    }

    /// <summary>
    /// The same tree gives C, B, D, A.
    /// </summary>
    private static List<SceneObject> PostOrder(SceneObject root)
    {
        var list = new List<SceneObject>();
        Walk(root);
        return list;

        void Walk(SceneObject sceneObject)
        {
            foreach (var child in sceneObject.Transform.ChildrenCore)
            {
                Walk(child.Owner!);
            }

            list.Add(sceneObject);
        }
    }
}
