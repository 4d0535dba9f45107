/*
 * Clones an object tree in phases whose order matters. CopyTree first runs the before-serialise
 * hooks on the original, then CopyObject builds the whole new tree, entering each original and its
 * copy in the CloneMap and listing the component pairs. Only then are fields copied, followed by
 * the rebuild and after-deserialise hooks on the copies. Guard logs a failing hook and lets the
 * cloning go on.
 */
namespace Larkspire.Engine;

/// <summary>
/// Copies an object tree dormant: names, tags, layers, active and enabled flags, local placement, and for every
/// component a fresh instance with its authored fields copied. Hook, start and routine state are never copied.
/// </summary>
internal static class Cloner
{
    public static SceneObject CopyTree(Engine engine, SceneObject original, CloneMap map)
    {
        // Runs before anything is copied, so what a hook writes into authored fields reaches the
        // clone.
        ForEachComponent(original, component =>
        {
            if (component is IBeforeSerialize hook)
            {
                Guard(engine, component, "OnBeforeSerialize", hook.OnBeforeSerialize);
            }
        });

        var pairs = new List<(Component Original, Component Copy)>();
        var copy = CopyObject(engine, original, map, pairs);
        // Waits until the map is complete: if a root component refers to a component on a child,
        // copying its fields before the child exists would leave the clone pointing at the
        // original's child.
        foreach (var (from, to) in pairs)
        {
            CopyPlan.ForComponent(from.GetType()).Copy(from, to, map);
        }

        // A second loop, so a rebuild finds the authored fields of the other copied components
        // already filled in.
        foreach (var (_, made) in pairs)
        {
            if (made is IRebuiltAfterCopy rebuilt)
            {
                Guard(engine, made, "RebuildAfterCopy", rebuilt.RebuildAfterCopy);
            }
        }

        RunAfterDeserialize(engine, copy);
        return copy;
    }

    public static void RunAfterDeserialize(Engine engine, SceneObject root) =>
        ForEachComponent(root, component =>
        {
            if (component is IAfterDeserialize hook)
            {
                Guard(engine, component, "OnAfterDeserialize", hook.OnAfterDeserialize);
            }
        });

    private static SceneObject CopyObject(Engine engine, SceneObject original, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, engine)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        copy.SetActiveSelfCore(original.ActiveSelf);
        var from = original.Transform;
        var to = copy.Transform;
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
        map.Add(original, copy);
        map.Add(from, to);

        foreach (var component in original.ComponentsCore.ToArray())
        {
            // The new object already has its own Transform, whose placement was copied above.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            // A private parameterless constructor will do, but a type without one throws here,
            // outside Guard, and ends the whole copy.
            var made = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            if (made is Behaviour behaviour)
            {
                behaviour.EnabledFlag = ((Behaviour)component).EnabledFlag;
            }

            copy.AddCopiedComponent(made);
            map.Add(component, made);
            pairs.Add((component, made));
        }

        foreach (var child in from.ChildrenCore.ToArray())
        {
            var childCopy = CopyObject(engine, child.Owner!, map, pairs);
            // The link is made on both sides, parent on the child and child in the parent's list;
            // adding in loop order keeps the order of siblings.
            childCopy.Transform.SetParentCore(to);
            to.ChildrenCore.Add(childCopy.Transform);
        }

        return copy;
    }

    /// <summary>
    /// Visits an object's components before its children. The lists are copied first because a hook
    /// may add or remove entries while they are walked.
    /// </summary>
    private static void ForEachComponent(SceneObject root, Action<Component> visit)
    {
        foreach (var component in root.ComponentsCore.ToArray())
        {
            visit(component);
        }

        foreach (var child in root.Transform.ChildrenCore.ToArray())
        {
            ForEachComponent(child.Owner!, visit);
        }
    }

    private static void Guard(Engine engine, Component component, string hook, Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"{hook} of {component.GetType().FullName} on '{component.Owner?.Path}'");
        }
    }
}
