namespace Larkspire.Engine;

public sealed partial class Engine
{
    private SceneRegistry? scenes;
    private Scene? activeScene;

    /// <summary>The scene builders and loads.</summary>
    public SceneRegistry Scenes => scenes ??= new SceneRegistry(this);

    internal void SetActiveScene(Scene scene) => activeScene = scene;

    internal void AddLoadedScene(Scene scene, bool makeActive)
    {
        loadedScenes.Add(scene);
        if (makeActive)
        {
            activeScene = scene;
        }
    }

    /// <summary>
    /// Destroys every object of every loaded scene (not the kept one), hooks included, and drops those scenes for
    /// <paramref name="replacement"/>, which is loaded and active first: what the destroy hooks make goes there,
    /// not into a scene that is going away.
    /// </summary>
    internal void ReplaceAllScenes(Scene replacement)
    {
        var dropped = loadedScenes.ToArray();
        AddLoadedScene(replacement, makeActive: true);
        foreach (var scene in dropped)
        {
            foreach (var root in scene.GetRootObjects())
            {
                EngineObject.DestroyImmediate(root);
            }
        }

        foreach (var scene in dropped)
        {
            scene.IsLoaded = false;
            loadedScenes.Remove(scene);
        }
    }

    private void RunPendingSceneLoads() => scenes?.RunPending();
}
