/*
 * Builds the login and game scenes with their static BuildContent methods and checks the render
 * objects both carry while no stage has been made. The layer ids found under each root are
 * collected in one pass and compared afterwards.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class SceneRenderObjectsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheLoginAndGameScenesCarryAStageManagerOfEightLayersOfTheirOwnBeforeAnyStage()
    {
        var login = LoginScene.BuildContent("Login");
        var game = GameScene.BuildContent("Game");

        var layers = new[] { login, game }.Select(root =>
        {
            var manager = root.GetComponentInChildren<StageManager>(true)!;
            Assert.Equal(0, manager.Transform.GetSiblingIndex());
            // Equal counts mean that no layer has been handed out yet.
            Assert.Equal(manager.StageLayers.Count, manager.FreeLayers);
            Assert.True(manager.StageLayers.Count >= 8);
            Assert.NotNull(root.GetComponentInChildren<SquadTextureRenderer>(true)!.GetComponent<FieldPlayer3DRenderer>());
            return manager.StageLayers.Select(layer => layer.LayerId).ToList();
        }).ToList();

        // The scenes may not share a layer id, or a camera masked to one scene's layer would also
        // match objects of the other.
        Assert.Empty(layers[0].Intersect(layers[1]));
        Assert.NotNull(FieldPlayerPortraitRenderBackend.Instance);
    }
}
