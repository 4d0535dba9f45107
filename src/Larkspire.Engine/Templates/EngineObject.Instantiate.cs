using System.Numerics;

namespace Larkspire.Engine;

public abstract partial class EngineObject
{
    /// <summary>
    /// Copies a scene object (a template or a live one) with its whole tree, or the object of a component (the
    /// copy of that component is returned). The copy keeps the original's name exactly, with no "(Clone)" suffix:
    /// two older texts of the rules differ here (one appends the suffix to a cloned root, one keeps a template's
    /// name), and the exact name was chosen for both, because screens and the tutorial find objects by name and
    /// path. With a parent it takes the
    /// original's local placement under it (its world placement with <paramref name="worldPositionStays"/>);
    /// without one it is a root of the active scene with the original's world placement. It is complete before
    /// any hook runs, and when active its activation hooks have run when this returns.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject => Copy(original, parent, worldPositionStays, null);

    /// <summary>Copies the original as a root of the active scene at the given world position and rotation.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation)
        where T : EngineObject => Copy(original, null, false, (position, rotation));

    private static T Copy<T>(T original, Transform? parent, bool worldPositionStays, (Vector3, Quaternion)? placement)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
        var sceneObject = original switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"A {original.GetType().Name} cannot be instantiated; copy it with its own constructor.", nameof(original)),
        };
        var map = new CloneMap();
        var copy = sceneObject.Engine.InstantiateTree(sceneObject, parent, worldPositionStays, placement, map);
        return original is SceneObject ? (T)(EngineObject)copy : map.CopyOf(original);
    }
}
