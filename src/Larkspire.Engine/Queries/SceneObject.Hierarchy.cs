namespace Larkspire.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object first, then its descendants in pre-order; without <paramref name="includeInactive"/> an inactive object hides its subtree.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => ComponentsInChildren<T>(includeInactive).FirstOrDefault();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => ComponentsInChildren<T>(includeInactive).ToArray();

    /// <summary>The object, then its ancestors nearest first; without <paramref name="includeInactive"/> only objects active in the hierarchy.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => ComponentsInParent<T>(includeInactive, null);

    public T[] GetComponentsInParent<T>(bool includeInactive = false)
        where T : class
    {
        var all = new List<T>();
        ComponentsInParent(includeInactive, all);
        return [.. all];
    }

    /// <summary>The first component whose full .NET type name (namespace and class) is exactly <paramref name="fullTypeName"/>.</summary>
    public Component? GetComponent(string fullTypeName) => GetComponents(fullTypeName).FirstOrDefault();

    public Component[] GetComponents(string fullTypeName)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(fullTypeName);
        return components.Where(c => string.Equals(c.GetType().FullName, fullTypeName, StringComparison.Ordinal)).ToArray();
    }

    /// <summary>This object and its descendants in pre-order; without <paramref name="includeInactive"/> an inactive object hides its subtree.</summary>
    internal List<SceneObject> SelfAndDescendants(bool includeInactive)
    {
        var found = new List<SceneObject>();
        AddSelfAndDescendants(includeInactive, found);
        return found;
    }

    internal void AddSelfAndDescendants(bool includeInactive, List<SceneObject> found)
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            return;
        }

        var pending = new Stack<Transform>();
        pending.Push(Transform);
        while (pending.Count > 0)
        {
            var transform = pending.Pop();
            var sceneObject = transform.Owner!;

            // Ancestors were active when their children were pushed, so only the own flag is left to test.
            if (!includeInactive && !sceneObject.activeSelf)
            {
                continue;
            }

            found.Add(sceneObject);
            var children = transform.ChildrenCore;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                pending.Push(children[i]);
            }
        }
    }

    /// <summary>
    /// Adds the live components of type <typeparamref name="T"/> in this tree, in pre-order and list order, as
    /// <see cref="AddSelfAndDescendants"/> would visit the objects; true when <paramref name="found"/> needs no more.
    /// </summary>
    internal bool AddComponentsInTree<T>(bool includeInactive, FindHits<T> found, Stack<Transform> pending)
        where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            return false;
        }

        pending.Clear();
        pending.Push(Transform);
        while (pending.Count > 0)
        {
            var transform = pending.Pop();
            var sceneObject = transform.Owner!;
            if (!includeInactive && !sceneObject.activeSelf)
            {
                continue;
            }

            var own = sceneObject.components;
            for (var i = 0; i < own.Count; i++)
            {
                if (own[i] is T match && !own[i].IsDestroyed)
                {
                    if (found.Add(match))
                    {
                        return true;
                    }
                }
            }

            var children = transform.ChildrenCore;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                pending.Push(children[i]);
            }
        }

        return false;
    }

    private IEnumerable<T> ComponentsInChildren<T>(bool includeInactive)
        where T : class
    {
        ThrowIfDestroyed();
        return SelfAndDescendants(includeInactive).SelectMany(o => o.components.OfType<T>());
    }

    // Walked without an enumerator: the widget toolkit asks for the nearest of every widget in every frame. With no
    // list it stops at the first match; with one it collects them all and gives none.
    private T? ComponentsInParent<T>(bool includeInactive, List<T>? all)
        where T : class
    {
        ThrowIfDestroyed();
        for (var t = Transform; t is not null; t = t.ParentCore)
        {
            var sceneObject = t.Owner!;
            if (!includeInactive && !sceneObject.IsActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in sceneObject.components)
            {
                if (component is not T match)
                {
                    continue;
                }

                if (all is null)
                {
                    return match;
                }

                all.Add(match);
            }
        }

        return null;
    }
}
