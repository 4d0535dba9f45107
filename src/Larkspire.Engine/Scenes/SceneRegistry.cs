namespace Larkspire.Engine;

/// <summary>
/// The scenes of one engine: builders registered under scene names, and loads that take effect in the scene phase
/// of the next frame. A builder makes its objects dormant; when it returns, their after-deserialise hooks run and
/// then the scene is activated root by root, so no hook sees a half-built scene.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    private readonly List<(string Name, LoadSceneMode Mode, SceneLoadOperation? Operation)> pending = [];

    internal SceneRegistry(Engine engine) => this.engine = engine;

    public int SceneCount => engine.LoadedScenes.Count;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        builders[name] = builder;
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Loads in the scene phase of the next frame; an unknown name logs an error and changes nothing.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        engine.CheckThread();
        if (IsKnown(name))
        {
            pending.Add((name, mode, null));
        }
    }

    /// <summary>Loads in the scene phase of a later frame; the operation is done in that frame's queue phase.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        engine.CheckThread();
        var operation = new SceneLoadOperation(engine);
        if (IsKnown(name))
        {
            pending.Add((name, mode, operation));
        }
        else
        {
            operation.Finish(null);
        }

        return operation;
    }

    public Scene GetActiveScene() => engine.ActiveScene;

    /// <summary>Makes a loaded scene the one new objects go to; false for the kept scene or one not loaded.</summary>
    public bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        engine.CheckThread();
        if (!engine.LoadedScenes.Contains(scene))
        {
            engine.Logger.Error($"The scene \"{scene.Name}\" is not loaded and cannot be made active.");
            return false;
        }

        engine.SetActiveScene(scene);
        return true;
    }

    /// <summary>The first loaded scene of that name, or an invalid scene.</summary>
    public Scene GetSceneByName(string name) =>
        engine.LoadedScenes.FirstOrDefault(scene => scene.Name == name) ?? Scene.Invalid(name);

    public Scene GetSceneAt(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, engine.LoadedScenes.Count);
        return engine.LoadedScenes[index];
    }

    /// <summary>The scene phase: the loads asked for before this frame, in order. Loads asked for meanwhile wait a frame.</summary>
    internal void RunPending()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var due = pending.ToArray();
        pending.Clear();
        foreach (var (name, mode, operation) in due)
        {
            var scene = Load(name, mode);
            operation?.Finish(scene);
        }
    }

    private bool IsKnown(string name)
    {
        if (name is not null && builders.ContainsKey(name))
        {
            return true;
        }

        engine.Logger.Error($"The scene \"{name}\" cannot be loaded: no scene of that name is registered.");
        return false;
    }

    private Scene Load(string name, LoadSceneMode mode)
    {
        // Loaded (and active) before its builder runs, so objects made by its hooks have a scene to go to.
        var scene = new Scene(name);
        if (mode == LoadSceneMode.Single)
        {
            engine.ReplaceAllScenes(scene);
        }
        else
        {
            engine.AddLoadedScene(scene, makeActive: false);
        }
        List<SceneObject> roots;
        BuildScope? built = null;
        try
        {
            built = engine.BuildDormant(builders[name], isScene: true);
            roots = built.Roots();
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"Building the scene \"{name}\" failed; it is loaded empty");
            roots = [];
        }

        foreach (var root in roots)
        {
            engine.RunAfterDeserialize(root);
        }

        foreach (var root in roots)
        {
            engine.PlaceInScene(root, built!.IsKept(root) ? engine.KeptScene : scene);
        }

        foreach (var root in roots)
        {
            if (EngineObject.Exists(root) && root.SceneCore is not null && root.Transform.ParentCore is null)
            {
                LifeCycle.ActivityMayHaveChanged(engine, root, wasActive: false);
            }
        }

        return scene;
    }
}
