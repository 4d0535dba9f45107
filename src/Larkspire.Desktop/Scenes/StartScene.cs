using com.quorvane.larkspire.mvcs.analytics;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The scene a run starts in: it clears to black, switches on its black camera and loads the login scene in single
/// mode. It holds no context, so the login context stays the first context of the run.
/// </summary>
public static class StartScene
{
    public const string SceneName = "startScene";

    public static LoadSceneOnStart Build()
    {
        var camera = new SceneObject("StartCamera");
        var black = camera.AddComponent<Camera>();
        black.ClearFlags = CameraClearFlags.SolidColor;
        black.BackgroundColor = Color.Black;
        black.CullingMask = 0;
        camera.SetActive(false);
        // Started once per run here; it lives on across the scenes that follow.
        new SceneObject(nameof(AppsFlyerSetup)).AddComponent<AppsFlyerSetup>();
        var start = new SceneObject("LoadSceneOnStart").AddComponent<LoadSceneOnStart>();
        start.sceneName = LoginScene.SceneName;
        start.mode = LoadSceneMode.Single;
        start.activateOnStart = [camera];
        return start;
    }
}
