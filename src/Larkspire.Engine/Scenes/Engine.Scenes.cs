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

    /// <summary>Destroys every object of every loaded scene (not the kept one), hooks included, and drops the scenes.</summary>
    internal void UnloadAllScenes()
    {
        foreach (var scene in loadedScenes.ToArray())
        {
            foreach (var root in scene.GetRootObjects())
            {
                EngineObject.DestroyImmediate(root);
            }
        }

        foreach (var scene in loadedScenes)
        {
            scene.IsLoaded = false;
        }

        loadedScenes.Clear();
        activeScene = null;
    }

    private void RunPendingSceneLoads() => scenes?.RunPending();
}
