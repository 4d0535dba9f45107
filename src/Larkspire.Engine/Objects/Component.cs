/*
 * Links a component to the scene object that owns it, forwards name, tag and transform to that
 * owner, and routes its destruction. Attach sets the owner, and the forwarding members throw until
 * it has run. Destroy arrives at ScheduleDestruction, which queues the component on the engine;
 * DestroyImmediate arrives at DestroyNow, which goes to LifeCycle for the hooks and the
 * unregistering.
 */
namespace Larkspire.Engine;

/// <summary>
/// A part of a scene object. Components are made by <see cref="SceneObject.AddComponent{T}"/> with their
/// parameterless constructor, which must not call the engine.
/// </summary>
public abstract partial class Component : EngineObject
{
    private SceneObject? owner;

    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return owner ?? throw new InvalidOperationException($"The {GetType().Name} is not on a scene object; add components with AddComponent.");
        }
    }

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public string Tag
    {
        get => SceneObject.Tag;
        set => SceneObject.Tag = value;
    }

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>
    /// Reads the field because the SceneObject property throws once the component is destroyed, and
    /// MissingObjectException builds its message from this name.
    /// </summary>
    internal override string DisplayName => owner?.DisplayName ?? GetType().Name;

    internal SceneObject? Owner => owner;

    /// <summary>
    /// Null before Attach, so ThrowIfDestroyed then skips the thread check.
    /// </summary>
    private protected override Engine? OwningEngine => owner?.Engine;

    internal bool PendingDestruction { get; set; }

    internal bool BeingDestroyed { get; set; }

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    internal override void ScheduleDestruction()
    {
        if (this is Transform)
        {
            Log.Error($"The Transform of '{DisplayName}' cannot be destroyed; destroy its scene object instead.");
            return;
        }

        // A second Destroy before the queue is worked through adds nothing.
        if (PendingDestruction || owner is null)
        {
            return;
        }

        PendingDestruction = true;
        owner.Engine.ScheduleDestruction(this);
    }

    internal override void DestroyNow()
    {
        if (this is Transform)
        {
            Log.Error($"The Transform of '{DisplayName}' cannot be destroyed; destroy its scene object instead.");
            return;
        }

        // A component that was never attached has no engine to run hooks or unregister with, so
        // only the flag is set.
        if (owner is null)
        {
            MarkDestroyed();
            return;
        }

        LifeCycle.DestroyComponent(owner.Engine, this);
    }
}
