using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.game.config;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game;

/// <summary>The game scene's context view: it starts the game context and makes its scene the active one.</summary>
public class GameBootstrap : ContextView
{
    protected override void Start()
    {
        base.Start();
        Context = new GameContext(this);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE));
    }
}
