namespace Larkspire.Engine;

/// <summary>
/// Searches over the loaded scenes in the engine's order: the kept scene first, then the loaded scenes in load
/// order; roots in creation order; pre-order within a root; components in list order.
/// </summary>
internal static class SceneSearch
{
    // Past this many candidates one walk over the scenes is cheaper than ordering them one by one.
    private const int SortedCandidateLimit = 64;

    public static T[] All<T>(Engine engine, bool includeInactive)
        where T : class
    {
        var count = engine.Registry.CandidateCount(typeof(T));
        if (count <= SortedCandidateLimit)
        {
            return Sorted<T>(engine, includeInactive).ToArray();
        }

        // Every live component is in the registry, so its count is the size of the result when all are found.
        var found = new FindHits<T>(count, firstOnly: false);
        Walk(engine, includeInactive, found);
        return found.ToArray();
    }

    public static T? First<T>(Engine engine, bool includeInactive)
        where T : class
    {
        if (engine.Registry.CandidateCount(typeof(T)) <= SortedCandidateLimit)
        {
            return Sorted<T>(engine, includeInactive).FirstOrDefault();
        }

        var found = new FindHits<T>(1, firstOnly: true);
        Walk(engine, includeInactive, found);
        return found.First;
    }

    // The registry names the candidates: a type with few live components is found without walking every object.
    private static IEnumerable<T> Sorted<T>(Engine engine, bool includeInactive)
        where T : class
    {
        var candidates = engine.Registry.Candidates(typeof(T))
            .Where(c => !c.IsDestroyed && c.Owner is { SceneCore: not null } owner && (includeInactive || owner.IsActiveInHierarchy));

        var scenes = engine.ScenesInSearchOrder.ToList();
        var rootIndex = new Dictionary<SceneObject, int>();
        var keyed = candidates.Select(c => (Component: c, Key: OrderKey(scenes, rootIndex, c))).ToList();
        keyed.Sort((x, y) => Compare(x.Key, y.Key));
        return keyed.Select(c => (T)(object)c.Component);
    }

    // One pass over every object in the engine's order, testing components on the way; nothing is collected first.
    private static void Walk<T>(Engine engine, bool includeInactive, FindHits<T> found)
        where T : class
    {
        var pending = new Stack<Transform>();
        foreach (var scene in engine.ScenesInSearchOrder)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                if (roots[i].AddComponentsInTree(includeInactive, found, pending))
                {
                    return;
                }
            }
        }
    }

    public static IEnumerable<SceneObject> ActiveObjects(Engine engine) => Objects(engine, false);

    private static List<SceneObject> Objects(Engine engine, bool includeInactive)
    {
        var found = new List<SceneObject>();
        foreach (var scene in engine.ScenesInSearchOrder.ToArray())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                root.AddSelfAndDescendants(includeInactive, found);
            }
        }

        return found;
    }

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
