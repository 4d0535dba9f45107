namespace Larkspire.Engine;

/// <summary>The roots made while a template or a scene is being built; they stay dormant until the build is over.</summary>
internal sealed class BuildScope
{
    private readonly List<SceneObject> roots = [];

    public void Add(SceneObject root) => roots.Add(root);

    /// <summary>What is still a root and still exists: objects parented during the build are no longer roots.</summary>
    public List<SceneObject> Roots() =>
        roots.Where(root => EngineObject.Exists(root) && root.Transform.ParentCore is null && root.SceneCore is null).ToList();
}
