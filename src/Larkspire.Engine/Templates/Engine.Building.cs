using System.Numerics;

namespace Larkspire.Engine;

public sealed partial class Engine
{
    private readonly Stack<BuildScope> buildScopes = new();

    /// <summary>
    /// Builds a dormant template: the objects the builder makes belong to no scene and get no hooks. When it
    /// returns, the tree's after-deserialise hooks run. Roots the builder made but left outside the template are
    /// destroyed with a warning.
    /// </summary>
    public SceneObject BuildTemplate(Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        CheckThread();
        SceneObject? template = null;
        var roots = BuildDormant(() => template = builder(), isScene: false).Roots();
        if (template is null || !roots.Contains(template))
        {
            DestroyAll(roots);
            throw new InvalidOperationException("A template builder must return a root object it made itself.");
        }

        foreach (var stray in roots.Where(root => root != template))
        {
            Logger.Warning($"'{stray.DisplayName}' was made while building the template '{template.DisplayName}' but is not part of it; it is destroyed.");
            EngineObject.DestroyImmediate(stray);
        }

        RunAfterDeserialize(template);
        return template;
    }

    /// <summary>Copies the tree of <paramref name="original"/> and places the copy; its activation runs before this returns.</summary>
    internal SceneObject InstantiateTree(SceneObject original, Transform? parent, bool worldPositionStays, (Vector3 Position, Quaternion Rotation)? placement, CloneMap map)
    {
        CheckThread();
        if (parent is not null && !EngineObject.Exists(parent))
        {
            throw new MissingObjectException("Cannot instantiate under a destroyed parent.");
        }

        var copy = Cloner.CopyTree(this, original, map);
        var transform = copy.Transform;
        if (placement is { } place)
        {
            transform.LocalPosition = place.Position;
            transform.LocalRotation = place.Rotation;
        }
        else if (parent is null || worldPositionStays)
        {
            transform.LocalPosition = original.Transform.Position;
            transform.LocalRotation = original.Transform.Rotation;
            transform.LocalScale = original.Transform.LossyScale;
        }

        if (parent is not null)
        {
            transform.SetParent(parent, worldPositionStays);
            return copy;
        }

        AddNewRoot(copy);
        LifeCycle.ActivityMayHaveChanged(this, copy, wasActive: false);
        return copy;
    }

    /// <summary>A new root: into the active scene, or dormant into the template or scene being built.</summary>
    internal void AddNewRoot(SceneObject root)
    {
        if (buildScopes.TryPeek(out var scope))
        {
            scope.Add(root);
            return;
        }

        PlaceInScene(root, ActiveScene);
    }

    internal void PlaceInScene(SceneObject root, Scene scene)
    {
        SetSceneOfTree(root, scene);
        scene.AddRoot(root);
    }

    /// <summary>Runs a builder with new roots kept dormant; gives its scope. A failing builder leaves nothing behind.</summary>
    internal BuildScope BuildDormant(Action build, bool isScene)
    {
        var scope = new BuildScope(isScene);
        buildScopes.Push(scope);
        try
        {
            build();
        }
        catch
        {
            buildScopes.Pop();
            DestroyAll(scope.Roots());
            throw;
        }

        buildScopes.Pop();
        return scope;
    }

    /// <summary>A root of the scene being built, asked to be kept across loads, goes to the kept scene once built.</summary>
    private bool KeepWhenBuilt(SceneObject root) => buildScopes.TryPeek(out var scope) && scope.Keep(root);

    internal void RunAfterDeserialize(SceneObject root) => Cloner.RunAfterDeserialize(this, root);

    private static void DestroyAll(IEnumerable<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            EngineObject.DestroyImmediate(root);
        }
    }
}
