using System.Diagnostics.CodeAnalysis;

namespace Larkspire.Engine;

/// <summary>
/// The base of everything the engine owns: a name, a unique increasing instance id and a destroyed state.
/// Game code tests objects with <see cref="Exists"/>; any other use of a destroyed object throws
/// <see cref="MissingObjectException"/>.
/// </summary>
public abstract partial class EngineObject
{
    private static int lastInstanceId;

    private protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>Unique, and increasing in creation order.</summary>
    public int InstanceId { get; }

    public abstract string Name { get; set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>The name, readable also after destruction, for messages.</summary>
    internal abstract string DisplayName { get; }

    /// <summary>False for null and for destroyed objects.</summary>
    public static bool Exists([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;

    /// <summary>Destroys the object at the end of the frame; until then it exists and keeps working. Null or destroyed: nothing.</summary>
    public static void Destroy(EngineObject? value)
    {
        if (!Exists(value))
        {
            return;
        }

        value.ScheduleDestruction();
    }

    /// <summary>Destroys the object inside the call, hooks included; the caller may be one of the object's own hooks.</summary>
    public static void DestroyImmediate(EngineObject? value)
    {
        if (!Exists(value))
        {
            return;
        }

        value.DestroyNow();
    }

    /// <summary>Moves the root of the object (with its whole tree) to the scene kept across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject value)
    {
        ArgumentNullException.ThrowIfNull(value);
        value.ThrowIfDestroyed();
        var sceneObject = value switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        if (sceneObject is null)
        {
            return;
        }

        sceneObject.Engine.MoveToKeptScene(sceneObject.Transform.Root.SceneObject);
    }

    public override string ToString() => $"{DisplayName} ({GetType().Name})";

    internal void MarkDestroyed() => IsDestroyed = true;

    internal abstract void ScheduleDestruction();

    internal abstract void DestroyNow();

    /// <summary>The engine whose main thread may use this object, when it is bound to one.</summary>
    private protected virtual Engine? OwningEngine => null;

    private protected void ThrowIfDestroyed()
    {
        OwningEngine?.CheckThread();
        if (IsDestroyed)
        {
            throw new MissingObjectException(this);
        }
    }
}
