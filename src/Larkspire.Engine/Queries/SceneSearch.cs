namespace Larkspire.Engine;

/// <summary>
/// Searches over the loaded scenes in the engine's order: the kept scene first, then the loaded scenes in load
/// order; roots in creation order; pre-order within a root; components in list order.
/// </summary>
internal static class SceneSearch
{
    public static IEnumerable<T> Components<T>(Engine engine, bool includeInactive)
        where T : class
    {
        // The registry names the candidates; ordering them costs less than walking every object.
        var scenes = engine.ScenesInSearchOrder.ToList();
        var rootIndex = new Dictionary<SceneObject, int>();
        var candidates = engine.Registry.Candidates(typeof(T))
            .Where(c => !c.IsDestroyed && c.Owner is { SceneCore: not null } owner && (includeInactive || owner.IsActiveInHierarchy))
            .Select(c => (Component: c, Key: OrderKey(scenes, rootIndex, c)))
            .ToList();
        candidates.Sort((x, y) => Compare(x.Key, y.Key));
        return candidates.Select(c => (T)(object)c.Component);
    }

    public static IEnumerable<SceneObject> ActiveObjects(Engine engine) =>
        engine.ScenesInSearchOrder.SelectMany(s => s.Roots.ToArray()).SelectMany(r => r.SelfAndDescendants(false));

    /// <summary>A plain name, a chain of parent names "a/b/c" ending anywhere, or "/a/b/c" with a at a scene root.</summary>
    public static SceneObject? Find(Engine engine, string nameOrPath)
    {
        var anchored = nameOrPath.StartsWith('/');
        var names = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (names.Length == 0)
        {
            return null;
        }

        return ActiveObjects(engine).FirstOrDefault(o => Matches(o, names, anchored));
    }

    private static bool Matches(SceneObject candidate, string[] names, bool anchored)
    {
        var t = candidate.Transform;
        for (var i = names.Length - 1; i >= 0; i--)
        {
            if (t is null || t.Owner!.DisplayName != names[i])
            {
                return false;
            }

            t = t.ParentCore;
        }

        return !anchored || t is null;
    }

    private static List<int> OrderKey(List<Scene> scenes, Dictionary<SceneObject, int> rootIndex, Component component)
    {
        var owner = component.Owner!;
        var key = new List<int>();
        var t = owner.Transform;
        while (t.ParentCore is { } parent)
        {
            key.Add(parent.ChildrenCore.IndexOf(t));
            t = parent;
        }

        var root = t.Owner!;
        if (!rootIndex.TryGetValue(root, out var index))
        {
            var roots = root.SceneCore!.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                rootIndex[roots[i]] = i;
            }

            index = rootIndex[root];
        }

        key.Add(index);
        key.Add(scenes.IndexOf(root.SceneCore!));
        key.Reverse();
        key.Add(IndexOf(owner.ComponentsCore, component));
        return key;
    }

    private static int IndexOf(IReadOnlyList<Component> components, Component component)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] == component)
            {
                return i;
            }
        }

        return -1;
    }

    // Shorter keys are ancestors of longer ones with the same start; pre-order puts an ancestor's
    // components before its children, which the component index at the end of a key already gives.
    private static int Compare(List<int> x, List<int> y)
    {
        var length = Math.Min(x.Count - 1, y.Count - 1);
        for (var i = 0; i < length; i++)
        {
            var order = x[i].CompareTo(y[i]);
            if (order != 0)
            {
                return order;
            }
        }

        if (x.Count != y.Count)
        {
            return x.Count.CompareTo(y.Count);
        }

        return x[^1].CompareTo(y[^1]);
    }
}
