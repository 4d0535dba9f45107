namespace Larkspire.Engine;

/// <summary>The roots made while a template or a scene is being built; they stay dormant until the build is over.</summary>
internal sealed class BuildScope(bool isScene)
{
    private readonly List<SceneObject> roots = [];
    private readonly HashSet<SceneObject> kept = [];

    public bool IsScene { get; } = isScene;

    public void Add(SceneObject root) => roots.Add(root);

    /// <summary>Marks a root of this scene build to go to the kept scene when the build is placed.</summary>
    public bool Keep(SceneObject root)
    {
        if (!IsScene || !roots.Contains(root))
        {
            return false;
        }

        kept.Add(root);
        return true;
    }

    public bool IsKept(SceneObject root) => kept.Contains(root);

    /// <summary>What is still a root and still exists: objects parented during the build are no longer roots.</summary>
    public List<SceneObject> Roots() =>
        roots.Where(root => EngineObject.Exists(root) && root.Transform.ParentCore is null && root.SceneCore is null).ToList();
}
