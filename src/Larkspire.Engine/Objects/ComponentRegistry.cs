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
        var result = new List<Component>();
        AddCandidates(wanted, result);
        return result;
    }

    /// <summary>Adds the <see cref="Candidates"/> to a list the caller keeps, for walks made every frame.</summary>
    public void AddCandidates(Type wanted, List<Component> result)
    {
        foreach (var type in AssignableTypes(wanted))
        {
            result.AddRange(byType[type]);
        }
    }

    /// <summary>The live components of exactly this class, or none; for sealed classes walked every frame without a copy.</summary>
    public HashSet<Component>? OfExactType(Type type) => byType.GetValueOrDefault(type);

    /// <summary>How many components <see cref="Candidates"/> would give, without building the list.</summary>
    public int CandidateCount(Type wanted)
    {
        var count = 0;
        foreach (var type in AssignableTypes(wanted))
        {
            count += byType[type].Count;
        }

        return count;
    }

    private Type[] AssignableTypes(Type wanted)
    {
        if (!assignableCache.TryGetValue(wanted, out var types))
        {
            types = byType.Keys.Where(wanted.IsAssignableFrom).ToArray();
            assignableCache[wanted] = types;
        }

        return types;
    }
}
