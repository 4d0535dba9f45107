using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.customizeClub;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.login.view;
using Larkspire.Desktop.Title;
using Larkspire.Engine;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The game's scenes, registered with the engine: the login scene the run starts in, and the game scene the
/// start-up loads beside it, so far only its bootstrap. The title card stays on screen until the login choice or the club setup shows.
/// </summary>
public static class GameScenes
{
    public static void Register(Engine.Engine engine, string? screenshotPath)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(LoginScene.SceneName, () =>
        {
            LoginScene.Build();
            var title = new SceneObject("Title").AddComponent<TitleCard>();
            title.ScreenshotPath = screenshotPath;
            title.GoesWhen = static () => EngineObject.FindObjectOfType<LoginSelectionView>() != null || EngineObject.FindObjectOfType<CustomizeClubView>() != null;
        });
        engine.Scenes.Register(FinishSessionStartupCommand.GAME_SCENE, static () => new SceneObject("GameBootstrap").AddComponent<GameBootstrap>());
    }
}
