/*
 * Forwards each call to the scene registry of Engine.Current, looked up anew every time, so no
 * scene state is held here and the answers follow a change of the current engine.
 */
namespace Larkspire.Engine;

/// <summary>The current engine's scenes (see <see cref="SceneRegistry"/>).</summary>
public static class SceneManager
{
    public static int SceneCount => Engine.Current.Scenes.SceneCount;

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Engine.Current.Scenes.LoadScene(name, mode);

    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Engine.Current.Scenes.LoadSceneAsync(name, mode);

    public static Scene GetActiveScene() => Engine.Current.Scenes.GetActiveScene();

    public static bool SetActiveScene(Scene scene) => Engine.Current.Scenes.SetActiveScene(scene);

    public static Scene GetSceneByName(string name) => Engine.Current.Scenes.GetSceneByName(name);

    /// <summary>
    /// An index outside 0 to SceneCount - 1 throws, while GetSceneByName answers an unknown name
    /// with an invalid scene.
    /// </summary>
    public static Scene GetSceneAt(int index) => Engine.Current.Scenes.GetSceneAt(index);
}
