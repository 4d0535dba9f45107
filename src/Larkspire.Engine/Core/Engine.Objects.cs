/*
 * Holds the engine's scenes, components and pending destructions, and runs the object phases that
 * RunFrame calls in turn. Components enter the registry, and behaviours also the schedule, which
 * then runs their hooks phase by phase. Reparent, Detach and MoveToKeptScene keep three records in
 * step: a transform's parent, its parent's child list or its scene's root list, and the scene
 * noted on each object of the tree. Destruction is queued and carried out at two fixed points of a
 * frame.
 */
namespace Larkspire.Engine;

public sealed partial class Engine
{
    private readonly BehaviourSchedule schedule = new();
    private readonly ComponentRegistry registry = new();
    private readonly Queue<EngineObject> destructionQueue = new();
    /// <summary>
    /// Starts with one scene because ActiveScene falls back to the first entry when none has been
    /// set.
    /// </summary>
    private readonly List<Scene> loadedScenes = [new Scene("Untitled")];
    private RoutineScheduler? routines;

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene => activeScene ?? loadedScenes[0];

    /// <summary>The scene of objects kept across scene loads.</summary>
    public Scene KeptScene { get; } = new Scene("DontDestroyOnLoad");

    /// <summary>The loaded scenes in load order (the kept scene not included).</summary>
    public IReadOnlyList<Scene> LoadedScenes => loadedScenes;

    /// <summary>
    /// Created on first use.
    /// </summary>
    internal RoutineScheduler Routines => routines ??= new RoutineScheduler(this);

    internal ComponentRegistry Registry => registry;

    /// <summary>The kept scene first, then the loaded scenes in load order: the order every search follows.</summary>
    internal IEnumerable<Scene> ScenesInSearchOrder => loadedScenes.Prepend(KeptScene);

    /// <summary>Runs one extra GUI pass outside the frame, as a platform may do several in one frame.</summary>
    public void RunGuiPass()
    {
        // Queued destructions are not carried out by this extra pass; they wait for the next
        // destruction pass of a frame.
        CheckThread();
        MakeCurrent();
        schedule.RunGuiPass(this);
    }

    internal void Register(Component component)
    {
        registry.Add(component);
        if (component is Behaviour behaviour)
        {
            // Hooks are computed before the schedule takes the behaviour in.
            behaviour.ComputeHooks();
            schedule.Add(behaviour);
        }
    }

    internal void Unregister(Component component)
    {
        registry.Remove(component);
        if (component is Behaviour behaviour)
        {
            schedule.Remove(behaviour);
        }
    }

    /// <summary>
    /// The target stays alive until the queue is drained, so code running later in the same phase
    /// can still meet it.
    /// </summary>
    internal void ScheduleDestruction(EngineObject target) => destructionQueue.Enqueue(target);

    internal void Reparent(Transform child, Transform? newParent)
    {
        var sceneObject = child.Owner!;
        // Must come before SetParentCore: Detach reads the old parent to know which list to take
        // the object out of.
        Detach(sceneObject);
        child.SetParentCore(newParent);
        if (newParent is null)
        {
            // Detach leaves SceneCore as it was, so an unparented object becomes a root of the
            // scene it was already in. An object without a scene joins no root list.
            sceneObject.SceneCore?.AddRoot(sceneObject);
            return;
        }

        newParent.ChildrenCore.Add(child);
        // The whole subtree takes the new parent's scene, which is null when that parent belongs
        // to none.
        SetSceneOfTree(sceneObject, newParent.Owner!.SceneCore);
    }

    /// <summary>Takes the object out of its parent's children, or out of its scene's roots.</summary>
    internal void Detach(SceneObject sceneObject)
    {
        var parent = sceneObject.Transform.ParentCore;
        if (parent is null)
        {
            sceneObject.SceneCore?.RemoveRoot(sceneObject);
            return;
        }

        parent.ChildrenCore.Remove(sceneObject.Transform);
    }

