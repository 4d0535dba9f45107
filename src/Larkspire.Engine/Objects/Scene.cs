namespace Larkspire.Engine;

/// <summary>A scene: a name and its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name)
    {
        Name = name;
        IsLoaded = true;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public bool IsValid => IsLoaded;

    public int RootCount => roots.Count;

    internal IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject[] GetRootObjects() => roots.ToArray();

    public override string ToString() => Name;

    /// <summary>What a search for a scene that is not loaded gives.</summary>
    internal static Scene Invalid(string name) => new(name) { IsLoaded = false };

    internal void AddRoot(SceneObject root)
    {
        var at = roots.FindIndex(r => r.InstanceId > root.InstanceId);
        roots.Insert(at < 0 ? roots.Count : at, root);
    }

    internal void RemoveRoot(SceneObject root) => roots.Remove(root);
}
