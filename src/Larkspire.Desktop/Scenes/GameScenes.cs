using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view.ui.com.quorvane.larkspire.util.view.ui;
using Larkspire.Desktop.Title;
using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The game's scenes, registered with the engine: the start scene the run starts in, the login scene it loads, and
/// the game scene the start-up loads beside it. The title card gives way to the login scene's splash, or to the
/// login choice or the club setup where there is none.
/// </summary>
public static class GameScenes
{
    public static void Register(Engine.Engine engine, string? screenshotPath)
    {
        ArgumentNullException.ThrowIfNull(engine);
        GameResources.Register();
        engine.Scenes.Register(StartScene.SceneName, static () => StartScene.Build());
        engine.Scenes.Register(LoginScene.SceneName, () =>
        {
            LoginScene.Build();
            var title = new SceneObject("Title").AddComponent<TitleCard>();
            title.ScreenshotPath = screenshotPath;
            title.GoesWhen = static () => EngineObject.FindObjectOfType<UISplashScreen>() != null || EngineObject.FindObjectOfType<LoginSelectionView>() != null
                || EngineObject.FindObjectOfType<CustomizeClubView>() != null;
        });
        engine.Scenes.Register(FinishSessionStartupCommand.GAME_SCENE, static () => GameScene.Build());
    }
}
