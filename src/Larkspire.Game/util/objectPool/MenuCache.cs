/*
 * Hands out and takes back screens, keeping one instance for each template that carries an
 * ICachableMenu component. Spawn looks such a template up in the current engine's store and clones
 * it only if no living instance is recorded; Despawn tests the instance itself for the component
 * and either parks or destroys it. A kept instance stays recorded while shown and while parked, so
 * a second Spawn before Despawn gives the same object and moves it to the new parent.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.objectPool;

/// <summary>
/// Gives out screen objects: the one kept instance of a template marked <see cref="ICachableMenu"/>, a new clone of
/// any other. Kept screens are parked, inactive, under "MenuCache" while they are not shown. One store per engine.
/// </summary>
public static class MenuCache
{
    public const string ParkingObjectName = "MenuCache";

    private static readonly ConditionalWeakTable<Engine, Store> Stores = new();

    private static Store Current => Stores.GetValue(Engine.Current, _ => new Store());

    /// <summary>
    /// The parking object is made on first use and made again once it no longer exists.
    /// </summary>
    public static Transform ParentTransform
    {
        get
        {
            var store = Current;
            if (!EngineObject.Exists(store.ParentTransform))
            {
                store.ParentTransform = new SceneObject(ParkingObjectName).Transform;
            }

            return store.ParentTransform;
        }
    }

    public static SceneObject Spawn(SceneObject template, SceneObject? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        var parentTransform = EngineObject.Exists(parent) ? parent.Transform : null;
        SceneObject instance;
        if (!IsCachable(template))
        {
            instance = EngineObject.Instantiate(template, parentTransform);
        }
        else
        {
            var mapping = Current.InstanceMapping;
            // A kept screen destroyed by anything but Clear is gone: a fresh one takes its place.
            if (!mapping.TryGetValue(template, out var kept) || !EngineObject.Exists(kept))
            {
                kept = EngineObject.Instantiate(template, parentTransform);
                mapping[template] = kept;
            }

            instance = kept;
        }

        // Without a living parent a reused screen keeps its place, which is under the parking
        // object if it was parked.
        if (parentTransform != null)
        {
            instance.Transform.SetParent(parentTransform, false);
            instance.Transform.LocalPosition = Vector3.Zero;
            instance.Transform.LocalRotation = Quaternion.Identity;
            // A default outgoing transition of ContentTweener can leave a kept screen at 0.96, so
            // its scale has to be set back.
            instance.Transform.LocalScale = Vector3.One;
            instance.Layer = parent!.Layer;
        }

        instance.SetActive(true);
        return instance;
    }

    public static void Despawn(SceneObject? obj)
    {
        if (!EngineObject.Exists(obj))
        {
            return;
        }

        if (!IsCachable(obj))
        {
            EngineObject.Destroy(obj);
            return;
        }

        obj.SetActive(false);
        obj.Transform.SetParent(ParentTransform, false);
    }

    /// <summary>
    /// Destroys kept screens whether shown or parked; clones of unmarked templates are not recorded
    /// and stay.
    /// </summary>
    public static void Clear()
    {
        var mapping = Current.InstanceMapping;
        foreach (var instance in mapping.Values)
        {
            EngineObject.Destroy(instance);
        }

        mapping.Clear();
    }

    private static bool IsCachable(SceneObject obj) => obj.GetComponent<ICachableMenu>() != null;

    private sealed class Store
    {
        public Dictionary<SceneObject, SceneObject> InstanceMapping { get; } = [];

        public Transform? ParentTransform { get; set; }
    }
}
