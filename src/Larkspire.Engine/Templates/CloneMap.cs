namespace Larkspire.Engine;

/// <summary>The originals of a cloned tree (objects, transforms, components) and their copies.</summary>
internal sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);

    public void Add(EngineObject original, EngineObject copy) => copies[original] = copy;

    /// <summary>The copy of a reference inside the cloned tree; any other reference is kept.</summary>
    public EngineObject Remap(EngineObject original) => copies.TryGetValue(original, out var copy) ? copy : original;

    public T CopyOf<T>(T original)
        where T : EngineObject => (T)copies[original];
}
