namespace Larkspire.Engine;

/// <summary>Live components by concrete type, so that type queries over the scenes look only at candidates.</summary>
internal sealed class ComponentRegistry
{
    private readonly Dictionary<Type, HashSet<Component>> byType = [];
    private readonly Dictionary<Type, Type[]> assignableCache = [];

    public void Add(Component component)
    {
        var type = component.GetType();
        if (!byType.TryGetValue(type, out var set))
        {
            set = [];
            byType[type] = set;
            assignableCache.Clear();
        }

        set.Add(component);
    }

    public void Remove(Component component)
    {
        if (byType.TryGetValue(component.GetType(), out var set))
        {
            set.Remove(component);
        }
    }

    /// <summary>Every live component whose class is, derives from or implements <paramref name="wanted"/>.</summary>
    public List<Component> Candidates(Type wanted)
    {
        if (!assignableCache.TryGetValue(wanted, out var types))
        {
            types = byType.Keys.Where(wanted.IsAssignableFrom).ToArray();
            assignableCache[wanted] = types;
        }

        var result = new List<Component>();
        foreach (var type in types)
        {
            result.AddRange(byType[type]);
        }

        return result;
    }
}
