/*
 * Tests how FieldPlayer3DAvatarFactory builds, shares and releases player stages, and how
 * FieldPlayer3DRenderer ties a stage's camera to a tile texture. A test takes a template from its
 * StageRig and loads it with shared true or false, which decides whether the stage enters the
 * factory's reference-counted CachedStages map. Shared stages are given back by template, unshared
 * ones by instance. The tests that release or destroy a stage step the engine before asking
 * EngineObject.Exists, so that the destruction has had a frame to take effect.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar.stage;

public sealed class FieldPlayer3DStageTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own engine and stage
    /// manager.
    /// </summary>
    private readonly StageRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EachPlaceGetsAnAvatarOnTheStageLayerAndTheCameraIsOff()
    {
        var stage = FieldPlayer3DAvatarFactory.LoadStage(rig.Template(places: 3, controller: StageRig.Controller()), shared: false);

        Assert.Equal(3, stage.FieldPlayerCount);
        for (var i = 0; i < 3; i++)
        {
            var avatar = stage.GetFieldPlayer(i);
            // The avatar must hang below the place it belongs to; the rig names the places Place0,
            // Place1 and Place2.
            Assert.Equal("Place" + i, avatar.Transform.Parent!.SceneObject.Name);
            Assert.Equal(stage.Layer, avatar.Renderers[0]!.SceneObject.Layer);
            // The rig sets DontScale on odd places, so the expected values are false, true, false;
            // a factory that ignored the flag would fail at place 1.
            Assert.Equal(i % 2 == 1, avatar.DontScale);
        }

        Assert.False(stage.Camera!.Enabled);
        // A culling mask holds one bit per layer, so a stage on layer 8 needs 1 << 8 = 256 and its
        // camera sees no other layer.
        Assert.Equal(1 << stage.Layer, stage.Camera.CullingMask);
        // Three places have the indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => stage.GetFieldPlayer(3));
    }

    [Fact]
    public void PositionGetsThePlaceIndexRandomADrawInZeroToOneAndResetStageFiresReset()
    {
        var stage = FieldPlayer3DAvatarFactory.LoadStage(rig.Template(places: 2, controller: StageRig.Controller()), shared: false);
        var animators = Enumerable.Range(0, 2).Select(i => stage.GetFieldPlayer(i).GetComponent<Animator>()!).ToList();

        Assert.Equal([0, 1], animators.Select(animator => animator.GetInteger("Position")));
        Assert.All(animators, animator => Assert.InRange(animator.GetFloat("Random"), 0f, 1f));
        Assert.All(animators, animator => Assert.True(animator.Enabled));
        // The trigger is still unset after loading, which proves that the later true comes from
        // ResetStage.
        Assert.False(animators[0].GetTrigger("Reset"));

        // Moves and turns one avatar away from its place, so that the reset has a pose to undo.
        stage.GetFieldPlayer(1).Transform.LocalPosition = new Vector3(3f, 0f, 1f);
        stage.GetFieldPlayer(1).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        stage.ResetStage();

        Assert.All(animators, animator => Assert.True(animator.GetTrigger("Reset")));
        // The pose is local to the place: zero puts the avatar back on Place1, which itself stands
        // at x = 1.
        Assert.Equal(Vector3.Zero, stage.GetFieldPlayer(1).Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, stage.GetFieldPlayer(1).Transform.LocalRotation);
    }

    [Fact]
    public void APlaceWithoutControllerOnAStageWithoutOneGetsADisabledAnimatorAndAPlaceControllerWins()
    {
        var own = StageRig.Controller();
        // Place 0 has neither its own controller nor one from the stage; place 1 brings its own,
        // which must be used although the stage has none.
        var stage = FieldPlayer3DAvatarFactory.LoadStage(rig.Template(places: 2, controller: null, placeControllers: [null, own]), shared: false);

        var bare = stage.GetFieldPlayer(0).GetComponent<Animator>()!;
        Assert.False(bare.Enabled);
        Assert.Null(bare.Controller);
        var placed = stage.GetFieldPlayer(1).GetComponent<Animator>()!;
        Assert.Same(own, placed.Controller);
        Assert.Equal(1, placed.GetInteger("Position"));
    }

    [Fact]
    public void TwoSharedLoadsGiveOneStageThatSurvivesOneUnloadAndNotTheSecond()
    {
        var template = rig.Template();
        var first = FieldPlayer3DAvatarFactory.LoadStage(template, shared: true);
        var second = FieldPlayer3DAvatarFactory.LoadStage(template, shared: true);
        Assert.Same(first, second);

        // Two loads hold two references, so the first unload leaves one and the stage lives on;
        // the second brings the count to zero and also removes the map entry.
        FieldPlayer3DAvatarFactory.UnloadStage(template);
        rig.Engine.Step();
        Assert.True(EngineObject.Exists(first));

        FieldPlayer3DAvatarFactory.UnloadStage(template);
        rig.Engine.Step();
        Assert.False(EngineObject.Exists(first));
        Assert.False(FieldPlayer3DAvatarFactory.CachedStages.ContainsKey(template));
    }

    [Fact]
    public void UnsharedLoadsStayOutOfTheMapAndAreReleasedByInstanceOnly()
    {
        var template = rig.Template();
        var first = FieldPlayer3DAvatarFactory.LoadStage(template, shared: false);
        var second = FieldPlayer3DAvatarFactory.LoadStage(template, shared: false);
        Assert.NotSame(first, second);
        Assert.Empty(FieldPlayer3DAvatarFactory.CachedStages);

        // Unloading by template finds no map entry for unshared stages, so it must release neither
        // of them.
        FieldPlayer3DAvatarFactory.UnloadStage(template);
        FieldPlayer3DAvatarFactory.UnloadStageInstance(first);
        rig.Engine.Step();
        Assert.False(EngineObject.Exists(first));
        Assert.True(EngineObject.Exists(second));

        // Releasing the same instance a second time must not fall through to the other stage of
        // that template.
        FieldPlayer3DAvatarFactory.UnloadStageInstance(first);
        rig.Engine.Step();
        Assert.True(EngineObject.Exists(second));
    }

    [Fact]
    public void ASharedStageDestroyedWithItsSceneIsReplacedAndItsOldHolderCannotReleaseTheNewOne()
    {
        var template = rig.Template();
        var dead = FieldPlayer3DAvatarFactory.LoadStage(template, shared: true);
        // Destroys the object behind the factory's back, without an unload, so the next shared
        // load has to notice that the cached stage is dead.
        EngineObject.Destroy(dead.SceneObject);
        rig.Engine.Step();

        var live = FieldPlayer3DAvatarFactory.LoadStage(template, shared: true);
        Assert.NotSame(dead, live);
        Assert.True(EngineObject.Exists(live));
        // The count starts again at 1; the reference of the dead stage's holder is not carried
        // over to the new one.
        Assert.Equal(1, FieldPlayer3DAvatarFactory.CachedStages[template].RefCount);

        // Naming the instance lets the factory tell a late release of the old stage from one of
        // the new. Without that check this call would take the live stage's count from 1 to 0.
        FieldPlayer3DAvatarFactory.UnloadStage(template, dead);
        rig.Engine.Step();
        Assert.True(EngineObject.Exists(live));
        FieldPlayer3DAvatarFactory.UnloadStage(template, live);
        rig.Engine.Step();
        Assert.False(EngineObject.Exists(live));
    }

    [Fact]
    public void TheRendererPointsItsTextureRendererAtTheStageCameraAndForwardsTheRest()
    {
        var stage = FieldPlayer3DAvatarFactory.LoadStage(rig.Template(), shared: false);
        var tileObject = new SceneObject("Tile");
        // The object stays inactive until the tile has its size and both components are attached,
        // so activation meets a finished object.
        tileObject.SetActive(false);
        var tile = tileObject.AddComponent<BaseTileRenderer>();
        tile.Width = 64;
        tile.Height = 32;
        var renderer = tileObject.AddComponent<FieldPlayer3DRenderer>();
        tileObject.SetActive(true);

        Assert.Same(tile, renderer.GetTextureRenderer());
        Assert.Null(renderer.RenderTexture);
        renderer.Stage = stage;
        Assert.Same(stage.Camera, tile.TargetCamera);
        Assert.Same(tile.RenderTexture, stage.Camera!.TargetTexture);
        Assert.Equal((64, 32), (renderer.RenderTexture!.Width, renderer.RenderTexture.Height));

        // Clearing the stage does not detach the camera: the tile keeps its target, and Render
        // still draws through it.
        renderer.Stage = null;
        Assert.Same(stage.Camera, renderer.TargetCamera);
        renderer.Render();
        Assert.Contains(rig.Engine.Renderer.FrameLog, record => record.Camera == "Camera" && record.Target == tile.RenderTexture);
    }
}