    /// <summary>
    /// Expects an object without a parent, since just the root lists are updated here and no child
    /// list is touched.
    /// </summary>
    internal void MoveToKeptScene(SceneObject root)
    {
        if (root.SceneCore is null)
        {
            if (!KeepWhenBuilt(root))
            {
                Log.Warning($"'{root.DisplayName}' is a template; only objects in a scene can be kept across loads.");
            }

            return;
        }

        // Already kept; a second call changes nothing.
        if (root.SceneCore == KeptScene)
        {
            return;
        }

        root.SceneCore.RemoveRoot(root);
        SetSceneOfTree(root, KeptScene);
        KeptScene.AddRoot(root);
    }

    /// <summary>
    /// Changes the scene noted on the object and its descendants; the root lists are the caller's
    /// to update.
    /// </summary>
    private static void SetSceneOfTree(SceneObject root, Scene? scene)
    {
        root.SceneCore = scene;
        foreach (var child in root.Transform.ChildrenCore)
        {
            SetSceneOfTree(child.Owner!, scene);
        }
    }

    /// <summary>
    /// Late updates come last so that they see what updates, routines and animation did in this
    /// frame, and the toolkit's layout pass follows them.
    /// </summary>
    private void RunObjectPhasesBeforeLayout()
    {
        schedule.RunStart(this);
        schedule.RunUpdate(this);
        Routines.RunFramePass();
        RunAnimationPhase();
        schedule.RunLateUpdate(this);
    }

    private void RunObjectPhasesAfterLayout()
    {
        schedule.RunGuiPass(this);
        // Runs before rendering, so objects queued for destruction up to here are gone when the
        // cameras draw.
        RunDestructionPass();
    }

    private void DrawObjects() => schedule.RunDraw(this, Renderer);

    private void DrawToolkit() => RunGuarded(toolkitDrawPass, Renderer, "The toolkit's draw pass failed");

    /// <summary>
    /// Called by CameraList after each scheduled camera's turn; a failure is logged and the next
    /// camera still draws.
    /// </summary>
    internal void DrawToolkitAfter(Camera camera) => RunGuarded(toolkitCameraPass, camera, "The toolkit's camera pass failed");

    private void RunEndOfFrame()
    {
        // Routines go first so that what they destroy, along with what was queued during
        // rendering, goes in this frame.
        Routines.RunEndOfFramePass();
        RunDestructionPass();
    }

    // Hooks of what is destroyed here may destroy more; that goes in the same pass.
    private void RunDestructionPass()
    {
        while (destructionQueue.TryDequeue(out var target))
        {
            // An object may be queued twice, or destroyed by other means while it waits; it is
            // then passed over.
            if (!target.IsDestroyed)
            {
                target.DestroyNow();
            }
        }
    }

    private void BroadcastApplicationFocus(bool focused) =>
        schedule.RunApplicationHook(this, HookMask.ApplicationFocus, "OnApplicationFocus", b => b.OnApplicationFocus(focused));

    private void BroadcastApplicationPause(bool paused) =>
        schedule.RunApplicationHook(this, HookMask.ApplicationPause, "OnApplicationPause", b => b.OnApplicationPause(paused));

    /// <summary>
    /// Sent before DestroyAllObjects, so the quit hooks run while the objects still exist.
    /// </summary>
    private void BroadcastApplicationQuit() =>
        schedule.RunApplicationHook(this, HookMask.ApplicationQuit, "OnApplicationQuit", b => b.OnApplicationQuit());

    private void DestroyAllObjects()
    {
        // A copy, as destruction hooks may change the list of loaded scenes. The kept scene's
        // objects go first.
        foreach (var scene in ScenesInSearchOrder.ToArray())
        {
            foreach (var root in scene.GetRootObjects())
            {
                // Immediate rather than queued: no frame runs after quitting, so nothing would
                // drain the queue.
                EngineObject.DestroyImmediate(root);
            }
        }
    }
}
