/*
 * Checks that screen templates built ahead of the game scene are picked up by the first scene
 * build and by no later one. Each test steps the engine held by RootRun and compares template
 * objects by reference, since equal content would not show reuse. The preparing object is looked
 * up by the class's own name, so finding none means that preparation has ended or did not start.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.inbox.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

[Collection(RootRunCollection.Name)]
public sealed class GameSceneTemplatesTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Screens_built_ahead_are_the_ones_the_next_scene_build_uses_and_a_later_build_registers_anew()
    {
        GameSceneTemplates.PrepareAhead();
        // One screen a frame, then the preparing object goes.
        for (var frame = 0; frame < GameSceneTemplates.BuiltAhead.Length + 5 && SceneObject.Find(nameof(GameSceneTemplates)) is not null; frame++)
        {
            run.Engine.Step(0.1f);
        }

        // The loop above also stops when its frame budget runs out, so this tells a finished
        // preparation from a stuck one.
        Assert.Null(SceneObject.Find(nameof(GameSceneTemplates)));
        var home = UiTemplates.Load(HomeTemplate.Path);
        var inbox = UiTemplates.Load(InboxTemplate.Path);
        Assert.NotNull(home);

        var first = GameScene.BuildContent("game");
        // The menu link holds the very object loaded before the build.
        Assert.Same(home, first.GetComponentInChildren<FirstMenuLinkView>(true)!.homeContext);
        Assert.Same(inbox, UiTemplates.Load(InboxTemplate.Path));

        // Nothing prepared for this one: it registers its own, as a scene build always did.
        var second = GameScene.BuildContent("again");
        Assert.NotSame(home, second.GetComponentInChildren<FirstMenuLinkView>(true)!.homeContext);
    }

    [Fact]
    public void Nothing_is_prepared_while_the_game_scene_is_loaded()
    {
        run.Engine.Engine.Scenes.Register(com.quorvane.larkspire.mvcs.common.controller.FinishSessionStartupCommand.GAME_SCENE, () => new SceneObject("root"));
        SceneManager.LoadScene(com.quorvane.larkspire.mvcs.common.controller.FinishSessionStartupCommand.GAME_SCENE);
        run.Engine.Step(0.1f);
        GameSceneTemplates.Register(UiStyleAtlas.Build());
        var home = UiTemplates.Load(HomeTemplate.Path);

        GameSceneTemplates.PrepareAhead();
        run.Engine.Step(0.1f);

        // No preparing object appeared, and the path still yields the template registered by hand
        // above.
        Assert.Null(SceneObject.Find(nameof(GameSceneTemplates)));
        Assert.Same(home, UiTemplates.Load(HomeTemplate.Path));
    }

    [Fact]
    public void Every_screen_built_ahead_is_a_registered_template()
    {
        GameSceneTemplates.Register(UiStyleAtlas.Build());

        // The path doubles as the failure message, so a missing registration is named.
        Assert.All(GameSceneTemplates.BuiltAhead, path => Assert.True(run.Engine.Engine.Resources.IsRegistered(path), path));
        // Equal counts mean that no path is listed twice.
        Assert.Equal(GameSceneTemplates.BuiltAhead.Length, GameSceneTemplates.BuiltAhead.Distinct().Count());
    }
}
